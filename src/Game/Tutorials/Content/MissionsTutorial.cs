using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Flow;
using PortKelm.Game.Tutorials.Waits;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>The mission list and the team: the first job, then a line-up picked card by card, then the fight.</summary>
internal static class MissionsTutorial
{
    public const string Id = "MissionsAndTeam";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id);

        // On the team screen the mentor speaks from the foot of the gang list, which a new gang leaves empty,
        // so that the gang, the crew and who they are up against all stay in sight.

        // The line-up is emptied while the list is up, so the team screen opens on empty slots; a job pressed
        // before the mentor speaks would open that screen under her, so the list waits for her.
        var pick = TutorialLayout.Point(flow, "Pick", "STR_TUTORIAL_MISSIONS_PICK", TutorialPaths.FirstMissionPlay, TutorialPaths.WideButton, SpeechPlaces.BottomRight);
        pick.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.MissionList, AdditionalDelay = 0.6f, Hold = TutorialLayout.Hold(pick) });
        pick.Attach(new ClearPartyForTutorial());

        var leader = TutorialLayout.Point(flow, "Leader", "STR_TUTORIAL_MISSIONS_LEADER", TutorialPaths.RosterCard(1), TutorialPaths.Card, SpeechPlaces.BottomLeft);
        leader.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.TeamSetUp, AdditionalDelay = 0.6f });
        TutorialLayout.Point(flow, "Second", "STR_TUTORIAL_MISSIONS_SECOND", TutorialPaths.RosterCard(2), TutorialPaths.Card, SpeechPlaces.BottomLeft);
        TutorialLayout.Point(flow, "Third", "STR_TUTORIAL_MISSIONS_THIRD", TutorialPaths.RosterCard(3), TutorialPaths.Card, SpeechPlaces.BottomLeft);
        TutorialLayout.Point(flow, "Fight", "STR_TUTORIAL_MISSIONS_FIGHT", TutorialPaths.Fight, TutorialPaths.WideButton, SpeechPlaces.BottomLeft);
    }
}
