/*
 * Charges hard currency for a fixed set of services, with prices read from the world's globals.
 * PayAction picks the handler by reason, and an unlisted reason is refused with a generic error.
 * Each handler tests its conditions first, then takes the price as a negative currency change,
 * applies its effect and reports to analytics. A refusal therefore leaves before the charge.
 */
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>
    /// Hard-currency payments: an energy refill, a revive, a black-market refresh. A refill at full energy and
    /// the refresh of a market that has meanwhile run out are refused as unavailable, which the pipeline does not
    /// retry: the dialog that asked may have stood open while the clock moved on.
    /// </summary>
    public static PaymentResult PayAction(IUserData user, WorldData world, IGoalService goals, IAnalyticsTracker analytics, PaymentReason reason) =>
        reason switch
        {
            PaymentReason.RefillEnergy => RefillEnergy(user, world, goals, analytics),
            PaymentReason.BattleRevive => PayRevive(user, world, goals, analytics),
            PaymentReason.RefreshBlackMarket => RefreshBlackMarket(user, world, goals, analytics),
            _ => RuleResults.Refuse<PaymentResult>(ErrorCodeResult.GENERIC_ERROR),
        };

    /// <summary>
    /// Availability is tested before the balance, so a player with full energy and too little
    /// currency is told the refill is unavailable, not that currency is missing.
    /// </summary>
    private static PaymentResult RefillEnergy(IUserData user, WorldData world, IGoalService goals, IAnalyticsTracker analytics)
    {
        var maxEnergy = user.GetMaxEnergy(world);
        var price = world.globals.RefillPriceHC;
        if (user.Energy >= maxEnergy)
        {
            return RuleResults.Refuse<PaymentResult>(ErrorCodeResult.ITEM_NOT_AVAILABLE);
        }

        if (!UserActionLogicTools.HasEnoughCurrency(user, price, CurrencyType.HC))
        {
            return RuleResults.Refuse<PaymentResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        UserActionLogicTools.ChangeCurrency(user, goals, -price, CurrencyType.HC, CurrencySource.Game);
        // The change passed is the whole maximum, not the gap up to it: at 20 of 60 energy, 60 is
        // passed, not 40.
        UserActionLogicTools.ChangeCurrency(user, goals, maxEnergy, CurrencyType.Energy, CurrencySource.Game);
        // The running period ends with the refill. TryAddTimers starts a new one only when energy
        // is below the maximum and no energy timer is left.
        user.Timers.RemoveAll(timer => timer.Type == TimerType.Energy);
        analytics.TrackVirtualPayment("energy_recharge", "user", "user", price, CurrencyType.HC, 1);
        analytics.TrackPaymentHC("energy_recharge", price, maxEnergy);
        return RuleResults.Ok<PaymentResult>();
    }

    /// <summary>
    /// Takes the price and records it, nothing more: no unit or mission state is changed here, so
    /// the caller has to carry out the revive on an OK result.
    /// </summary>
    private static PaymentResult PayRevive(IUserData user, WorldData world, IGoalService goals, IAnalyticsTracker analytics)
    {
        var price = world.globals.RevivePriceHC;
        if (!UserActionLogicTools.HasEnoughCurrency(user, price, CurrencyType.HC))
        {
            return RuleResults.Refuse<PaymentResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        UserActionLogicTools.ChangeCurrency(user, goals, -price, CurrencyType.HC, CurrencySource.Game);
        // Without a current mission the payment is tracked under an empty target name.
        analytics.TrackVirtualPayment("revive", "user", user.CurrentMissionId ?? string.Empty, price, CurrencyType.HC, 1);
        analytics.TrackPaymentHC("revive", price, 1);
        return RuleResults.Ok<PaymentResult>();
    }

    private static PaymentResult RefreshBlackMarket(IUserData user, WorldData world, IGoalService goals, IAnalyticsTracker analytics)
    {
        var price = world.globals.MarketRefreshPrice;
        // A market that was never stored and one that has expired both count as not open.
        var open = user.Shops.TryGetValue(WorldData.BLACK_MARKET_ID, out var market) && !market.IsExpired(user.VolatileData.CurrentTime);
        if (!open)
        {
            return RuleResults.Refuse<PaymentResult>(ErrorCodeResult.ITEM_NOT_AVAILABLE);
        }

        if (!UserActionLogicTools.HasEnoughCurrency(user, price, CurrencyType.HC))
        {
            return RuleResults.Refuse<PaymentResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        UserActionLogicTools.ChangeCurrency(user, goals, -price, CurrencyType.HC, CurrencySource.Shop);
        // The refresh only drops the stored market with its offers and their purchased marks; no
        // new stock is created here.
        user.Shops.Remove(WorldData.BLACK_MARKET_ID);
        goals.TriggerGoalAddOne(GoalEventName.market_refresh);
        analytics.TrackVirtualPayment("black_market_refresh", "user", "user", price, CurrencyType.HC, 1);
        analytics.TrackPaymentHC("black_market_refresh", price, 1);
        return RuleResults.Ok<PaymentResult>();
    }
}
