using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Waits;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// The end of the first battle: the mentor points at the way on, once the end screen's buttons are up. That
/// way leads to the first district's mission list, whose tutorial follows on directly.
/// </summary>
internal static class FirstBattleEndTutorial
{
    public const string Id = "FirstBattleEnd";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id, followUp: MissionsTutorial.Id);

        var next = TutorialLayout.Point(flow, "Continue", "STR_TUTORIAL_BATTLE_END_CONTINUE", TutorialPaths.MissionEndNext, TutorialPaths.WideButton, SpeechPlaces.BottomLeft);

        // The victory screen goes for good once its way on is pressed, so it waits for the mentor to point at it.
        next.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.MissionEndDialog, AdditionalDelay = 3.5f, Hold = TutorialLayout.Hold(next) });
    }
}
