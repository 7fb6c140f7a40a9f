namespace PortKelm.Game.Tests.App;

public sealed class BootTests
{
    [Fact]
    public void A_new_player_accepts_the_terms_and_reaches_the_menu_when_the_first_battle_cannot_start()
    {
        using var game = new TestGame();
        game.RunUntil(() => game.Ui.IsAreaVisible("TermsDialog"));
        game.Runner.RunFor(0.5);

        game.Tap("DialogLayer/TermsDialog/Frame/Body/AgreeButton");
        game.RunUntil(() => game.State == "Menu");

        Assert.False(game.Ui.IsAreaVisible("TermsDialog"));
        game.ExpectLoggedError("The first battle could not start");
    }
}
