/*
 * Plays the awakening tab of the upgrade screen and the casino where lower materials are traded
 * for higher ones. UpgradeScreen.Open starts a game with the given units and items, and the tests
 * then choose the tab before they choose a unit. The main path runs from a missing material
 * through the exchange to the awakening and a restart. The other tests cover a kind that cannot
 * awaken and a material that has nothing below it to trade.
 */
using PortKelm.Game.Screens.Upgrade.Casino;
using static PortKelm.Game.Tests.Screens.Upgrade.UpgradeScreen;

namespace PortKelm.Game.Tests.Screens.Upgrade;

public sealed class AwakenTabTests
{
    [Fact]
    public void A_material_traded_up_in_the_casino_lets_the_next_step_be_awakened_and_it_survives_a_restart()
    {
        // Not a using declaration, because Restart takes over from this screen below; the
        // restarted one is disposed of instead.
        var screen = Open(
            [Unit(1, "bik_02", 3, 20, awakening: 2), Unit(2, "bik_04", 3, 20)],
            new Dictionary<string, int> { ["awaken_red_2"] = 3, ["awaken_red_1"] = 12, ["awaken_universal_2"] = 2 });
        var world = screen.Game.Ui.GetContext().World!;
        screen.TapTab("AwakenTabButton");
        var tab = screen.AwakenTab;
        screen.TapUnit(1);
        Assert.True(tab.AwakeningBonuses[1].SceneObject.ActiveSelf);
        Assert.False(tab.AwakeningBonuses[3].SceneObject.ActiveSelf);
        // Three of the four needed pieces are held, so one exchange is just enough to turn the
        // action button on.
        Assert.Equal("3/4", tab.RequiredItems[0].LeftValue + "/" + tab.RequiredItems[0].RightValue);
        Assert.False(tab.ActionButton.Interactable);

        screen.Game.TapOn(tab.OpenCasinoExchangeButton.SceneObject);
        screen.Game.Runner.RunFor(1);
        var casino = screen.Casino;
        Assert.False(screen.CasinoView.ExchangeOneButton.Interactable);
        screen.Game.TapOn(screen.CasinoView.RequiredMaterialsWidgets[0].SceneObject);
        // The casino finds the material to give up by itself: choosing grade 2 of red offers grade
        // 1 of red, not the universal one.
        Assert.Equal("awaken_red_1", casino.SacrificeItem!.ItemId);
        Assert.Equal("-" + world.globals.AwakeExchangeAmount, screen.CasinoView.SacrificeAmountText.Text);
        Assert.True(screen.CasinoView.ExchangeOneButton.Interactable);
        // The twelve pieces held allow a single exchange, while the button for five stays off.
        Assert.False(screen.CasinoView.ExchangeFiveButton.Interactable);
        var cash = screen.User.SC;
        screen.Game.TapOn(screen.CasinoView.ExchangeOneButton.SceneObject);
        screen.Game.Runner.RunFor(1);
        // One exchange adds one higher piece, 3 to 4, and takes the lower pieces and the cash by
        // the amounts set in the world's globals.
        Assert.Equal((4, 12 - world.globals.AwakeExchangeAmount, cash - world.globals.AwakeExchangePriceLow), (screen.User.Items["awaken_red_2"], screen.User.Items["awaken_red_1"], screen.User.SC));
        Assert.Equal("awaken_red_2", casino.SelectedItem!.ItemId);
        screen.Game.Tap(CasinoExchangeDialogController.AreaId, "CloseButton");
        screen.Game.Runner.RunFor(1);

        Assert.True(tab.ActionButton.Interactable);
        screen.TapAction();
        screen.Game.Runner.RunFor(1);

        Assert.Equal(3, screen.User.Units[1].AwakeningState);
        Assert.False(tab.ActionButton.SceneObject.ActiveSelf);
        Assert.Equal(screen.Text("STR_UI_UPGRADE_LEVEL_LOW_GRADE"), tab.MessageBottom.Text);
        using var again = screen.Restart();
        Assert.Equal(3, again.User.Units[1].AwakeningState);
        // The step used up all four pieces; the default of 0 also covers an entry that is gone
        // from the items.
        Assert.Equal(0, again.User.Items.GetValueOrDefault("awaken_red_2"));
    }

    [Fact]
    public void Kinds_that_awaken_come_first_and_one_that_does_not_says_so()
    {
        using var screen = Open([Unit(1, "bik_04", 3, 20), Unit(2, "bik_02", 1, 1)]);
        screen.TapTab("AwakenTabButton");

        // Unit 1 is given first and has the higher level, so unit 2 can lead only because its kind
        // awakens.
        Assert.Equal(2, screen.Dialog.Units.Cards[0].Definition!.Id);
        Assert.All(screen.Dialog.Items.Cards, c => Assert.False(c.SceneObject.ActiveSelf));
        screen.TapUnit(1);
        Assert.Equal(screen.Text("STR_UI_UPGRADE_AWAKE_NOT_AVAILABLE"), screen.AwakenTab.MessageMid.Text);
        Assert.False(screen.AwakenTab.BonusPanel.ActiveSelf);
        Assert.False(screen.AwakenTab.ActionButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_casino_refuses_a_material_of_the_lowest_grade_and_forgets_its_choice_when_closed()
    {
        using var screen = Open([Unit(1, "bik_02", 3, 20)], new Dictionary<string, int> { ["awaken_red_1"] = 3 });
        screen.TapTab("AwakenTabButton");
        screen.TapUnit(1);
        screen.Game.TapOn(screen.AwakenTab.OpenCasinoExchangeButton.SceneObject);
        screen.Game.Runner.RunFor(1);

        screen.Game.TapOn(screen.CasinoView.RequiredMaterialsWidgets[0].SceneObject);

        Assert.True(screen.Game.Ui.IsAreaVisible("MessageDialog"));
        // The refused material must not stay chosen behind the message, or an exchange could be
        // started with it.
        Assert.Null(screen.Casino.SelectedItem);
        Assert.False(screen.CasinoView.ExchangeOneButton.Interactable);
        screen.Game.Tap("MessageDialog", "MessageDialogCloseButton");
        screen.Game.Runner.RunFor(0.5);
    }
}
