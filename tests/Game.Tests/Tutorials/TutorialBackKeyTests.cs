/*
 * Covers a back key pressed in the short gap between the mission list opening and its tutorial
 * step appearing. The first battle is played through to reach that point.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Rendering;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Tests.Map;

namespace PortKelm.Game.Tests.Tutorials;

public sealed class TutorialBackKeyTests
{
    [Fact]
    public void The_mission_list_closed_before_its_step_speaks_brings_the_step_back_when_it_opens_again()
    {
        using var game = new TestGame();
        RenderWorld.Current.View = new Viewport(1920, 1080);
        game.RunUntil(() => game.Ui.IsAreaVisible("TermsDialog"));
        game.Runner.RunFor(0.5);
        game.Tap("TermsDialog", "AgreeButton");
        game.Play("Strike");
        game.Play("Turns");
        game.TapOn(ServiceLocator.GetService<BattleScreen>().Auto.SceneObject);
        game.WaitForStep("Continue", 900);
        game.Play("Continue");
        game.RunUntil(() => game.Ui.IsAreaVisible("MissionSelectionDialog"));
        // Short enough that the list is open but its step has not spoken; a longer wait would test
        // something else.
        game.Runner.RunFor(0.3);

        game.PressBack();
        game.Runner.RunFor(2);
        Assert.False(game.Ui.IsAreaVisible("MissionSelectionDialog"));
        Assert.Null(game.ShownStep());

        // Opening the list again from the map has to bring back the step that was never shown.
        game.TapTile(1);
        game.Play("Pick");
        game.WaitForStep("Leader");
    }
}
