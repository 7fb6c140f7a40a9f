/*
 * Expires up to pwr_1 randomly chosen statuses that are not marked good, then has the target's
 * collection drop them in one sweep.
 */
using PortKelm.Core.Collections;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Makes a number of the target's bad statuses, passive and special ones included, expire at random.</summary>
public sealed class CleanNegativeAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    protected override void ProcessOne(Unit target)
    {
        // The cast cuts the fraction, so 2.9 gives 2; zero or less selects nothing.
        var n = (int)ActionSetup.pwr_1;
        var expired = target.StatusEffects
            .Where(effect => !effect.Definition.IsGoodEffect)
            .RandomOrder(ActionCaster.RNG)
            .Take(n)
            .ToList();
        foreach (var effect in expired)
        {
            effect.ExpireImmediately();
        }

        // The message depends on a picked status really reporting itself expired, not merely on
        // one having been picked.
        var anyExpired = expired.Any(effect => effect.IsExpired);
        target.StatusEffects.ClearExpired();
        if (anyExpired)
        {
            BattleVisuals.Send(VisualEvent.Message(target, "STR_BATTLE_REMOVE_DEBUFF"));
        }
    }
}
