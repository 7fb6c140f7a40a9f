/*
 * Credits a store purchase to the profile and answers with the amount granted.
 * HandleProductPurchased chooses by product type, adds to the balance directly instead of through
 * ChangeCurrency, and so raises the soft-currency goal itself.
 */
using PortKelm.Core.Logging;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    /// <summary>Grants a pack bought in the store. The currency is added straight to the profile, from no game source.</summary>
    public static RewardResult HandleProductPurchased(
        IUserData user, IGoalService goals, IAnalyticsTracker analytics, CashShopProduct product, IAPMetadata? metadata)
    {
        switch (product.type)
        {
            case ProductType.HcPack:
                user.HC += product.amountHC;
                // Store metadata may be null; the payment is then tracked with empty texts and a
                // price of 0, and the grant is unaffected.
                analytics.TrackPayment(
                    nameof(ProductType.HcPack), product.productID, string.Empty, metadata?.localizedPriceString ?? string.Empty,
                    metadata?.localizedPrice ?? 0m, metadata?.isoCurrencyCode ?? string.Empty);
                return new RewardResult { ErrorCode = ErrorCodeResult.OK_NO_ERROR, Hc = product.amountHC };
            case ProductType.ScPack:
                user.SC += product.amountSC;
                goals.TriggerGoal(GoalEventName.acquire_SC, GoalEventMode.Add, product.amountSC);
                return new RewardResult { ErrorCode = ErrorCodeResult.OK_NO_ERROR, Sc = product.amountSC };
            default:
                // An unknown type is logged and refused rather than thrown, with both balances
                // unchanged.
                Dbg.Get().LogError($"Unknown product type {product.type}");
                return RuleResults.Refuse<RewardResult>(ErrorCodeResult.ITEM_NOT_AVAILABLE);
        }
    }
}
