/*
 * Applies a cooldown on the first target reached and ignores the rest, because the effect concerns
 * an ability and not the target.
 */
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Sets the cooldown of its own ability, or of one of the owner's abilities by position, once per run.</summary>
public sealed class SetCooldownAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    /// <summary>
    /// Cleared by CustomActionInit, so the action can take effect again after a new initialisation.
    /// </summary>
    private bool cooldownSet;

    protected override void CustomActionInit() => cooldownSet = false;

    protected override void ProcessOne(Unit target)
    {
        if (cooldownSet)
        {
            return;
        }

        cooldownSet = true;
        var turns = (int)ActionSetup.pwr_1;
        if (Definition.type == ActionType.SetCooldown)
        {
            ParentAbility.SetCooldown(turns);
            return;
        }

        // The offset from SetCooldownOfAbility1 is the list position: that type gives 0, the next
        // enum value 1. This relies on those enum members staying consecutive. A caster with too
        // few abilities is left unchanged.
        var index = Definition.type - ActionType.SetCooldownOfAbility1;
        var abilities = ActionCaster.AllAbilities;
        if (abilities.Count >= index + 1)
        {
            abilities[index].SetCooldown(turns);
        }
    }
}
