using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Attacks;

/// <summary>An attack of flat damage: the caster's base damage, never critical, with no draw.</summary>
public sealed class ConfuseAttackAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : AttackAction(definition, actionSetup, parentAbility)
{
    public override DmgCalculation CalculateDamage(Unit target, bool isCounterAttack)
    {
        var damage = ActionCaster.BaseDamage;
        return new DmgCalculation(target.IsInvincible ? 0 : damage, TryReflectAttackBack(ActionCaster, target, damage), false);
    }
}
