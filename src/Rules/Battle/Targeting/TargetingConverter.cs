/*
 * Maps each ability target type to a chain of predefined filters, starting from the living or the
 * dead and then narrowing by side or role. The chains are built once, when the class is first
 * used, and For hands them out; a value missing from the table gets a chain built on the spot.
 */
using PortKelm.Rules.Data.Abilities;
using static PortKelm.Rules.Battle.Targeting.PredefinedTargetingFilters;

namespace PortKelm.Rules.Battle.Targeting;

/// <summary>Turns an ability's target type into its targeting chain.</summary>
public static class TargetingConverter
{
    private static readonly Dictionary<AbilityTarget, TargetingFilter> Chains =
        Enum.GetValues<AbilityTarget>().ToDictionary(target => target, ToTargetingFilter);

    /// <summary>The chain of a target type, built once and shared: the filters keep no state.</summary>
    public static TargetingFilter For(AbilityTarget targetType) =>
        Chains.TryGetValue(targetType, out var chain) ? chain : ToTargetingFilter(targetType);

    /// <summary>
    /// Single, all and random variants share a chain, because it only tells who may be chosen.
    /// Unlisted values allow the living of both sides.
    /// </summary>
    public static TargetingFilter ToTargetingFilter(AbilityTarget targetType) => targetType switch
    {
        AbilityTarget.Enemy or AbilityTarget.AllEnemies or AbilityTarget.RandomEnemy => LivingUnits.AddNextFilter(EnemyUnits),
        AbilityTarget.Boss => LivingUnits.AddNextFilter(BossUnit),
        AbilityTarget.Ally or AbilityTarget.AllAllies or AbilityTarget.RandomAlly => LivingUnits.AddNextFilter(AllyUnits),
        AbilityTarget.DeadAlly => DeadUnits.AddNextFilter(AllyUnits),
        AbilityTarget.Self => LivingUnits.AddNextFilter(SelfUnit),
        AbilityTarget.AllyTeam => LivingUnits.AddNextFilter(AllyTeam),
        AbilityTarget.MinHPAlly => LivingUnits.AddNextFilter(MinHPAlly),
        _ => LivingUnits,
    };
}
