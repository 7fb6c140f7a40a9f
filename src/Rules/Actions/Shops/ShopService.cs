using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Core.Random;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Shops;

/// <summary>
/// Decides the shops' stock. The cash shop lists the world's packs, priced by the store once it is ready, and is
/// kept for the run from then on. Any other shop draws its stock from the world's weight table of that shop and
/// keeps it in the profile until it expires.
/// </summary>
public sealed class ShopService(IUserData user, IRandom random, WorldData world, IGearTools gearTools, IAPService store) : IShopService
{
    private const int DrawsPerOffer = 10;

    private ShopData? cashShop;

    /// <summary>
    /// The cash shop. While the store is not ready its packs have no price and are left out, and the list is built
    /// again on the next request; the platform of the first kept list stays in force.
    /// </summary>
    public ShopData GetCashShopItems(ProductPlatform platform)
    {
        if (cashShop is not null)
        {
            return cashShop;
        }

        var shop = new ShopData { expirationTimestamp = 0 };
        foreach (var product in IapExtensions.GetValidProducts(world.cashShop, platform))
        {
            if (!product.IsIAP)
            {
                shop.items.Add(new ShopItem(product, new Price(product.priceHC, CurrencyType.HC)));
            }
            else if (store.IsInitialized && store.GetMetadata(product.productID) is { } metadata)
            {
                shop.items.Add(new ShopItem(product, new Price(metadata)));
            }
        }

        if (store.IsInitialized)
        {
            cashShop = shop;
        }

        return shop;
    }

    public Task<RewardResult> BuyStoreProduct(string productId) => store.BuyProductID(productId);

    public bool TryGetNewItems(string shopId, ProductPlatform platform, out ShopData shop)
    {
        if (shopId == WorldData.CASH_SHOP_MARKET_ID)
        {
            shop = GetCashShopItems(platform);
            return true;
        }

        var now = user.VolatileData.CurrentTime;
        if (user.Shops.TryGetValue(shopId, out var kept) && !kept.IsExpired(now))
        {
            shop = kept;
            return false;
        }

        shop = DrawStock(shopId);
        shop.expirationTimestamp = now.ToUnixTimeMilliseconds() + (world.globals.MarketRefreshTimeS * 1000);
        user.Shops.Remove(shopId);
        user.Shops.Add(shopId, shop);
        return true;
    }

    private ShopData DrawStock(string shopId)
    {
        var wanted = world.globals.MarketItemAmount;
        var weights = world.weightTable[shopId];
        var shop = new ShopData();
        var drawsLeft = DrawsPerOffer * wanted;
        while (shop.items.Count < wanted)
        {
            if (drawsLeft-- == 0)
            {
                throw new InvalidOperationException(string.Format(
                    CultureInfo.InvariantCulture,
                    "There is something bad with market setup, was unable to generate all {0} items, generator would be stuck in a loop",
                    wanted));
            }

            var itemId = weights.WeightedRandomSelection(entry => entry.Chance, random, false, default).ItemId;
            if (itemId is not null && !IsAtShopLimit(shop, shopId, itemId) && MakeOffer(shopId, itemId) is { } offer)
            {
                shop.items.Add(offer);
            }
        }

        return shop;
    }

    /// <summary>An item priced for this shop may be offered only up to the shop's limit; gear carries no id and has none.</summary>
    private bool IsAtShopLimit(ShopData shop, string shopId, string itemId)
    {
        if (!world.itemPricing.TryGetValue(itemId, out var pricing) || !pricing.ContainsKey(shopId))
        {
            return false;
        }

        var offered = shop.items.Count(offer => (offer.originalItemId ?? offer.itemId) == itemId);
        return offered >= pricing.GetShopLimit(shopId);
    }

    /// <summary>One offer for a drawn id, or none when the draw must be repeated.</summary>
    private ShopItem? MakeOffer(string shopId, string itemId)
    {
        var type = world.GetTypeOfItem(itemId);
        switch (type)
        {
            case ItemType.Undefined:
                throw new InvalidOperationException("Unknown item type '" + itemId + "'");
            case ItemType.Gear:
                return gearTools.GenerateGearPreview(shopId) is { } piece
                    ? new ShopItem(piece, new Price(gearTools.GetShopPrice(shopId, piece), CurrencyType.SC))
                    : null;
            case ItemType.XpConsumable:
                return ConsumableOffer(shopId, itemId, type, world.consumable.consumableXp);
            case ItemType.RankConsumable:
                return ConsumableOffer(shopId, itemId, type, world.consumable.consumableRank);
            case ItemType.MarketSummonTokenGold or ItemType.MarketSummonTokenSilver:
                return UnitOffer(shopId, itemId, type);
            default:
                return new ShopItem(itemId, type, world.itemPricing.GetPrice(itemId, shopId), null);
        }
    }

    private ShopItem? ConsumableOffer(string shopId, string drawnId, ItemType type, ConsumableTable tables)
    {
        var table = tables[shopId];
        if (table.Values.Sum() == 0)
        {
            return null;
        }

        var consumable = table.WeightedRandomSelection(entry => entry.Value, random, false, default).Key;
        return new ShopItem(consumable, type, world.itemPricing.GetPrice(consumable, shopId), drawnId);
    }

    /// <summary>A market token is sold as the unit it hires: gold tokens hire kinds that awaken, silver ones the rest.</summary>
    private ShopItem? UnitOffer(string shopId, string tokenId, ItemType tokenType)
    {
        var summon = world.summons[tokenId];
        var star = summon.weights.WeightedRandomSelection(weight => weight.chance, random, false, default).star;
        var candidates = world.units.Values
            .Where(unit => unit.GetStarType(world).IsCorrectStarType(tokenType) && summon.CanDropUnit(unit, star))
            .Select(unit => unit.id)
            .ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        var unitId = candidates[random.Next(candidates.Count)];
        return new ShopItem(unitId, ItemType.Unit, world.itemPricing.GetPrice(tokenId, shopId), tokenId);
    }
}
