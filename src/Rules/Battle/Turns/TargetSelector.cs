using PortKelm.Core.Lifetime;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Turns;

/// <summary>The targets the chosen ability may take, and the chosen one.</summary>
public sealed class TargetSelector : Disposable
{
    public TargetSelector(ITargetSystem targetSystem, Unit castingUnit, IAbility ability)
    {
        AvailableTargets = GetAvailableTargets(castingUnit, ability, targetSystem);
    }

    public List<Unit> AvailableTargets { get; private set; }

    public Unit? SelectedTarget { get; private set; }

    /// <summary>
    /// The ability's chain from the caster's point of view, narrowed to the taunter while the caster is taunted. Every
    /// computation lets the ability predict its effect on the targets.
    /// </summary>
    public static List<Unit> GetAvailableTargets(Unit castingUnit, IAbility ability, ITargetSystem targetSystem)
    {
        var chain = TargetingConverter.For(ability.Definition.targetType);
        TargetingFilter[] filters = castingUnit.IsTaunted ? [chain, PredefinedTargetingFilters.TauntedBy] : [chain];
        var targets = targetSystem.Pick(castingUnit, filters).ToList();
        ability.PreProcess(targets);
        return targets;
    }

    public void SelectTargetById(int id) => SelectTarget(AvailableTargets.Single(unit => unit.Id == id));

    public void SelectTarget(int index) => SelectTarget(AvailableTargets[index]);

    public void SelectTarget(Unit target)
    {
        if (!AvailableTargets.Contains(target))
        {
            throw new ArgumentException("Invalid selection, target not available");
        }

        SelectedTarget = target;
    }

    protected override void DisposeManaged()
    {
        AvailableTargets = [];
        SelectedTarget = null;
    }
}
