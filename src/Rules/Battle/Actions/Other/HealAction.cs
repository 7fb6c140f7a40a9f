/*
 * Computes a heal amount from the action type and applies it either to the predicted or to the
 * real health. PreProcess and ProcessOne share CalculateHealth, so a change to the formula alters
 * forecast and result together. FilterTargets drops unhealable units, but PreProcess does not call
 * it.
 */
using System.Globalization;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Heals by a share of the target's or the caster's health or damage; unhealable units are left out.</summary>
public sealed class HealAction : Action
{
    public HealAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
        : base(definition, actionSetup, parentAbility)
    {
        // Zero is accepted and heals nothing; only a negative share is refused.
        if (actionSetup.pwr_1 < 0)
        {
            throw new ArgumentException("Healing action really should have positive value of 'pwr_1'");
        }
    }

    /// <summary>
    /// Rounds up, so 0.25 of a maximum of 90 is 22.5 and heals 23. The missing-health types read
    /// current health at each call, so when the caster is healed among several targets,
    /// HealMyMissHP gives the later ones less.
    /// </summary>
    public int CalculateHealth(Unit target)
    {
        var caster = ActionCaster;
        float basis = Definition.type switch
        {
            ActionType.Heal => target.MaxHealth,
            ActionType.HealMissHP => target.MaxHealth - target.Health,
            ActionType.HealMyHP => caster.MaxHealth,
            ActionType.HealMyMissHP => caster.MaxHealth - caster.Health,
            ActionType.HealDMG => caster.CurrentDamage,
            _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "There is something really wrong with {0} -> unsupported type '{1}'", nameof(HealAction), Definition.type)),
        };
        return (int)MathF.Ceiling(ActionSetup.pwr_1 * basis);
    }

    /// <summary>Raises the predicted health of every unit it is offered, whatever its own target rule.</summary>
    public override void PreProcess(IReadOnlyList<Unit> targets)
    {
        foreach (var unit in targets)
        {
            unit.PredictedHealth += CalculateHealth(unit);
        }
    }

    protected override IEnumerable<Unit> FilterTargets(IEnumerable<Unit> targets) =>
        targets.Where(target => !target.IsUnhealable);

    protected override void ProcessOne(Unit target)
    {
        // Taken before Health changes, since the missing-health types would otherwise shrink. The
        // visual shows this computed amount, not a measured difference in health.
        var amount = CalculateHealth(target);
        target.Health += amount;
        BattleVisuals.Send(VisualEvent.Heal(target, amount));
    }
}
