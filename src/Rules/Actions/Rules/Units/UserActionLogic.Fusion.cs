/*
 * Spends units and consumables to improve one target unit, either by experience (FuseUnits) or by
 * a star (EvolveUnit). Both check the sacrifices and the soft-currency balance before changing
 * anything, then remove the sacrifices through ConsumeSacrifices, take the cost, and grant the
 * player XP and goal progress. Costs are worked out from the profile as it was before the change,
 * so the calculations must stay ahead of the writes.
 */
using System.Globalization;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>Feeds units and consumables to a target for experience. The fed units' gear is lost with them.</summary>
    public static FuseUnitsResult FuseUnits(
        IUserData user, WorldData world, IFusionTools fusionTools, IUnitCalculator calc, IGoalService goals, IAnalyticsTracker analytics,
        int targetUnitId, List<int> sourceUnitIds, List<string> consumableIds)
    {
        if (!sourceUnitIds.All(fusionTools.CanDestroyUnit))
        {
            return RuleResults.Refuse<FuseUnitsResult>(ErrorCodeResult.CANNOT_BE_DESTROYED);
        }

        if (!UserActionLogicTools.CanUseConsumableItems(user, world, consumableIds))
        {
            return RuleResults.Refuse<FuseUnitsResult>(ErrorCodeResult.ITEM_NOT_AVAILABLE);
        }

        // Only ids are passed for the units, so this runs while they are still in the profile.
        var (experience, cost, _, _) = UserActionLogicTools.CalculateFuseUnitXP(user, world, calc, targetUnitId, sourceUnitIds, consumableIds);
        if (!UserActionLogicTools.HasEnoughCurrency(user, cost, CurrencyType.SC))
        {
            return RuleResults.Refuse<FuseUnitsResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        var target = user.Units[targetUnitId];
        ConsumeSacrifices(user, sourceUnitIds, consumableIds);
        // The result reports what AddXp returns, which is kept apart from the experience
        // calculated above.
        var realXp = UserActionLogicTools.AddXp(calc, goals, target, experience, boosterActive: false);
        UserActionLogicTools.ChangeCurrency(user, goals, -cost, CurrencyType.SC, CurrencySource.Game);
        analytics.TrackVirtualPayment("unit_upgrade", "unit", target.PrototypeId, cost, CurrencyType.SC, 1);
        // This needs only the world and the ids, not the profile, so it can run after the units
        // are removed.
        UserActionLogicTools.AddUserXp(user, world, goals, UserActionLogicTools.CalculateFusionUserXP(world, sourceUnitIds), out var levelUp);
        goals.TriggerGoalAddOne(GoalEventName.upgrade_gangster);
        UserActionLogicTools.HandleGangSizeGoals(user, world, goals);
        var result = RuleResults.Ok<FuseUnitsResult>();
        result.LevelUp = levelUp;
        result.RealXp = realXp;
        return result;
    }

    /// <summary>
    /// Ranks a unit up by one star, sacrificing as many units or consumables of its star as it has stars. The unit
    /// starts again at level 1; the sacrificed units' gear is lost with them.
    /// </summary>
    public static EvolveUnitResult EvolveUnit(
        IUserData user, WorldData world, IUnitCalculator calc, IFusionTools fusionTools, IGoalService goals, IAnalyticsTracker analytics,
        int targetUnitId, List<int> sourceUnitIds, List<string> consumableIds)
    {
        // The target must exist in the profile: it is looked up before the checks, because its
        // star drives the cost and the number of sacrifices.
        var target = user.Units[targetUnitId];
        var star = target.Star;
        // The new star is capped at the maximum: 3 becomes 4, while a unit at the maximum would
        // keep its star.
        var newStar = Math.Min(star + 1, calc.MaxStar());
        var cost = calc.TierUpCost(target);
        // Ties consumables to the target's current star through the end of their id: for star 3
        // the suffix is "_3", so an id ending in "_2" or "_13" is not accepted.
        var rankSuffix = "_" + star.ToString(CultureInfo.InvariantCulture);
        // At star 3, units and consumables must add up to exactly 3, such as two star-3 units and
        // one consumable. A consumable listed twice must be held twice. Whichever condition fails,
        // the refusal is the same.
        var acceptable = sourceUnitIds.All(fusionTools.CanDestroyUnit)
            && fusionTools.CanEvolveUnit(targetUnitId)
            && sourceUnitIds.Count + consumableIds.Count == star
            && sourceUnitIds.All(id => user.Units.TryGetValue(id, out var source) && source.Star == star)
            && UserActionLogicTools.CanUseConsumableItems(user, world, consumableIds)
            && consumableIds.All(id => id.EndsWith(rankSuffix, StringComparison.Ordinal));
        if (!acceptable)
        {
            return RuleResults.Refuse<EvolveUnitResult>(ErrorCodeResult.CANNOT_EVOLVE_UNIT);
        }

        if (!UserActionLogicTools.HasEnoughCurrency(user, cost, CurrencyType.SC))
        {
            return RuleResults.Refuse<EvolveUnitResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        // The cost and the suffix come from the old star, so the target may only be changed after
        // they are worked out and both checks have passed.
        target.Level = 1;
        target.Star = newStar;
        ConsumeSacrifices(user, sourceUnitIds, consumableIds);
        UserActionLogicTools.ChangeCurrency(user, goals, -cost, CurrencyType.SC, CurrencySource.Game);
        analytics.TrackVirtualPayment("unit_evolve", "unit", target.PrototypeId, cost, CurrencyType.SC, 1);
        UserActionLogicTools.AddUserXp(user, world, goals, world.playerLevels.EvolveBonus, out var levelUp);
        CountTierUpGoals(goals, newStar);
        var result = RuleResults.Ok<EvolveUnitResult>();
        result.LevelUp = levelUp;
        return result;
    }

    /// <summary>
    /// Takes one item per listing, so an id listed twice loses two. RemoveItem silently skips an
    /// item that is not held, which is why callers check the consumables beforehand.
    /// </summary>
    private static void ConsumeSacrifices(IUserData user, List<int> sourceUnitIds, List<string> consumableIds)
    {
        foreach (var sourceId in sourceUnitIds)
        {
            UserActionLogicTools.RemoveUnit(user, sourceId);
        }

        foreach (var consumableId in consumableIds)
        {
            UserActionLogicTools.RemoveItem(user, consumableId, 1);
        }
    }

    /// <summary>
    /// Each rank-up counts for the general goal, and reaching star 4, 5 or 6 also counts for that
    /// star's own goal. Going from 3 to 4 raises tier_up and tier_up_4; going from 2 to 3 raises
    /// tier_up alone.
    /// </summary>
    private static void CountTierUpGoals(IGoalService goals, int newStar)
    {
        goals.TriggerGoalAddOne(GoalEventName.tier_up);
        GoalEventName? reached = newStar switch
        {
            4 => GoalEventName.tier_up_4,
            5 => GoalEventName.tier_up_5,
            6 => GoalEventName.tier_up_6,
            _ => null,
        };
        if (reached is { } tierEvent)
        {
            goals.TriggerGoalAddOne(tierEvent);
        }
    }
}
