using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Targeting;

/// <summary>The stateless steps from which every ability's targeting chain is built.</summary>
public static class PredefinedTargetingFilters
{
    public static readonly TargetingFilter LivingUnits = state => Keep(state, unit => !unit.IsDead);

    public static readonly TargetingFilter DeadUnits = state => Keep(state, unit => unit.IsDead);

    public static readonly TargetingFilter EnemyUnits = state => Keep(state, unit => unit.Side != state.pointOfView.Side);

    public static readonly TargetingFilter AllyUnits = state => Keep(state, unit => unit.Side == state.pointOfView.Side);

    public static readonly TargetingFilter AllyTeam = state =>
        Keep(state, unit => unit.Side == state.pointOfView.Side && !ReferenceEquals(unit, state.pointOfView));

    /// <summary>Exactly the point of view, whatever earlier steps left.</summary>
    public static readonly TargetingFilter SelfUnit = state => new TargetingFilterState(state, [state.pointOfView]);

    /// <summary>The ally with the lowest share of health; ties go to the earlier unit.</summary>
    public static readonly TargetingFilter MinHPAlly = state =>
        new TargetingFilterState(state, LowestShare(state.filteredUnits.Where(unit => unit.Side == state.pointOfView.Side)));

    public static readonly TargetingFilter BossUnit = state =>
        Keep(state, unit => unit.EnemyType is EnemyType.Boss or EnemyType.Miniboss);

    /// <summary>The unit that taunts the point of view; added after an ability's own chain while its caster is taunted.</summary>
    public static readonly TargetingFilter TauntedBy = state =>
        Keep(state, unit => unit.Id == state.pointOfView.TauntedBy?.Id);

    private static TargetingFilterState Keep(TargetingFilterState state, Func<Unit, bool> predicate) =>
        new(state, state.filteredUnits.Where(predicate));

    private static IEnumerable<Unit> LowestShare(IEnumerable<Unit> units)
    {
        Unit? lowest = null;
        var lowestShare = float.MaxValue;
        foreach (var unit in units)
        {
            var share = unit.Health / (float)unit.MaxHealth;
            if (lowest is null || share < lowestShare)
            {
                lowest = unit;
                lowestShare = share;
            }
        }

        return lowest is null ? [] : [lowest];
    }
}
