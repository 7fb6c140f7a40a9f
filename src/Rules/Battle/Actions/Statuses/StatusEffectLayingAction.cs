/*
 * Supplies the status-effect side of AddDecayableAction: ids come from the action's
 * statusEffectIds, an id is looked up in the world's statusEffects, and the caster decides whether
 * a candidate may be laid on the target. StateFactory is held ready for subclasses.
 */
using PortKelm.Core.Services;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Actions.Statuses;

/// <summary>What both status-laying kinds share: the action's listed statuses, made by the status-effect factory.</summary>
public abstract class StatusEffectLayingAction : AddDecayableAction<StatusEffectDefinition>
{
    protected StatusEffectLayingAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
        : base(definition, actionSetup, parentAbility)
    {
        // Fetched while the action is being built, so the factory must be registered with the
        // locator before that.
        StateFactory = ServiceLocator.GetService<IStatusEffectFactory>();
    }

    protected IStatusEffectFactory StateFactory { get; }

    protected override StatusEffectDefinition GetDefinition(string definitionId, WorldData world) =>
        world.statusEffects[definitionId];

    protected override IEnumerable<string> GetIDsFromDefinition(ActionDefinition definition) => definition.statusEffectIds;

    protected override bool MayLay(StatusEffectDefinition candidate, Unit target) =>
        ActionCaster.CanCastStatusEffectOnTarget(candidate, target);
}
