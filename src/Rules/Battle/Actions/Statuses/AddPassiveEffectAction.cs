using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Statuses;

/// <summary>
/// Lays persistent statuses in the passive pass at a wave start. Which definitions a target accepts is decided once
/// and kept for every later pass of the battle.
/// </summary>
public sealed class AddPassiveEffectAction : StatusEffectLayingAction
{
    public AddPassiveEffectAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
        : base(definition, actionSetup, parentAbility)
    {
        if (!IsPassiveAction)
        {
            throw new ArgumentException("This action '" + actionSetup.actionId + "' should not be used for adding non-passive states");
        }
    }

    protected override void ProcessOne(Unit target)
    {
        OneTimeInit(target);
        if (!TryGetAccepted(target, out var accepted) || accepted is null)
        {
            return;
        }

        foreach (var definition in accepted)
        {
            var effect = StateFactory.CreateEffect(ActionCaster, definition, this);
            if (!effect.IsPersistent)
            {
                throw new ArgumentException("Something is wrong with this state, should be persistent");
            }

            target.AddStatusEffect(effect);
        }
    }
}
