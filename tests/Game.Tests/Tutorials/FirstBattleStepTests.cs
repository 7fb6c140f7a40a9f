/*
 * Checks that the first battle's tutorial holds even when the player hands the fight to auto play.
 * A new game is taken past the terms to the Strike step, auto play and fast mode are switched on,
 * and a minute passes. The step must still be waiting, and playing it must lead on to Turns.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Rendering;
using PortKelm.Game.BattleView.Screen;

namespace PortKelm.Game.Tests.Tutorials;

public sealed class FirstBattleStepTests
{
    [Fact]
    public void Auto_play_cannot_win_the_first_battle_past_the_strike_the_mentor_asks_for()
    {
        using var game = new TestGame();
        RenderWorld.Current.View = new Viewport(1920, 1080);
        game.RunUntil(() => game.Ui.IsAreaVisible("TermsDialog"));
        game.Runner.RunFor(0.5);
        game.Tap("TermsDialog", "AgreeButton");
        game.WaitForStep("Strike");
        game.Runner.RunFor(3);

        var screen = ServiceLocator.GetService<BattleUI>();
        game.TapOn(screen.View.AutoPlayButton.SceneObject);
        game.TapOn(screen.View.FastModeButton.SceneObject);
        game.Runner.RunFor(60);

        Assert.Equal("Strike", game.ShownStep()?.SceneObject.Name);
        Assert.False(game.Ui.IsAreaVisible("MissionEndDialog"));
        game.Play("Strike");
        game.WaitForStep("Turns");
    }
}
