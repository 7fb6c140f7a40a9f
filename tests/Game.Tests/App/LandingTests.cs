/*
 * Opens a confirmation with a price from the menu and checks that two quick taps on its pay button
 * run the confirm callback once.
 */
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Tests.App;

public sealed class LandingTests
{
    [Fact]
    public void Double_click_on_a_price_pays_once()
    {
        using var game = new TestGame(beforeBoot: Profiles.LivedIn);
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        var confirmed = 0;

        game.Ui.Show("ConfirmMessageDialog", new ConfirmMessageDialog.Properties
        {
            Message = "Refresh the black market now?",
            ConfirmPrice = 25,
            Currency = CurrencyType.HC,
            OnConfirm = () =>
            {
                confirmed++;
                return Task.CompletedTask;
            },
        });
        // A pay button ignores presses for a while after it appears, so both taps must come after
        // that time or neither would count.
        game.Runner.RunFor(0.5 + PriceButton.SpendingDeafSeconds);
        game.Tap("ConfirmMessageDialog", "PayButton");
        game.Tap("ConfirmMessageDialog", "PayButton");
        game.Runner.RunFor(1);

        Assert.Equal(1, confirmed);
    }
}
