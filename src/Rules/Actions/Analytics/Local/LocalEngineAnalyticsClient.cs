/*
 * Writes each engine analytics call to the shared AnalyticsRecorder under one service name. The
 * level and tutorial calls first pass through With, which joins their own arguments and the
 * caller's extra data into one new dictionary; the user id and custom events go to the recorder
 * directly.
 */
namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>The engine analytics client of this build: it records instead of sending.</summary>
public sealed class LocalEngineAnalyticsClient(AnalyticsRecorder recorder) : IEngineAnalyticsClient
{
    public const string Service = "engine";

    public void SetUserId(string? id) => recorder.Record(Service, "user_id", new Dictionary<string, object?> { ["id"] = id });

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? data = null) => recorder.Record(Service, name, data);

    public void LevelStart(string level, IReadOnlyDictionary<string, object?>? data = null) => Level("level_start", level, data);

    public void LevelComplete(string level, IReadOnlyDictionary<string, object?>? data = null) => Level("level_complete", level, data);

    public void LevelQuit(string level, IReadOnlyDictionary<string, object?>? data = null) => Level("level_quit", level, data);

    public void LevelFail(string level, IReadOnlyDictionary<string, object?>? data = null) => Level("level_fail", level, data);

    public void TutorialStep(int stepIndex, string stepName, IReadOnlyDictionary<string, object?>? data = null) =>
        recorder.Record(Service, "tutorial_step", With(data, ("step_index", stepIndex), ("step_name", stepName)));

    private void Level(string name, string level, IReadOnlyDictionary<string, object?>? data) =>
        recorder.Record(Service, name, With(data, ("level", level)));

    /// <summary>
    /// Copies into a new dictionary, so the caller's data stays unchanged, and null data leaves
    /// just the fixed entries.
    /// </summary>
    private static Dictionary<string, object?> With(IReadOnlyDictionary<string, object?>? data, params (string Key, object? Value)[] first)
    {
        var all = first.ToDictionary(pair => pair.Key, pair => pair.Value);
        foreach (var (key, value) in data ?? new Dictionary<string, object?>())
        {
            // The caller's entry wins over a fixed one with the same key: level "m1" with data
            // level = "x" and wave = 3 is recorded as level = "x", wave = 3.
            all[key] = value;
        }

        return all;
    }
}
