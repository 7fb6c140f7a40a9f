namespace PortKelm.Game.Tests.BattleView.Flow;

/// <summary>A new player's game booted into its first battle.</summary>
internal static class FirstBattle
{
    public static TestGame Boot()
    {
        var game = new TestGame();
        game.RunUntil(() => game.Ui.IsAreaVisible("TermsDialog"));
        game.Runner.RunFor(0.5);
        game.Tap("TermsDialog", "AgreeButton");
        game.RunUntil(() => game.State == "Battle" && !game.Ui.IsLoadingScreenShown);
        return game;
    }

}
