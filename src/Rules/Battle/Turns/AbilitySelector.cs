using PortKelm.Core.Lifetime;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Turns;

/// <summary>The acting unit's abilities, which of them can be used now, and the chosen one.</summary>
public sealed class AbilitySelector : Disposable
{
    private Unit unit;
    private ITargetSystem targetSystem;

    public AbilitySelector(Unit selectedUnit, ITargetSystem targetSystem)
    {
        unit = selectedUnit;
        this.targetSystem = targetSystem;
        AllAbilities = selectedUnit.AllAbilities;
    }

    /// <summary>All the unit's abilities, passives included; the ability buttons are positions in this list.</summary>
    public IReadOnlyList<IAbility> AllAbilities { get; private set; }

    /// <summary>The abilities usable now; evaluated again on every walk.</summary>
    public IEnumerable<IAbility> AvailableAbilities => GetAvailableAbilities(unit, targetSystem);

    public IAbility? SelectedAbility { get; private set; }

    /// <summary>An ability is usable when it is active, off cooldown, and has at least one target.</summary>
    public static IEnumerable<IAbility> GetAvailableAbilities(Unit unit, ITargetSystem targetSystem) =>
        unit.AllAbilities.Where(ability => IsUsable(unit, ability, targetSystem));

    /// <summary>Whether this one ability could be chosen now.</summary>
    public static bool IsUsable(Unit unit, IAbility ability, ITargetSystem targetSystem) =>
        !ability.Definition.isPassiveAbility
        && !ability.IsOnCooldown
        && TargetSelector.GetAvailableTargets(unit, ability, targetSystem).Count > 0;

    public void SelectAbility(int index) => SelectAbility(AllAbilities[index]);

    public void SelectAbility(IAbility ability)
    {
        if (!unit.AllAbilities.Contains(ability) || !IsUsable(unit, ability, targetSystem))
        {
            throw new ArgumentException("Invalid selection, action not available");
        }

        SelectedAbility = ability;
    }

    protected override void DisposeManaged()
    {
        unit = null!;
        targetSystem = null!;
        AllAbilities = [];
        SelectedAbility = null;
    }
}
