using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Waits;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>Goals, the first time they are opened: the daily tab, then where rewards are claimed.</summary>
internal static class GoalsTutorial
{
    public const string Id = "Goals";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id);

        var daily = TutorialLayout.Point(flow, "Daily", "STR_TUTORIAL_GOALS_DAILY", TutorialPaths.DailyGoalsTab, TutorialPaths.Tab, SpeechPlaces.BottomRight);
        daily.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.GoalsDialog, AdditionalDelay = 0.6f });

        TutorialLayout.Speak(flow, "Claim", "STR_TUTORIAL_GOALS_CLAIM", SpeechPlaces.BottomRight);
    }
}
