/*
 * Plays the black market tab of the shop in a booted game, by taps on its dialogs and checks on
 * the user's profile. Rich starts a user who can pay, OpenMarket shows the shop and returns its
 * tab, and Stock looks up the market data the user holds at that moment. A restock is recognised
 * by identity: the old data object is kept and compared by reference with what Stock returns
 * later. Expire ages the stock in place, and the tests call it once the market has been opened.
 */
using PortKelm.Game.Screens.Shop;
using PortKelm.Game.Screens.Shop.BlackMarket;
using PortKelm.Game.Screens.Shop.Purchase;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.Screens.Shop;

public sealed class BlackMarketTests
{
    private const int Gold = 1000;

    [Fact]
    public void An_offer_bought_is_paid_once_and_stays_marked()
    {
        using var game = Rich();
        var market = OpenMarket(game);
        var offer = market.Items[0].ShopItem!;
        // Both balances are noted before the tap, because the offer's own currency decides below
        // which of them must have dropped.
        var (sc, hc) = (game.User().SC, game.User().HC);

        game.Tap(ShopDialogController.AreaId, "Offer1");
        game.Runner.RunFor(0.5);
        // A unit offer opens a different purchase dialog from other items, and the first offer may
        // be either kind.
        var dialog = offer.type == ItemType.Unit ? ShopUnitPurchaseDialog.AreaId : ShopItemPurchaseDialog.AreaId;
        game.Tap(dialog, "BuyButton");
        game.Runner.RunFor(1);

        var paid = offer.price.currencyType == CurrencyType.SC ? (sc - game.User().SC) : (hc - game.User().HC);
        Assert.Equal(offer.price.priceValue, paid);
        Assert.True(Stock(game).items[0].isPurchased);
        Assert.True(market.Items[0].PurchasedArea.ActiveSelf);

        // A second tap on the bought offer must not open the purchase dialog again, which guards
        // against paying twice.
        game.Tap(ShopDialogController.AreaId, "Offer1");
        game.Runner.RunFor(0.5);
        Assert.False(game.Ui.IsAreaVisible(dialog));
    }

    [Fact]
    public void A_paid_restock_takes_its_gold_and_replaces_the_stock_and_a_cancelled_one_takes_nothing()
    {
        using var game = Rich();
        var market = OpenMarket(game);
        var before = Stock(game);

        game.Tap(ShopDialogController.AreaId, "RefreshButton");
        game.Runner.RunFor(0.5);
        game.Tap("ConfirmMessageDialog", "ConfirmMessageDialogCancelButton");
        game.Runner.RunFor(0.5);
        Assert.Equal(Gold, game.User().HC);
        // Cancelling must leave the very same stock object in place, not an equal copy.
        Assert.Same(before, Stock(game));

        game.Tap(ShopDialogController.AreaId, "RefreshButton");
        game.Runner.RunFor(0.5);
        game.Tap("ConfirmMessageDialog", "PayButton");
        game.Runner.RunFor(1);

        Assert.Equal(Gold - game.World().globals.MarketRefreshPrice, game.User().HC);
        Assert.NotSame(before, Stock(game));
        // The tab must show the new stock too, so its first slot has to hold the same item object
        // as the profile.
        Assert.Same(Stock(game).items[0], market.Items[0].ShopItem);
    }

    [Fact]
    public void A_stock_that_ran_out_is_replaced_for_nothing_at_the_tap_and_at_the_confirmation()
    {
        using var game = Rich();
        OpenMarket(game);

        Expire(game);
        var expired = Stock(game);
        game.Tap(ShopDialogController.AreaId, "RefreshButton");
        game.Runner.RunFor(1);
        Assert.False(game.Ui.IsAreaVisible("ConfirmMessageDialog"));
        Assert.NotSame(expired, Stock(game));

        // The new stock is still running here, so the tap asks for confirmation, and the stock is
        // made to run out while that dialog is open.
        game.Tap(ShopDialogController.AreaId, "RefreshButton");
        game.Runner.RunFor(0.5);
        Expire(game);
        expired = Stock(game);
        game.Tap("ConfirmMessageDialog", "PayButton");
        game.Runner.RunFor(1);

        Assert.Equal(Gold, game.User().HC);
        Assert.NotSame(expired, Stock(game));
        Assert.False(game.Ui.IsAreaVisible("NetworkNotificationDialog"));
    }

    [Fact]
    public void Reopening_follows_the_countdown_of_the_stock_fetched_then()
    {
        using var game = Rich();
        var market = OpenMarket(game);
        game.Ui.Hide(ShopDialogController.AreaId);
        game.Runner.RunFor(0.5);
        Expire(game);

        OpenMarket(game);

        Assert.True(market.Ticking);
        // The same tab object is checked after reopening, so an end time left from its first
        // showing would differ from the stock's.
        Assert.Equal(Stock(game).expirationTimestamp, market.TimeLabel.EndTimestamp);
        Assert.True(market.TimeLabel.TimeLeft > TimeSpan.FromHours(1));
    }

    private static TestGame Rich() => ScreenGame.Start((user, _) =>
    {
        user.SC = 10_000_000;
        user.HC = Gold;
    });

    private static ShopDialogBlackMarketTab OpenMarket(TestGame game)
    {
        game.Open(ShopDialogController.AreaId);
        game.Runner.RunFor(0.5);
        return game.Area<ShopDialogBlackMarketTab>(ShopDialogController.AreaId);
    }

    private static Rules.Data.Shops.ShopData Stock(TestGame game) => game.User().Shops[WorldData.BLACK_MARKET_ID];

    /// <summary>
    /// Puts the end one second before the device clock's present, in the milliseconds the timestamp
    /// is kept in.
    /// </summary>
    private static void Expire(TestGame game) =>
        Stock(game).expirationTimestamp = DeviceClock.UtcNow.ToUnixTimeMilliseconds() - 1000;
}
