/*
 * Translates between the enumerations used by goals, rewards, units and items through explicit
 * switches, with no state of its own. The goal-name and currency mappings throw an
 * ArgumentException for a value they do not list, while the yes-or-no tests answer false. For
 * boosters, IsTimedItem guards the shared profile key and GetTimeSpan supplies the length that
 * this key does not tell.
 */
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Conversions;

/// <summary>The goal vocabulary: time-based goal types, family and trait events, timed items and reward currencies.</summary>
public static partial class EnumExtensions
{
    public static bool IsTimeBased(this GoalType type) => type is GoalType.Daily or GoalType.Weekly or GoalType.Monthly;

    /// <summary>The mission goals name a mission; every other event counts a number.</summary>
    public static GoalEventType GetGoalEventType(this GoalEventName eventName) =>
        eventName is GoalEventName.beat_mission or GoalEventName.beat_mission_hard or GoalEventName.beat_mission_hell
            ? GoalEventType.String
            : GoalEventType.Integer;

    /// <summary>
    /// A new family needs an arm here and in the kill and only mappings below. Until then the
    /// fallback throws instead of counting progress towards another family's goal.
    /// </summary>
    public static GoalEventName FamilyToHireGoalEventName(this Family family) => family switch
    {
        Family.ZRV => GoalEventName.hire_zorvu,
        Family.BIK => GoalEventName.hire_biker,
        Family.NAR => GoalEventName.hire_narcos,
        Family.YAK => GoalEventName.hire_yakuza,
        _ => throw UnknownFamily(family),
    };

    public static GoalEventName FamilyToKillGoalEventName(this Family family) => family switch
    {
        Family.ZRV => GoalEventName.kill_zorvu,
        Family.BIK => GoalEventName.kill_biker,
        Family.NAR => GoalEventName.kill_narcos,
        Family.YAK => GoalEventName.kill_yakuza,
        _ => throw UnknownFamily(family),
    };

    public static GoalEventName FamilyToOnlyGoalEventName(this Family family) => family switch
    {
        Family.ZRV => GoalEventName.only_zorvu,
        Family.BIK => GoalEventName.only_biker,
        Family.NAR => GoalEventName.only_narcos,
        Family.YAK => GoalEventName.only_yakuza,
        _ => throw UnknownFamily(family),
    };

    /// <summary>
    /// The trait counterpart of FamilyToOnlyGoalEventName. Five traits have such an event, and any
    /// other value throws.
    /// </summary>
    public static GoalEventName TraitToOnlyGoalEventName(this CharacterTraitName trait) => trait switch
    {
        CharacterTraitName.R => GoalEventName.only_red,
        CharacterTraitName.Y => GoalEventName.only_yellow,
        CharacterTraitName.B => GoalEventName.only_blue,
        CharacterTraitName.L => GoalEventName.only_light,
        CharacterTraitName.D => GoalEventName.only_dark,
        _ => throw new ArgumentException($"Unknown trait '{trait}'", nameof(trait)),
    };

    /// <summary>
    /// Keep this list in step with the arms of GetTimeSpan. A booster added only here would get the
    /// generic key but throw when its duration is asked for.
    /// </summary>
    public static bool IsTimedItem(this ItemType type) =>
        type is ItemType.XpBooster12h or ItemType.XpBooster24h or ItemType.XpBooster72h;

    /// <summary>Every booster runs under one key of the profile's timed items.</summary>
    public static string AsGenericTimedId(this ItemType type) =>
        type.IsTimedItem() ? WorldData.XP_BOOSTER_GENERIC_ID : throw NotTimed(type);

    /// <summary>
    /// The length comes from the item type, as the boosters share one generic key: XpBooster72h
    /// gives three days. An item that is not timed throws rather than yielding a zero duration.
    /// </summary>
    public static TimeSpan GetTimeSpan(this ItemType type, WorldData world) => type switch
    {
        ItemType.XpBooster12h => TimeSpan.FromHours(12),
        ItemType.XpBooster24h => TimeSpan.FromHours(24),
        ItemType.XpBooster72h => TimeSpan.FromHours(72),
        _ => throw NotTimed(type),
    };

    /// <summary>
    /// Only four reward types are currencies, so a caller with mixed rewards must sort out the
    /// others first or catch the exception. ToGoalReward is the exact inverse, and a pair changed
    /// in one must be changed in the other. Note that player_XP pairs with BasicToken.
    /// </summary>
    public static CurrencyType ToCurrency(this GoalRewardType reward) => reward switch
    {
        GoalRewardType.HC => CurrencyType.HC,
        GoalRewardType.SC => CurrencyType.SC,
        GoalRewardType.player_XP => CurrencyType.BasicToken,
        GoalRewardType.energy => CurrencyType.Energy,
        _ => throw new ArgumentException($"'{reward}' is not a valid currency", nameof(reward)),
    };

    public static GoalRewardType ToGoalReward(this CurrencyType currency) => currency switch
    {
        CurrencyType.SC => GoalRewardType.SC,
        CurrencyType.HC => GoalRewardType.HC,
        CurrencyType.Energy => GoalRewardType.energy,
        CurrencyType.BasicToken => GoalRewardType.player_XP,
        _ => throw new ArgumentException($"'{currency}' is not a valid currency", nameof(currency)),
    };

    /// <summary>A silver market token hires silver-star kinds, a gold one gold-star kinds.</summary>
    public static bool IsCorrectStarType(this StarType starType, ItemType tokenType) => tokenType switch
    {
        ItemType.MarketSummonTokenSilver => starType == StarType.S,
        ItemType.MarketSummonTokenGold => starType == StarType.G,
        _ => false,
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that a switch arm can use it in a throw
    /// expression. The reported parameter name comes from this method and fits because the callers
    /// also call theirs "family".
    /// </summary>
    private static ArgumentException UnknownFamily(Family family) => new($"Unknown family '{family}'", nameof(family));

    private static ArgumentException NotTimed(ItemType type) => new($"'{type}' is not timed item type", nameof(type));
}
