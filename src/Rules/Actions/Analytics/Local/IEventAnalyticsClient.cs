namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>
/// An event-analytics service: named events with text or whole-number parameters, user properties and a user
/// id. Its client may be started only after the platform's dependency check has reported it available.
/// </summary>
public interface IEventAnalyticsClient
{
    void SetCollectionEnabled(bool enabled);

    void SetUserId(string? id);

    void SetUserProperty(string name, string value);

    /// <summary>Parameter values are <see cref="string"/> or <see cref="long"/>.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}
