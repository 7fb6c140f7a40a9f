using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Waits;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>Levelling, the first time the training room is opened: its level tab, then what feeding a unit does.</summary>
internal static class UpgradeTutorial
{
    public const string Id = "Upgrade";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id);

        // The training room opens on its level tab: the mentor speaks over it rather than point at what is open.
        var tab = TutorialLayout.Speak(flow, "LevelTab", "STR_TUTORIAL_UPGRADE_TAB", SpeechPlaces.BottomRight);
        tab.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.UpgradeDialog, AdditionalDelay = 0.6f });

        TutorialLayout.Speak(flow, "Feed", "STR_TUTORIAL_UPGRADE_LEVEL", SpeechPlaces.BottomRight);
    }
}
