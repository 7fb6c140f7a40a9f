using PortKelm.Core.Collections;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Copies one random ordinary debuff of the target's side onto the target, if the caster may lay it.</summary>
public sealed class CopyDebuffAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    protected override void ProcessOne(Unit target)
    {
        var picked = State.ActiveUnits
            .Where(unit => unit.Side == target.Side)
            .SelectMany(unit => unit.StatusEffects.OnlyNonPassiveEffects)
            .Where(effect => !effect.Definition.IsGoodEffect)
            .RandomOrder(ActionCaster.RNG)
            .FirstOrDefault();
        if (picked is null || !ActionCaster.CanCastStatusEffectOnTarget(picked.Definition, target))
        {
            return;
        }

        // The copy may push the original out of a non-stackable group, so the definition is read first.
        var definition = picked.Definition;
        target.AddStatusEffect(picked.Clone());
        BattleVisuals.Send(VisualEvent.StatusEffect(target, definition));
    }
}
