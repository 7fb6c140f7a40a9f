using System.Runtime.InteropServices;

namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>The customer-data client of this build: it records instead of sending and needs no project token.</summary>
public sealed class LocalCustomerDataClient(AnalyticsRecorder recorder) : ICustomerDataClient
{
    public const string Service = "customers";

    public string Platform { get; } = RuntimeInformation.OSDescription;

    public string CookieId { get; } = Guid.NewGuid().ToString();

    public string? RegisteredId { get; private set; }

    // The token is a secret of the service: its presence is recorded, never its value.
    public void Initialize(string projectToken, string appVersion) => recorder.Record(Service, "initialize", new Dictionary<string, object?>
    {
        ["has_token"] = !string.IsNullOrEmpty(projectToken),
        ["app_version"] = appVersion,
    });

    public void Identify(string customerId)
    {
        RegisteredId = customerId;
        recorder.Record(Service, "identify", new Dictionary<string, object?> { ["customer_id"] = customerId });
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object?> properties) => recorder.Record(Service, eventName, properties);

    public void StartSession(IReadOnlyDictionary<string, object?> properties) => recorder.Record(Service, "session_start", properties);

    public void EndSession(IReadOnlyDictionary<string, object?> properties) => recorder.Record(Service, "session_end", properties);

    public void SessionStatus(bool paused, IReadOnlyDictionary<string, object?> properties) =>
        recorder.Record(Service, paused ? "session_paused" : "session_resumed", properties);
}
