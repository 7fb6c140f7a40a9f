using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Waits;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// Goals, the first time they are opened: the daily goals, then where rewards are claimed. The goals open on the
/// daily tab, so the mentor only speaks: pointing at a tab already open held every other tap for nothing.
/// </summary>
internal static class GoalsTutorial
{
    public const string Id = "Goals";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id);

        var daily = TutorialLayout.Speak(flow, "Daily", "STR_TUTORIAL_GOALS_DAILY", SpeechPlaces.BottomRight);
        daily.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.GoalsDialog, AdditionalDelay = 0.6f });

        TutorialLayout.Speak(flow, "Claim", "STR_TUTORIAL_GOALS_CLAIM", SpeechPlaces.BottomRight);
    }
}
