/*
 * Separates a level's start from its three outcomes, complete, quit and fail, and takes tutorial
 * steps and freely named events beside them. The extra data is optional throughout, and null means
 * there is none.
 */
namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>The engine's own analytics service: standard level and tutorial events, and custom events.</summary>
public interface IEngineAnalyticsClient
{
    void SetUserId(string? id);

    void CustomEvent(string name, IReadOnlyDictionary<string, object?>? data = null);

    void LevelStart(string level, IReadOnlyDictionary<string, object?>? data = null);

    void LevelComplete(string level, IReadOnlyDictionary<string, object?>? data = null);

    void LevelQuit(string level, IReadOnlyDictionary<string, object?>? data = null);

    void LevelFail(string level, IReadOnlyDictionary<string, object?>? data = null);

    void TutorialStep(int stepIndex, string stepName, IReadOnlyDictionary<string, object?>? data = null);
}
