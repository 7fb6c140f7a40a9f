using System.Globalization;
using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;

namespace PortKelm.Rules.Battle.Abilities;

/// <summary>
/// A one-off copy of an ability that runs outside the turn order: a counter attack, a team-up, a forced taunt or
/// confusion attack, or an ability a passive trigger starts.
/// </summary>
public sealed class GeneratedAbility(
    IAbility ability,
    List<Unit> availableTargets,
    Unit selectedTarget,
    List<Unit> activeUnits,
    GeneratedAbilityType? types,
    IAbility? parentAbility)
{
    public readonly GeneratedAbilityType? types = types;
    public readonly IAbility generatedAbility = ability;
    public readonly List<Unit> availableTargets = availableTargets;
    public readonly Unit selectedTarget = selectedTarget;
    public readonly List<Unit> activeUnits = activeUnits;
    public readonly IAbility? parentAbility = parentAbility;

    /// <summary>Runs the copy unless its owner is stunned; returns the copy either way.</summary>
    public IAbility Process(AbilityState? previousState)
    {
        var owner = generatedAbility.AbilityOwner;
        if (owner.IsStunned)
        {
            return generatedAbility;
        }

        generatedAbility.Process(availableTargets, selectedTarget, activeUnits, previousState, parentAbility);
        if (owner.Health > 0)
        {
            Signals.Get<SetUnitIdleSignal>().Dispatch(owner);
        }

        return generatedAbility;
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}<{1}>(unit id: {2} hash: {3})", nameof(GeneratedAbility),
            generatedAbility, generatedAbility.AbilityOwner?.Id, GetHashCode());
}
