/*
 * Tests the black market and the cash shop through UserActionLogic and ShopService, without a
 * running session. A RuleBench supplies the user, world, goals, gear tools and a clock that tests
 * can set, and edited weight tables force what the market draws. Stock must be fetched before it
 * can be bought, because offers are stored in the user's Shops and a purchase picks one by index.
 * StubStore stands in for the real-money store.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Core.Random;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Actions.Shops;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Actions.Rules;

namespace PortKelm.Rules.Tests.Actions.Shops;

public sealed class ShopServiceTests
{
    private const string Market = WorldData.BLACK_MARKET_ID;

    [Fact]
    public void The_market_keeps_its_stock_until_it_expires_then_draws_anew()
    {
        using var bench = new RuleBench();
        var shops = Shops(bench);

        var first = UserActionLogic.GetShopItems(shops, Market, ProductPlatform.Android);
        // Stock lives for one hour: at 59 minutes the same list returns, and at exactly 60 it
        // already counts as expired.
        bench.At(RuleBench.Start.AddMinutes(59));
        var again = UserActionLogic.GetShopItems(shops, Market, ProductPlatform.Android);
        bench.At(RuleBench.Start.AddHours(1));
        var renewed = UserActionLogic.GetShopItems(shops, Market, ProductPlatform.Android);

        Assert.True(first.ShopContentUpdated);
        Assert.Equal(bench.World.globals.MarketItemAmount, first.Items.Count);
        Assert.Equal(RuleBench.Start.AddHours(1).ToUnixTimeMilliseconds(), first.ExpirationTimestamp);
        Assert.False(again.ShopContentUpdated);
        Assert.Same(first.Items, again.Items);
        Assert.True(renewed.ShopContentUpdated);
        // The profile holds the very list handed out, so a change to an offer shows in both.
        Assert.Same(renewed.Items, bench.User.Shops[Market].items);
    }

    [Fact]
    public void A_table_that_cannot_fill_the_market_within_its_shop_limits_is_reported()
    {
        // A single possible item with a shop limit can't fill three places, so the draw has to
        // give up instead of repeating forever.
        using var bench = new RuleBench(FixtureGoals.Edit(document =>
            document["weightTable"]![Market] = JArray.Parse("""[{"ItemId":"hiring_token_red","Chance":1}]""")));

        var error = Assert.Throws<InvalidOperationException>(() => Shops(bench).TryGetNewItems(Market, ProductPlatform.Android, out _));

        Assert.Equal(
            "There is something bad with market setup, was unable to generate all 3 items, generator would be stuck in a loop",
            error.Message);
        // A failed draw stores nothing, so no half-filled market is left in the profile.
        Assert.Empty(bench.User.Shops);
    }

    [Fact]
    public void An_offer_is_bought_once_for_its_price()
    {
        using var bench = new RuleBench(FixtureGoals.Edit(document =>
            document["weightTable"]![Market] = JArray.Parse("""[{"ItemId":"xp_consumable","Chance":1}]""")));
        var shops = Shops(bench);
        UserActionLogic.GetShopItems(shops, Market, ProductPlatform.Android);
        // Enough for one offer only: the first costs 100 and leaves 50, which is too little for
        // the next.
        bench.User.SC = 150;

        var bought = Buy(bench, shops, Market, 0);
        var twice = Buy(bench, shops, Market, 0);
        var tooDear = Buy(bench, shops, Market, 1);

        Assert.Equal(("xp_consumable_small_r", 1), (bought.RewardItemId, bought.RewardItemAmount));
        Assert.Equal((50, 1), (bench.User.SC, bench.User.Items["xp_consumable_small_r"]));
        // With 50 left the price of 100 couldn't be paid either, so this answer shows that a sold
        // offer is recognised before the money is checked.
        Assert.Equal(ErrorCodeResult.ITEM_NOT_AVAILABLE, twice.ErrorCode);
        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, tooDear.ErrorCode);
        // The table's id stays on the offer even though the buyer receives the concrete
        // xp_consumable_small_r.
        Assert.Equal("xp_consumable", bench.User.Shops[Market].items[0].originalItemId);
    }

    [Fact]
    public void A_gear_offer_stored_in_the_profile_file_is_whole_again_when_bought()
    {
        using var bench = new RuleBench(FixtureGoals.Edit(document =>
            document["weightTable"]![Market] = JArray.Parse("""[{"ItemId":"Gear","Chance":1}]""")));
        UserActionLogic.GetShopItems(Shops(bench), Market, ProductPlatform.Android);
        // A round trip through JSON does to the offer what saving and loading the profile would,
        // dropping whatever isn't serialised.
        var stored = JsonConvert.DeserializeObject<ShopData>(JsonConvert.SerializeObject(bench.User.Shops[Market]))!;
        bench.User.Shops[Market] = stored;
        bench.User.SC = 10_000;

        // A new ShopService is used, so the piece can only be rebuilt from the stored offer and
        // not from anything the first service remembered.
        var result = Buy(bench, Shops(bench), Market, 0);

        var piece = bench.User.Gear[result.RewardGearId];
        Assert.NotEmpty(piece.Stats);
        Assert.True(piece.Price > 0);
        Assert.Equal(10_000 - stored.items[0].price.priceValue, bench.User.SC);
    }

    [Fact]
    public void The_cash_shop_lists_store_packs_only_once_the_store_has_priced_them()
    {
        using var bench = new RuleBench();
        var store = new StubStore();
        var shops = Shops(bench, store);

        var early = shops.GetCashShopItems(ProductPlatform.Android);
        store.IsInitialized = true;
        var ready = shops.GetCashShopItems(ProductPlatform.Android);
        var later = shops.GetCashShopItems(ProductPlatform.iOS);

        // Before it is ready the store returns no metadata, so hc_small has no price to show and
        // is left out; sc_small doesn't depend on the store.
        Assert.Equal(["sc_small"], early.items.Select(offer => offer.cashProduct.productID));
        Assert.Equal(["sc_small", "hc_small"], ready.items.Select(offer => offer.cashProduct.productID));
        Assert.Equal(CurrencyType.Real, ready.items[1].price.currencyType);
        // Once the priced list is built, the next call returns that same object.
        Assert.Same(ready, later);
    }

    [Fact]
    public void A_soft_currency_pack_is_paid_in_hard_currency_and_a_store_pack_waits_for_the_store()
    {
        using var bench = new RuleBench();
        var store = new StubStore { IsInitialized = true };
        var shops = Shops(bench, store);
        // Exactly the price of the pack: 10 HC fall to 0 and 1000 SC are credited.
        bench.User.HC = 10;

        var pack = Buy(bench, shops, WorldData.CASH_SHOP_MARKET_ID, 0);
        // Called directly because Buy insists on a finished task, and this one stays open for as
        // long as the store doesn't answer.
        var pending = UserActionLogic.BuyShopItem(
            bench.User, bench.World, bench.Goals, shops, bench.Gear, bench.Tracker, WorldData.CASH_SHOP_MARKET_ID, 1, ProductPlatform.Android);

        Assert.Equal((0, 1000, 1000), (bench.User.HC, bench.User.SC, pack.Sc));
        Assert.False(pending.IsCompleted);
        Assert.Equal(["hc_small"], store.Bought);
    }

    /// <summary>
    /// The fixed seed makes draws repeatable. Each call builds a separate service over the same
    /// bench user, so stored stock carries over between them.
    /// </summary>
    private static ShopService Shops(RuleBench bench, IAPService? store = null) =>
        new(bench.User, new MersenneTwister(3L), bench.World, bench.Gear, store ?? new StubStore());

    private static RewardResult Buy(RuleBench bench, IShopService shops, string shopId, int index)
    {
        var task = UserActionLogic.BuyShopItem(bench.User, bench.World, bench.Goals, shops, bench.Gear, bench.Tracker, shopId, index, ProductPlatform.Android);
        // Checked before Result is read, so a purchase left waiting fails the test instead of
        // blocking it.
        Assert.True(task.IsCompleted);
        return task.Result;
    }

    /// <summary>A store that prices every pack once it is ready and never answers a purchase.</summary>
    private sealed class StubStore : IAPService
    {
        public bool IsInitialized { get; set; }

        public IReadOnlyList<string> ProductIDs => [];

        public List<string> Bought { get; } = [];

        public void Init(IUser user, WorldData world, IAPHandler handler)
        {
        }

        public Task<RewardResult> BuyProductID(string productId)
        {
            Bought.Add(productId);
            // Nothing keeps the source, so the task can never complete and the purchase remains
            // pending.
            return new TaskCompletionSource<RewardResult>().Task;
        }

        public void RestorePurchases()
        {
        }

        public IEnumerable<IAPMetadata> GetMetadata() => [];

        /// <summary>
        /// A null answer means "not priced yet"; once ready, any id gets a price.
        /// </summary>
        public IAPMetadata? GetMetadata(string productId) =>
            IsInitialized ? new IAPMetadata { localizedPriceString = "Free", isoCurrencyCode = "XXX" } : null;
    }
}
