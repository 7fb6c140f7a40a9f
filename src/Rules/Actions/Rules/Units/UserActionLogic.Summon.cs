/*
 * Turns a hiring token into a new level-1 unit on the player's profile, whether the player spends
 * it or it drops in battle. Both entry points lead to Summon, which refuses bad requests first,
 * then picks a unit id, takes payment, stores the unit and counts experience and goals.
 * GuaranteedRecruit gets the first say over the unit, and DrawRecruit is the fallback. The order
 * matters: a refusal must come before payment, and the unit must be in the profile before the
 * gang-size goals count it.
 */
using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Core.Logging;
using PortKelm.Core.Random;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Summons;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>
    /// Stars inside this range have their own goal events, so widening it needs matching
    /// GoalEventName members for CountSummonGoals to parse.
    /// </summary>
    private const int FirstCountedSummonStar = 3;
    private const int LastCountedSummonStar = 5;

    /// <summary>
    /// Hires a unit with a token. The first basic and the first advanced token give the world's guaranteed recruit
    /// once; every other summon draws a star by weight, then a unit of that star.
    /// </summary>
    public static SummonUnitResult SummonUnitFromToken(
        IUserData user, WorldData world, IRandom random, IGoalService goals, IAnalyticsTracker analytics, string tokenId, bool isFusedUnit) =>
        Summon(user, world, random, goals, analytics, tokenId, isFusedUnit, isDrop: false);

    /// <summary>A token dropped in battle hires at once: the player never held it and pays nothing for it.</summary>
    internal static SummonUnitResult SummonDroppedToken(
        IUserData user, WorldData world, IRandom random, IGoalService goals, IAnalyticsTracker analytics, string tokenId) =>
        Summon(user, world, random, goals, analytics, tokenId, isFusedUnit: false, isDrop: true);

    /// <summary>
    /// A drop skips the price check, the token check and the payment, but still uses up the
    /// guaranteed recruit and earns experience and goals. The isFusedUnit flag changes only the
    /// experience bonus.
    /// </summary>
    private static SummonUnitResult Summon(
        IUserData user, WorldData world, IRandom random, IGoalService goals, IAnalyticsTracker analytics, string tokenId, bool isFusedUnit, bool isDrop)
    {
        // The token must be both a known item and a key in the summon table.
        if (!world.items.ContainsKey(tokenId) || !world.summons.TryGetValue(tokenId, out var summon))
        {
            return RuleResults.Refuse<SummonUnitResult>(ErrorCodeResult.ITEM_NOT_AVAILABLE);
        }

        var tokens = world.RequiredAmountOfSummoningTokens(tokenId);
        if (!isDrop)
        {
            if (!UserActionLogicTools.HasEnoughCurrency(user, summon.priceSc, CurrencyType.SC)
                || !UserActionLogicTools.HasEnoughCurrency(user, summon.priceHc, CurrencyType.HC))
            {
                return RuleResults.Refuse<SummonUnitResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
            }

            // A token missing from the profile counts as 0 held.
            if (user.Items.GetValueOrDefault(tokenId) < tokens)
            {
                return RuleResults.Refuse<SummonUnitResult>(ErrorCodeResult.NOT_ENOUGH_TOKENS);
            }
        }

        // The draw runs only without a guaranteed recruit, so a guaranteed hire uses no random
        // number. GuaranteedRecruit sets its marker only when it returns a name, so the refusal
        // below can't waste it.
        var unitId = GuaranteedRecruit(user, world, tokenId) ?? DrawRecruit(world, random, summon);
        if (unitId is null)
        {
            Dbg.Get().LogWarning("No units available for summoning token '" + tokenId + "'");
            return RuleResults.Refuse<SummonUnitResult>(ErrorCodeResult.UNIT_NOT_AVAILABLE);
        }

        if (!isDrop)
        {
            PayForSummon(user, goals, analytics, summon, unitId);
            UserActionLogicTools.RemoveItem(user, tokenId, tokens);
        }

        // CreateUnit raises the instance counter but leaves storing to its caller, so it must run
        // only once nothing can be refused any more.
        var unit = UserActionLogicTools.CreateUnit(user, world, unitId, 1);
        user.Units[unit.Id] = unit;
        var result = RuleResults.Ok<SummonUnitResult>();
        result.UnitInfo = unit;
        // The fusion bonus replaces the star bonus; the two are not added together.
        var bonus = isFusedUnit ? world.playerLevels.FusionRecipeBonus : world.playerLevels.GetSummonBonus(unit.Star);
        UserActionLogicTools.AddUserXp(user, world, goals, bonus, out var levelUp);
        result.LevelUp = levelUp;
        CountSummonGoals(goals, world.units[unitId], unit.Star);
        UserActionLogicTools.HandleGangSizeGoals(user, world, goals);
        return result;
    }

    /// <summary>The first use of a basic or advanced token hires the world's chosen recruit, once per profile.</summary>
    private static string? GuaranteedRecruit(IUserData user, WorldData world, string tokenId)
    {
        var (marker, recruit) = tokenId switch
        {
            WorldData.HIRING_TOKEN_1_3 => (WorldData.FirstGuaranteedSummon1_3, world.globals.FirstGuaranteedRecruit1_3),
            WorldData.HIRING_TOKEN_3_5 => (WorldData.FirstGuaranteedSummon3_5, world.globals.FirstGuaranteedRecruit3_5),
            _ => (null, null),
        };
        // A blank recruit returns before the marker is set, so the guarantee stays open until the
        // world names one.
        if (marker is null || user.Progress.IsFinished(marker) || string.IsNullOrWhiteSpace(recruit))
        {
            return null;
        }

        user.Progress.FinishTutorial(marker);
        return recruit;
    }

    private static string? DrawRecruit(WorldData world, IRandom random, SummonDefinition summon)
    {
        // Stars without a unit this summon can drop leave the draw first, so they can't win it.
        // With weights for stars 3, 4 and 5 but no such 4-star unit, only 3 and 5 compete.
        var hireable = summon.weights
            .Where(weight => world.units.Values.Any(unit => summon.CanDropUnit(unit, weight.star)))
            .ToList();
        var star = hireable.WeightedRandomSelection(weight => weight.chance, random, false, default).star;
        var candidates = world.units.Values.Where(unit => summon.CanDropUnit(unit, star)).Select(unit => unit.id).ToList();
        return candidates.Count == 0 ? null : candidates[random.Next(candidates.Count)];
    }

    /// <summary>A summon with both prices is paid in hard currency only.</summary>
    private static void PayForSummon(IUserData user, IGoalService goals, IAnalyticsTracker analytics, SummonDefinition summon, string unitId)
    {
        // With priceSc 500 and priceHc 20 the player pays 20 HC and no SC. When both are 0,
        // neither a currency change nor a payment event follows, though the caller still removes
        // the tokens.
        var (price, currency) = summon.priceHc != 0 ? (summon.priceHc, CurrencyType.HC) : (summon.priceSc, CurrencyType.SC);
        if (price == 0)
        {
            return;
        }

        UserActionLogicTools.ChangeCurrency(user, goals, -price, currency, CurrencySource.Game);
        analytics.TrackVirtualPayment("unit_summmon", "unit", unitId, price, currency, 1);
    }

    private static void CountSummonGoals(IGoalService goals, UnitDefinition definition, int star)
    {
        goals.TriggerGoalAddOne(GoalEventName.summon);
        // A 2-star unit counts towards the general summon goal only.
        if (star is < FirstCountedSummonStar or > LastCountedSummonStar)
        {
            return;
        }

        // The names must match GoalEventName members exactly: a 4-star unit gives summon_4star,
        // then the same name with its lower-case trait added. Enum.Parse throws on an unknown
        // name, so a new trait needs a member for stars 3, 4 and 5.
        var byStar = string.Format(CultureInfo.InvariantCulture, "summon_{0}star", star);
        var byTrait = string.Format(CultureInfo.InvariantCulture, "summon_{0}star_{1}", star, definition.trait.ToString().ToLowerInvariant());
        goals.TriggerGoalAddOne(Enum.Parse<GoalEventName>(byStar));
        goals.TriggerGoalAddOne(Enum.Parse<GoalEventName>(byTrait));
    }
}
