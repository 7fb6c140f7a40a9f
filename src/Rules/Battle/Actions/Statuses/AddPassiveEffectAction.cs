using PortKelm.Core.Services;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Actions.Statuses;

/// <summary>
/// Lays persistent statuses in the passive pass at a wave start. Which definitions a target accepts is decided once
/// and kept for every later pass of the battle.
/// </summary>
public sealed class AddPassiveEffectAction : AddDecayableAction<StatusEffectDefinition>
{
    private readonly IStatusEffectFactory stateFactory;

    public AddPassiveEffectAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
        : base(definition, actionSetup, parentAbility)
    {
        if (!IsPassiveAction)
        {
            throw new ArgumentException("This action '" + actionSetup.actionId + "' should not be used for adding non-passive states");
        }

        stateFactory = ServiceLocator.GetService<IStatusEffectFactory>();
    }

    protected override StatusEffectDefinition GetDefinition(string definitionId, WorldData world) =>
        world.statusEffects[definitionId];

    protected override IEnumerable<string> GetIDsFromDefinition(ActionDefinition definition) => definition.statusEffectIds;

    protected override bool MayLay(StatusEffectDefinition candidate, Unit target) =>
        ActionCaster.CanCastStatusEffectOnTarget(candidate, target);

    protected override void ProcessOne(Unit target)
    {
        OneTimeInit(target);
        if (!TryGetAccepted(target, out var accepted) || accepted is null)
        {
            return;
        }

        foreach (var definition in accepted)
        {
            var effect = stateFactory.CreateEffect(ActionCaster, definition, this);
            if (!effect.IsPersistent)
            {
                throw new ArgumentException("Something is wrong with this state, should be persistent");
            }

            target.AddStatusEffect(effect);
        }
    }
}
