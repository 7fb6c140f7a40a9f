/*
 * Passes user ids, properties and events through a private Record method that drops them while
 * collection is off. Dropped calls are not kept, so switching collection on again does not bring
 * them back.
 */
namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>The event-analytics client of this build: it records instead of sending, and records nothing while collection is off.</summary>
public sealed class LocalEventAnalyticsClient(AnalyticsRecorder recorder) : IEventAnalyticsClient
{
    public const string Service = "events";

    /// <summary>
    /// Collection is on from the start, so calls made before any SetCollectionEnabled are recorded.
    /// </summary>
    private bool collectionEnabled = true;

    public void SetCollectionEnabled(bool enabled)
    {
        collectionEnabled = enabled;
        // Goes to the recorder directly, past the gate, so that switching collection off leaves an
        // entry too.
        recorder.Record(Service, "collection", new Dictionary<string, object?> { ["enabled"] = enabled });
    }

    public void SetUserId(string? id) => Record("user_id", new Dictionary<string, object?> { ["id"] = id });

    public void SetUserProperty(string name, string value) => Record("user_property", new Dictionary<string, object?> { [name] = value });

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) => Record(name, parameters);

    private void Record(string name, IReadOnlyDictionary<string, object?>? data)
    {
        if (collectionEnabled)
        {
            recorder.Record(Service, name, data);
        }
    }
}
