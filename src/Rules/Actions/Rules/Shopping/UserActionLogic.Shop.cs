/*
 * Lists shop stock and sells from it. BuyShopItem splits the path: the cash shop goes to
 * BuyCashAndGoldItem, which reads its offers from the shop service, while other shops go through
 * BuyOffer, which reads the stock stored in the user's profile. BuyOffer finds the offer with
 * OpenOffer, checks the balance, charges, marks the offer as bought and lets GrantOffer hand over
 * the goods. Purchases return a task because a store product is completed by the service; the
 * other paths finish at once and wrap their result.
 */
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Shops;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>
    /// Reports OK whether or not the stock is new. The service's answer only sets
    /// ShopContentUpdated, and the shop it hands out is read in both cases, so it must be filled in
    /// even when the answer is false.
    /// </summary>
    public static ShopItemsResult GetShopItems(IShopService shops, string shopId, ProductPlatform platform)
    {
        var result = RuleResults.Ok<ShopItemsResult>();
        result.ShopContentUpdated = shops.TryGetNewItems(shopId, platform, out var shop);
        result.Items = shop.items;
        result.ExpirationTimestamp = shop.expirationTimestamp;
        return result;
    }

    /// <summary>Buys one offer of a shop's current stock; a cash-shop pack may wait for the store.</summary>
    public static Task<RewardResult> BuyShopItem(
        IUserData user, WorldData world, IGoalService goals, IShopService shops, IGearTools gearTools, IAnalyticsTracker analytics,
        string shopId, int itemIndex, ProductPlatform platform)
    {
        if (shopId == WorldData.CASH_SHOP_MARKET_ID)
        {
            return UserActionLogicTools.BuyCashAndGoldItem(user, goals, shops, itemIndex, platform);
        }

        return Task.FromResult(BuyOffer(user, world, goals, gearTools, analytics, shopId, itemIndex));
    }

    private static RewardResult BuyOffer(
        IUserData user, WorldData world, IGoalService goals, IGearTools gearTools, IAnalyticsTracker analytics, string shopId, int itemIndex)
    {
        var offer = OpenOffer(user, shopId, itemIndex);
        if (offer is null)
        {
            return RuleResults.Refuse<RewardResult>(ErrorCodeResult.ITEM_NOT_AVAILABLE);
        }

        var price = offer.price;
        if (!UserActionLogicTools.HasEnoughCurrency(user, price.priceValue, price.currencyType))
        {
            return RuleResults.Refuse<RewardResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        UserActionLogicTools.ChangeCurrency(user, goals, -price.priceValue, price.currencyType, CurrencySource.Shop);
        // The mark is set on the offer object held in the profile's shop, so OpenOffer returns
        // null for the same index next time and the offer sells once.
        offer.isPurchased = true;
        if (shopId == WorldData.BLACK_MARKET_ID)
        {
            goals.TriggerGoalAddOne(GoalEventName.buy_blackmarket);
        }

        analytics.TrackVirtualPayment("shop_item_bought", offer.type.ToString(), offer.itemId ?? string.Empty, price.priceValue, price.currencyType, 1);
        return GrantOffer(user, world, goals, gearTools, offer);
    }

    /// <summary>The offer at the index of an unexpired shop, unless it was bought already.</summary>
    private static ShopItem? OpenOffer(IUserData user, string shopId, int itemIndex)
    {
        if (!user.Shops.TryGetValue(shopId, out var shop) || shop.IsExpired(user.VolatileData.CurrentTime))
        {
            return null;
        }

        // An index outside the list gives null instead of an exception: with 6 items, 0 to 5 are
        // valid, and -1 or 6 ends in the ITEM_NOT_AVAILABLE refusal.
        var offer = itemIndex >= 0 && itemIndex < shop.items.Count ? shop.items[itemIndex] : null;
        return offer is { isPurchased: false } ? offer : null;
    }

    /// <summary>
    /// Hands over goods that BuyOffer has already charged for, so neither the price nor the
    /// purchased mark is looked at here.
    /// </summary>
    private static RewardResult GrantOffer(IUserData user, WorldData world, IGoalService goals, IGearTools gearTools, ShopItem offer)
    {
        var result = RuleResults.Ok<RewardResult>();
        switch (offer.type)
        {
            case ItemType.Unit:
                var unit = UserActionLogicTools.CreateUnit(user, world, offer.itemId!, 1);
                user.Units[unit.Id] = unit;
                // Called after the unit is stored, so the profile passed in already contains it.
                UserActionLogicTools.HandleGangSizeGoals(user, world, goals);
                result.RewardType = ItemType.Unit;
                result.RewardUnitId = unit.Id;
                break;
            case ItemType.Gear:
                var piece = offer.gear ?? throw new InvalidOperationException("A gear offer holds no piece");
                // A piece without stats gets them calculated before it enters the inventory and
                // before the gear goals look at it.
                if (piece.Stats.Count == 0)
                {
                    gearTools.RecalculateGearStats(piece);
                }

                UserActionLogicTools.AddGear(user, gearTools, piece);
                UserActionLogicTools.HandleGearGoals(goals, piece);
                result.RewardType = ItemType.Gear;
                result.RewardGearId = piece.Id;
                break;
            // Other types go by item id, one per purchase. AddItem decides what that means: a
            // booster gains one span of running time, and a capped item that is full goes to the
            // inbox, though the result still reports 1.
            default:
                UserActionLogicTools.AddItem(user, world, offer.itemId!, 1);
                result.RewardType = offer.type;
                result.RewardItemId = offer.itemId;
                result.RewardItemAmount = 1;
                break;
        }

        return result;
    }
}

public static partial class UserActionLogicTools
{
    /// <summary>A soft-currency pack is paid in hard currency at once; a store pack waits for the store's answer.</summary>
    public static Task<RewardResult> BuyCashAndGoldItem(IUserData user, IGoalService goals, IShopService shops, int itemIndex, ProductPlatform platform)
    {
        // The index counts in the list the service returns for this platform, not in a shop of the
        // profile.
        var offers = shops.GetCashShopItems(platform).items;
        if (itemIndex < 0 || itemIndex >= offers.Count)
        {
            return Task.FromResult(RuleResults.Refuse<RewardResult>(ErrorCodeResult.ITEM_NOT_AVAILABLE));
        }

        var product = offers[itemIndex].cashProduct;
        // A store product leaves here with no balance check and no change to the profile; the
        // returned task is the service's own.
        if (product.IsIAP)
        {
            return shops.BuyStoreProduct(product.productID);
        }

        if (!HasEnoughCurrency(user, product.priceHC, CurrencyType.HC))
        {
            return Task.FromResult(RuleResults.Refuse<RewardResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY));
        }

        // Tested before the first currency change, so an unsupported type throws with nothing
        // charged.
        if (product.type != ProductType.ScPack)
        {
            throw new InvalidOperationException($"Unsupported cash shop item type '{product.type}'");
        }

        ChangeCurrency(user, goals, -product.priceHC, CurrencyType.HC, CurrencySource.Shop);
        ChangeCurrency(user, goals, product.amountSC, CurrencyType.SC, CurrencySource.Shop);
        // The goal advances by the amount bought, not by one: a pack of 500 adds 500.
        goals.TriggerGoal(GoalEventName.acquire_SC, GoalEventMode.Add, product.amountSC);
        var result = RuleResults.Ok<RewardResult>();
        result.Sc = product.amountSC;
        return Task.FromResult(result);
    }
}
