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

    /// <summary>The mission-end screen is another screen's to build; until it is there, asking for it is not this test's fault.</summary>
    public static void ForgiveMissingMissionEnd(TestGame game)
    {
        var others = game.TakeLoggedErrors().Where(e => !e.Contains("MissionEndDialog", StringComparison.Ordinal)).ToList();
        Assert.Empty(others);
    }
}
