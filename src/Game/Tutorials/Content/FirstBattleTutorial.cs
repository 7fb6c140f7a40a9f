using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Focus;
using PortKelm.Game.Tutorials.Waits;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// The first battle: the player strikes the one thug of the docks, then learns how turns come round while
/// the blow lands. The end screen's pointer follows at once, so a battle won before the player reads on
/// still gets it.
/// </summary>
internal static class FirstBattleTutorial
{
    public const string Id = "FirstBattle";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id, followUp: FirstBattleEndTutorial.Id);

        var strike = TutorialLayout.Focus(flow, "Strike", "STR_TUTORIAL_BATTLE_STRIKE", SpeechPlaces.TopRight, blockScreen: false);
        TutorialLayout.CoverAbilities(strike);
        TutorialLayout.CoverBattleMenu(strike);
        strike.Attach(new WaitForBattleTurn());
        strike.Attach(new TutorialBattleFocus { RightSide = true, Position = 1 });

        // Low on the left, clear of the turn queue it speaks of and of the units.
        var turns = TutorialLayout.Speak(flow, "Turns", "STR_TUTORIAL_BATTLE_TURNS", SpeechPlaces.BottomLeft);
        turns.Attach(new TutorialBattleBlock());
    }
}
