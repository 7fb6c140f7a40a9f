/*
 * Shifts turn order by adding to the target's TurnPositionBuffer, leaving TurnPosition itself
 * untouched. Both directions end in Move, which also records the signed change in the run's State,
 * where a later VampireAttackQueueActon reads it.
 */
using System.Globalization;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Pushes a target's turn meter forward, or, against its resistance, back (never below 0).</summary>
public sealed class ChangeQueuePositionAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    protected override void ProcessOne(Unit target)
    {
        switch (Definition.type)
        {
            case ActionType.QueuePositionUp:
                Move(target, ActionSetup.pwr_1 * 100, "STR_BATTLE_ENERGY_UP");
                break;
            // A resisted push skips Move, so State keeps whatever change an earlier step recorded.
            case ActionType.QueuePositionDown when !ActionCaster.CanStartNegativeActionOnTarget(target):
                BattleVisuals.Send(VisualEvent.Message(target, "STR_BATTLE_RESISTED"));
                break;
            case ActionType.QueuePositionDown:
                // The loss is capped at position plus buffer. With position 20, buffer 5 and pwr_1
                // 0.4, the smaller of 25 and 40 is taken, the buffer drops to -20 and the sum is
                // 0.
                var change = -Math.Min(target.TurnPosition + target.TurnPositionBuffer, ActionSetup.pwr_1 * 100);
                Move(target, change, "STR_BATTLE_ENERGY_DOWN");
                break;
            default:
                throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                    "WTF!? This type '{0}' shouldn't be here!", Definition.type));
        }
    }

    private void Move(Unit target, float change, string message)
    {
        State.lastQueuePositionChange = change;
        BattleVisuals.Send(VisualEvent.Message(target, message));
        target.TurnPositionBuffer += change;
    }
}
