namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>A customer-data analytics service: it identifies the customer, keeps its own sessions and takes events with properties.</summary>
public interface ICustomerDataClient
{
    void Initialize(string projectToken, string appVersion);

    /// <summary>The platform name the service reports with every event.</summary>
    string Platform { get; }

    /// <summary>The service's own id of this device.</summary>
    string CookieId { get; }

    /// <summary>The customer id given last, or none.</summary>
    string? RegisteredId { get; }

    void Identify(string customerId);

    void Track(string eventName, IReadOnlyDictionary<string, object?> properties);

    void StartSession(IReadOnlyDictionary<string, object?> properties);

    void EndSession(IReadOnlyDictionary<string, object?> properties);

    void SessionStatus(bool paused, IReadOnlyDictionary<string, object?> properties);
}
