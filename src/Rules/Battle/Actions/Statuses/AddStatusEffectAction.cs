/*
 * Creates and attaches the statuses that the base class accepted for a target. OneTimeInit makes
 * the resistance decision and keeps it, so repeated calls for the same target reuse it until
 * CustomActionInit clears it. Each accepted definition then goes through LayShields or LayOne,
 * followed by one visual and one signal.
 */
using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Actions.Statuses;

/// <summary>Lays the action's status effects on each target; a shield action lays one shield per turn of duration.</summary>
public sealed class AddStatusEffectAction : StatusEffectLayingAction
{
    public AddStatusEffectAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
        : base(definition, actionSetup, parentAbility)
    {
        if (IsPassiveAction)
        {
            throw new ArgumentException("This action '" + actionSetup.actionId + "' should not be used for adding passive states");
        }
    }

    protected override void ProcessOne(Unit target)
    {
        OneTimeInit(target);
        // No entry exists only when the action lists no definitions, as OneTimeInit records
        // refusals too; nothing is shown then.
        if (!TryGetAccepted(target, out var accepted))
        {
            return;
        }

        // A null list means every definition was refused. If one of two is accepted, the list
        // holds that one and no resist message appears.
        if (accepted is null)
        {
            BattleVisuals.Send(VisualEvent.Message(target, "STR_BATTLE_RESISTED"));
            return;
        }

        foreach (var definition in accepted)
        {
            var last = definition.Type == StatusEffectType.Shield ? LayShields(definition, target) : LayOne(definition, target);
            BattleVisuals.Send(VisualEvent.StatusEffect(target, definition));
            // Sent once per definition, even when several shields were laid; it then carries the
            // last one. Passives of type AddEffectOnCast and ATBOnDebuff listen to it.
            Signals.Get<CastedStatusEffectSignal>().Dispatch(ActionCaster, target, last);
        }
    }

    private StatusEffect LayShields(StatusEffectDefinition definition, Unit target)
    {
        // Guarantees at least one pass of the loop, which is what makes the non-null return below
        // hold. A duration of 3 lays three separate shields.
        if (ActionSetup.duration < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(definition),
                "Status effect '" + definition.statusEffectId + "' must have action power 1 ore more");
        }

        StatusEffect? last = null;
        for (var i = 0; i < ActionSetup.duration; i++)
        {
            last = StateFactory.CreateEffect(ActionCaster, definition, this);
            target.AddStatusEffect(last);
        }

        return last!;
    }

    private StatusEffect LayOne(StatusEffectDefinition definition, Unit target)
    {
        var effect = StateFactory.CreateEffect(ActionCaster, definition, this);

        // Laid on oneself during one's own turn, or by a counter attack: the end of this turn must not count against it.
        var onSelfInOwnTurn = IsPlayingOwnerCaster() && target == ActionCaster;
        if (onSelfInOwnTurn || State.isCounterAttack)
        {
            // Set before the status is attached, so it is already protected when the target
            // receives it.
            effect.ProtectForOneTurn();
        }

        target.AddStatusEffect(effect);
        return effect;
    }

    private bool IsPlayingOwnerCaster() => BattleManager.TurnSystem.CurrentUnit == ActionCaster;
}
