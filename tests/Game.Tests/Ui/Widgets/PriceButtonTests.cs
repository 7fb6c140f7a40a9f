/*
 * Tests the price button: when its action runs, which dialog a shortfall opens, how several costs
 * are kept, and whether caption and price stay apart. Priced builds a button with one cost and an
 * action that sets a flag, and returns a function that reads this flag after the tap. The tests
 * set the purse on the stage's user before they build the button.
 */
using System.Numerics;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Data.Items;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Tests.Ui.Widgets;

public sealed class PriceButtonTests
{
    /// <summary>
    /// 500 equals the price and passes, so the bound is inclusive; 499 is one short and brings up
    /// the dialog.
    /// </summary>
    [Theory]
    [InlineData(500, true, null)]
    [InlineData(499, false, "ConfirmMessageDialog")]
    public void A_cash_price_runs_the_action_only_when_the_purse_holds_it(int cash, bool runs, string? offered)
    {
        using var stage = new WidgetStage();
        stage.User.SC = cash;
        var (button, ran) = Priced(stage, 500, CurrencyType.SC);

        stage.Tap(button.SceneObject);

        Assert.Equal(runs, ran());
        Assert.Equal(offered is not null, stage.Game.Ui.IsAreaVisible("ConfirmMessageDialog"));
        // The button checks the purse but does not spend from it: the balance is unchanged even
        // when the action ran.
        Assert.Equal(cash, stage.User.SC);
    }

    [Fact]
    public void Without_the_shop_a_shortfall_is_a_plain_message_and_only_the_first_shortfall_speaks()
    {
        using var stage = new WidgetStage();
        stage.User.SC = 0;
        stage.User.HC = 0;
        var (button, ran) = Priced(stage, 100, CurrencyType.HC);
        button.NoShopDialog = true;
        // Additive keeps the HC cost and puts SC beside it. With an empty purse both fall short,
        // and the message expected below belongs to HC, the cost set first.
        button.Set(stage.Context, 100, CurrencyType.SC, null, additive: true);

        stage.Tap(button.SceneObject);

        Assert.False(ran());
        Assert.True(stage.Game.Ui.IsAreaVisible("MessageDialog"));
        Assert.Equal("Not enough gold.", stage.Game.Context.Scenes.Find("UIManager/DialogLayer/MessageDialog/Frame/Body/Message")!.GetComponent<Engine.Widgets.Label>()!.Text);
    }

    [Fact]
    public void A_selling_button_runs_whatever_the_purse_holds_but_a_repeat_ticket_is_still_needed()
    {
        using var stage = new WidgetStage();
        stage.User.SC = 0;
        var (button, ran) = Priced(stage, 900, CurrencyType.SC);
        // In selling mode the amount is not compared with the purse, so 900 runs with a balance of
        // 0.
        button.SellingMode = true;
        stage.Tap(button.SceneObject);
        Assert.True(ran());

        // Without the item the user holds no ticket. Its cost of 1 still blocks the action,
        // because selling mode does not lift this currency's check.
        stage.User.Items.Remove(PriceButton.MultiplayTokenItem);
        // Placed 200 lower so that the two buttons do not cover each other when tapped.
        var (ticketed, ticketRan) = Priced(stage, 1, CurrencyType.MultiplayToken, new Vector2(600, 700));
        ticketed.SellingMode = true;
        stage.Tap(ticketed.SceneObject);
        Assert.False(ticketRan());
    }

    [Fact]
    public void Replacing_costs_hides_what_is_no_longer_asked_and_a_zero_price_shows_nothing()
    {
        using var stage = new WidgetStage();
        var (button, _) = Priced(stage, 500, CurrencyType.SC);
        button.Set(stage.Context, 20, CurrencyType.HC, null, additive: true);
        Assert.Equal([CurrencyType.SC, CurrencyType.HC], button.Costs.Keys);
        Assert.Equal("500", button.SCPriceLabel!.Text);

        // Not additive, so both earlier costs are dropped first. The new cost of 0 stays as a key
        // in Costs, but its label and icon are hidden along with the HC label.
        button.Set(stage.Context, 0, CurrencyType.SC, null, additive: false);

        Assert.Equal([CurrencyType.SC], button.Costs.Keys);
        Assert.False(button.SCPriceLabel.SceneObject.ActiveSelf);
        Assert.False(button.SCIcon!.SceneObject.ActiveSelf);
        Assert.False(button.HCPriceLabel!.SceneObject.ActiveSelf);
        stage.Snapshot("price-button");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(340)]
    public void A_caption_and_its_price_never_touch_however_narrow_the_button(float width)
    {
        using var stage = new WidgetStage();
        var button = PriceButtonLayout.Gold("LevelUp", "STR_UI_UPGRADE_LEVEL_BUTTON");
        // A width of 0 means no fixed width: the button is fitted to its content in a row. 340
        // forces it narrow.
        var holder = width > 0 ? Sized(button.SceneObject, width) : Fitted(Row(Gap.None, button));
        stage.Place(holder, new Vector2(600, 500));
        button.Set(stage.Context, 12_400, CurrencyType.SC);
        stage.Frames(3);

        var caption = Buttons.CaptionOf(button.Button)!;
        var iconLeft = Rect(button.SCIcon!.SceneObject).WorldCorners()[0].X;
        // The letters must end at least one small gap before the icon's left edge; the message
        // gives both positions.
        Assert.True(InkRight(caption) + (float)Gap.Small <= iconLeft, $"the caption ends at {InkRight(caption)}, the cash picture starts at {iconLeft}");
        Assert.Empty(stage.Overflowing());
    }

    // Where the caption's letters end, not its box.
    private static float InkRight(Engine.Widgets.Label label)
    {
        var left = Rect(label.SceneObject).WorldCorners()[0].X;
        // A line ends at the start of its first piece plus its width; a line without pieces counts
        // as 0, and the furthest end wins. With the label at 500, a first piece at 10 and a width
        // of 120, the result is 630. There must be at least one line, as Max throws on none.
        return left + label.Layout.Lines.Max(line => line.Pieces.Count == 0 ? 0 : line.Pieces[0].X + line.Width);
    }

    private static (PriceButton Button, Func<bool> Ran) Priced(WidgetStage stage, int price, CurrencyType currency, Vector2? at = null)
    {
        // Both lambdas capture this variable, so the returned function sees a later change;
        // returning the bool itself would fix it at false.
        var ran = false;
        var button = stage.Place(PriceButtonLayout.Gold("Buy", "STR_UI_CONFIRM"), at ?? new Vector2(600, 500));
        button.Set(stage.Context, price, currency);
        button.RegisterAction(() =>
        {
            ran = true;
            return Task.CompletedTask;
        });
        stage.Frames(30);
        return (button, () => ran);
    }
}
