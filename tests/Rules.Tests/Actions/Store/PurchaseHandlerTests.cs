/*
 * Exercises the delivery of cash-shop purchases on a booted test game: a pack bought through the
 * shop action, one delivered straight to the handler, one that the world has dropped, and a failed
 * purchase. Each test creates an ActionTest, and OpenStore then boots it, builds a handler on the
 * session's user and hands it to the store. Expected errors must be taken out of the log with
 * TakeErrors before the test ends, because ActionTest.Dispose fails on those left over.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Store;

public sealed class PurchaseHandlerTests
{
    /// <summary>Texts that show their key and placeholders, so a test sees which text was asked for.</summary>
    private sealed class KeyTexts : IText
    {
        public Action? OnChanged { get; set; }

        public void Load(Texts texts)
        {
        }

        /// <summary>
        /// Values are read as name and value in turn: key K with "X", "A" gives K{X=A}. An odd
        /// count leaves a last chunk of one, and pair[1] then throws.
        /// </summary>
        public string GetText(string key, params object[] values) =>
            values.Length == 0 ? key : $"{key}{{{string.Join(",", values.Chunk(2).Select(pair => $"{pair[0]}={pair[1]}"))}}}";

        public string GetNonCapitalizedText(string key, params object[] values) => GetText(key, values);
    }

    /// <summary>
    /// Read from the current session on each use, so the game must have been booted first.
    /// </summary>
    private static IUser Player => SessionAsync.Current!.User!;

    private static (IAPService Store, IapPurchaserHandler Handler) OpenStore(ActionTest game, RecordingTracker? tracker = null)
    {
        game.Boot(tracker);
        var handler = new IapPurchaserHandler(game.World, Player, ServiceLocator.GetService<IGoalService>(), new KeyTexts(), game.Screen);
        var store = ServiceLocator.GetService<IAPService>();
        store.Init(Player, game.World, handler);
        // Frames run until the store reports itself ready, so a test can buy as soon as this
        // returns.
        game.Runner.RunUntil(() => store.IsInitialized);
        return (store, handler);
    }

    private static List<(CurrencyType, int, int)> RecordCurrencySignals()
    {
        var seen = new List<(CurrencyType, int, int)>();
        Signals.Get<CurrencyChangedSignal>().AddListener((currency, before, after) => seen.Add((currency, before, after)));
        return seen;
    }

    [Fact]
    public void A_bought_hard_currency_pack_is_granted_once_signalled_saved_and_thanked_for()
    {
        using var game = ActionTest.Empty();
        var tracker = new RecordingTracker();
        OpenStore(game, tracker);
        var packs = game.Finish(game.Actions.GetCashShopItemsAsync()).Items;
        // Listening starts after OpenStore, so signals raised during boot stay out of the list.
        var signals = RecordCurrencySignals();

        var result = game.Finish(game.Actions.BuyShopItemAsync("CashShop", packs.FindIndex(p => p.cashProduct.productID == "hc_small")));

        Assert.Equal((ErrorCodeResult.OK_NO_ERROR, 100, 200), (result.ErrorCode, result.Hc, Player.HC));
        // Reading the file instead of the live user shows that the grant reached the disk.
        Assert.Equal(200, game.ReadProfileFile().HC);
        Assert.Equal(["STR_UI_THANK_YOU_FOR_PURCHASE{X=STR_PRODUCT_HC_SMALL}"], game.Screen.Messages);
        // The HC change is announced twice but granted once: the balance goes from 100 to 200, not
        // to 300.
        Assert.Equal([(CurrencyType.SC, 5000, 5000), (CurrencyType.HC, 100, 200), (CurrencyType.HC, 100, 200)], signals);
        Assert.Single(tracker.Calls, call => call == "TrackPayment(HcPack,hc_small,,Free,0,XXX)");
    }

    [Fact]
    public void A_soft_currency_pack_delivered_outside_any_action_is_granted_without_thanks()
    {
        using var game = ActionTest.Empty();
        var (_, handler) = OpenStore(game);
        var signals = RecordCurrencySignals();

        var result = handler.PurchasePassed(new StoreProduct("sc_small", "sc", true, new IAPMetadata()));

        // 1000 is the amount granted, and 6000 is the balance it makes from 5000.
        Assert.Equal((ErrorCodeResult.OK_NO_ERROR, 1000, 6000), (result.ErrorCode, result.Sc, Player.SC));
        Assert.Equal([(CurrencyType.SC, 5000, 6000), (CurrencyType.HC, 100, 100)], signals);
        Assert.Empty(game.Screen.Messages);
    }

    [Fact]
    public void A_delivered_pack_the_world_no_longer_sells_cancels_the_purchase_and_grants_nothing()
    {
        using var game = ActionTest.Empty();
        var (store, _) = OpenStore(game);
        // The pack goes only after the store has opened, so the store still delivers it while the
        // handler no longer finds it in the world.
        game.World.cashShop.Remove("hc_small");

        var result = game.Finish(store.BuyProductID("hc_small"));

        Assert.Equal((ErrorCodeResult.IAP_CANCELED, 100), (result.ErrorCode, Player.HC));
        Assert.Equal(["STR_UI_PURCHASE_FAILED"], game.Screen.Messages);
        Assert.Equal(
            ["IAP handler - product unavailable 'hc_small'", "IAP - operation canceled - IAP timeout/canceled"],
            game.TakeErrors().Select(error => error.Split(Environment.NewLine)[0]));
    }

    [Fact]
    public void A_failed_purchase_is_shown_and_ends_the_wait()
    {
        using var game = ActionTest.Empty();
        var (_, handler) = OpenStore(game);
        using var purchase = new CancellationTokenSource();
        handler.SetCancellationToken(purchase);

        // The null product appears as '' in the logged error.
        handler.PurchaseFailed(null, StorePurchaseFailure.UserCancelled);

        Assert.True(purchase.IsCancellationRequested);
        Assert.Equal(["STR_UI_PURCHASE_FAILED"], game.Screen.Messages);
        Assert.Equal(["IAP handler - purchase failed '', reason 'UserCancelled'"], game.TakeErrors());
    }
}
