using PortKelm.Core.Collections;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>
/// Takes one ordinary debuff (never a stun) from each target and heals the caster by a running share of its
/// maximum health: the k-th debuff of a run heals k times the power.
/// </summary>
public sealed class ConsumeDebuffAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    private float totalHealPercentage;
    private bool debuffWasConsumed;

    public bool DebuffWasConsumed => debuffWasConsumed;

    protected override void CustomActionInit()
    {
        totalHealPercentage = 0;
        debuffWasConsumed = false;
    }

    protected override void ProcessOne(Unit target)
    {
        var picked = target.StatusEffects.OnlyNonPassiveEffects
            .Where(effect => !effect.Definition.IsGoodEffect && effect.Definition.Type != StatusEffectType.Stun)
            .RandomOrder(target.RNG)
            .FirstOrDefault();
        if (picked is null)
        {
            return;
        }

        target.RemoveStatusEffect(picked);
        debuffWasConsumed = true;
        totalHealPercentage += ActionSetup.pwr_1;
        var caster = ActionCaster;
        var heal = (int)MathF.Ceiling(caster.MaxHealth * totalHealPercentage);
        caster.Health += heal;
        BattleVisuals.Send(VisualEvent.Heal(caster, heal));
    }
}
