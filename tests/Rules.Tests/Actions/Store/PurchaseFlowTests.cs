/*
 * Follows real-money purchases through IapPurchaserService, from building the catalogue to the
 * store's answer. Init passes the service a user, a world and a handler, and the store reports
 * readiness, usually a frame later. BuyProductID then waits until the pack is granted, refused or
 * timed out. ScriptedStore decides how a purchase ends, and RecordingHandler notes each callback
 * and cancels the wait on failure. Frames and time move only when the test's Runner is driven.
 */
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Tests.Actions.Support;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Actions.Store;

public sealed class PurchaseFlowTests
{
    /// <summary>The local store, but a purchase ends as the test says.</summary>
    private sealed class ScriptedStore(string outcome) : IStore
    {
        private readonly LocalStore inner = new();
        /// <summary>
        /// Kept from Initialize so that a scripted cancellation can be reported later; a purchase
        /// before Initialize would find it null.
        /// </summary>
        private IStoreListener? listener;

        public IReadOnlyList<StoreProduct> Products => inner.Products;

        public List<string> Payloads { get; } = [];

        public void Initialize(IStoreListener storeListener, IReadOnlyList<StoreProductDefinition> catalogue)
        {
            listener = storeListener;
            // Reports the failure at once and never starts the inner store, so the product list
            // isn't filled.
            if (outcome == "fails to start")
            {
                storeListener.OnInitializeFailed(StoreInitializationFailure.PurchasingUnavailable);
                return;
            }

            inner.Initialize(storeListener, catalogue);
        }

        public void InitiatePurchase(StoreProduct product, string payload)
        {
            // Noted before the outcome is chosen, so an empty list proves that a purchase never
            // reached the store.
            Payloads.Add(payload);
            // An outcome without a case, such as "silent", gives no answer at all and leaves the
            // purchase to its time limit.
            switch (outcome)
            {
                case "cancelled":
                    listener!.OnPurchaseFailed(product, StorePurchaseFailure.UserCancelled);
                    break;
                case "delivered":
                    inner.InitiatePurchase(product, payload);
                    break;
            }
        }
    }

    private sealed class RecordingHandler(ActionTest game) : IAPHandler
    {
        private CancellationTokenSource? source;

        public List<string> Calls { get; } = [];

        public List<CancellationTokenSource?> Sources { get; } = [];

        public RewardResult PurchasePassed(StoreProduct product)
        {
            Calls.Add("passed:" + product.Id);
            // Changes the profile only in memory, so an amount found on disk must have been saved
            // by the service.
            game.User.HC += 100;
            return new RewardResult { ErrorCode = ErrorCodeResult.OK_NO_ERROR, Hc = 100 };
        }

        public void PurchaseFailed(StoreProduct? product, StorePurchaseFailure reason)
        {
            Calls.Add($"failed:{product?.Id}:{reason}");
            // Cancelling the source is what ends the wait in BuyProductID; without it, a refused
            // purchase would hang until the time limit.
            source?.Cancel();
        }

        public void ProductUnavailable(string id)
        {
            Calls.Add("unavailable:" + id);
            source?.Cancel();
        }

        public void SetCancellationToken(CancellationTokenSource? cancellation)
        {
            // The service passes a source when a purchase begins and null when it ends, so a late
            // failure has nothing left to cancel.
            source = cancellation;
            Sources.Add(cancellation);
        }
    }

    private static (IapPurchaserService Service, ScriptedStore Store, RecordingHandler Handler) Started(ActionTest game, string outcome)
    {
        var store = new ScriptedStore(outcome);
        var service = new IapPurchaserService(store);
        var handler = new RecordingHandler(game);
        game.User.Key = "ab123456";
        service.Init(game.User, game.World, handler);
        // The local store answers one frame after Init, so a purchase made without this step would
        // meet a service that isn't ready.
        game.Runner.RunFrames(1);
        return (service, store, handler);
    }

    [Fact]
    public void The_catalogue_holds_only_this_platforms_real_money_packs_in_shop_order()
    {
        var world = FixtureWorld.LoadWith(document =>
        {
            document["cashShop"]!["hc_big"] = new Newtonsoft.Json.Linq.JObject
            {
                ["productID"] = "hc_big",
                ["platform"] = "Android",
                ["order"] = 0,
                ["type"] = "HcPack",
                ["amountHC"] = 500,
                ["priceIAP"] = "4.99",
            };
            document["cashShop"]!["hc_ios"] = new Newtonsoft.Json.Linq.JObject
            {
                ["productID"] = "hc_ios",
                ["platform"] = "iOS",
                ["order"] = 0,
                ["type"] = "HcPack",
                ["amountHC"] = 500,
                ["priceIAP"] = "4.99",
            };
            document["cashShop"]!["hc_blank"] = new Newtonsoft.Json.Linq.JObject
            {
                ["productID"] = "hc_blank",
                ["platform"] = "Android",
                ["order"] = 0,
                ["type"] = "HcPack",
                ["amountHC"] = 500,
                ["priceIAP"] = " ",
            };
        });

        // Real-money packs need a price as well as the right platform: hc_ios falls out by
        // platform, hc_blank by its blank price and sc_small for having none.
        Assert.Equal(["hc_big", "hc_small"], IapExtensions.GenerateIAPProducts(world.cashShop).Select(p => p.Id));
        // Only the platform filters here, so the packs without a price stay. The two with order 0
        // lead, in the order they were added.
        Assert.Equal(["hc_big", "hc_blank", "sc_small", "hc_small"], IapExtensions.GetValidProducts(world.cashShop, ProductPlatform.Android).Select(p => p.productID));
    }

    [Fact]
    public void The_local_store_is_ready_a_frame_later_and_prices_every_pack_free()
    {
        using var game = ActionTest.WithProfile();
        var service = new IapPurchaserService(new LocalStore());
        service.Init(game.User, game.World, new RecordingHandler(game));

        Assert.Equal((false, 0), (service.IsInitialized, service.ProductIDs.Count));
        game.Runner.RunFrames(1);

        Assert.True(service.IsInitialized);
        Assert.Equal(["hc_small"], service.ProductIDs);
        var price = service.GetMetadata("hc_small")!;
        Assert.Equal(("Free", 0m, "XXX"), (price.localizedPriceString, price.localizedPrice, price.isoCurrencyCode));
    }

    [Fact]
    public void The_closed_store_leaves_the_service_closed_without_an_error_and_grants_nothing()
    {
        using var game = ActionTest.WithProfile();
        var handler = new RecordingHandler(game);
        var service = new IapPurchaserService(new ClosedStore());
        service.Init(game.User, game.World, handler);
        // One frame more than the local store needs, so a service that is still closed isn't
        // merely late.
        game.Runner.RunFrames(2);

        Assert.Equal((false, 0), (service.IsInitialized, service.ProductIDs.Count));
        Assert.Empty(game.TakeErrors());
        var gold = game.User.HC;

        Assert.Equal(ErrorCodeResult.GENERIC_ERROR, game.Finish(service.BuyProductID("hc_small")).ErrorCode);
        Assert.Empty(handler.Calls);
        Assert.Equal(gold, game.User.HC);
        Assert.Equal(["IAP FAIL. Not initialized."], game.TakeErrors());
    }

    [Fact]
    public void A_delivered_pack_is_granted_once_and_saved_before_the_store_hears_complete()
    {
        using var game = ActionTest.WithProfile();
        var (service, store, handler) = Started(game, "delivered");

        var result = game.Finish(service.BuyProductID("hc_small"));

        Assert.True(result.Success);
        Assert.Equal(["passed:hc_small"], handler.Calls);
        // The handler added 100 to the profile in memory, and finding it in the file shows the
        // service saved before the purchase finished.
        Assert.Equal(100, game.ReadProfileFile().HC);
        // The payload joins the user's key, the product id and a run of digits, which ties a
        // purchase to its buyer.
        Assert.Matches("^ab123456:hc_small:[0-9]+$", Assert.Single(store.Payloads));
        Assert.Null(handler.Sources[^1]);
    }

    [Fact]
    public void A_cancelled_purchase_answers_cancelled_and_the_next_gets_a_fresh_time_limit()
    {
        using var game = ActionTest.WithProfile();
        var (service, _, handler) = Started(game, "cancelled");

        Assert.Equal(ErrorCodeResult.IAP_CANCELED, game.Finish(service.BuyProductID("hc_small")).ErrorCode);
        Assert.Equal(ErrorCodeResult.IAP_CANCELED, game.Finish(service.BuyProductID("hc_small")).ErrorCode);

        Assert.Equal(["failed:hc_small:UserCancelled", "failed:hc_small:UserCancelled"], handler.Calls);
        // Each purchase records a source and then null, so indexes 0 and 2 are the two sources.
        // Sharing one would cancel the second purchase from the start, as a cancelled source can't
        // be reset.
        Assert.NotSame(handler.Sources[0], handler.Sources[2]);
        Assert.Equal(4, game.TakeErrors().Count);
    }

    [Fact]
    public void A_store_that_never_answers_gives_up_after_ten_minutes()
    {
        using var game = ActionTest.WithProfile();
        var (service, _, _) = Started(game, "silent");

        var purchase = service.BuyProductID("hc_small");
        // One second short of the 600-second limit the purchase must still be open; Finish then
        // runs the clock past it.
        game.Runner.RunFor(599);
        Assert.False(purchase.IsCompleted);

        Assert.Equal(ErrorCodeResult.IAP_CANCELED, game.Finish(purchase).ErrorCode);
        Assert.Single(game.TakeErrors());
    }

    /// <summary>
    /// The first case stops at the service, which isn't ready, so the handler hears nothing. The
    /// second has a working store, but sc_small isn't in the real-money catalogue, so the handler
    /// is told.
    /// </summary>
    [Theory]
    [InlineData("fails to start", "hc_small", ErrorCodeResult.GENERIC_ERROR, "")]
    [InlineData("delivered", "sc_small", ErrorCodeResult.ITEM_NOT_AVAILABLE, "unavailable:sc_small")]
    public void A_store_not_ready_fails_quietly_and_an_unknown_pack_answers_not_available(string outcome, string productId, ErrorCodeResult expected, string call)
    {
        using var game = ActionTest.WithProfile();
        var (service, store, handler) = Started(game, outcome);

        var result = game.Finish(service.BuyProductID(productId));

        Assert.Equal(expected, result.ErrorCode);
        // An empty call text stands for no handler call at all.
        Assert.Equal(call.Length == 0 ? [] : [call], handler.Calls);
        Assert.Empty(store.Payloads);
        Assert.NotEmpty(game.TakeErrors());
    }
}
