/*
 * Holds what each unit still has to show, and the one-shot callbacks waiting on its animation,
 * both keyed by unit id. Adding a trigger announces a change of the unit's data; processing then
 * takes out the triggers of one type and leaves the rest. Event actions are registered under a
 * name and removed as they run.
 */
using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Game.BattleView.Visuals;

public sealed partial class VisualManager
{
    public void AddVisualTrigger(Unit unit, TriggerType type, TriggerData? data)
    {
        if (!unitsTriggers.TryGetValue(unit.Id, out var triggers))
        {
            triggers = [];
            unitsTriggers[unit.Id] = triggers;
        }

        triggers.Add(new VisualTrigger(type, data));
        // Sent after the trigger is stored, so a listener that processes triggers at once finds
        // it.
        Signals.Get<UnitDataChangedSignal>().Dispatch(unit);
    }

    /// <summary>Takes the unit's triggers of one type out, in the order they came, and hands each one's data on.</summary>
    public void ProcessVisualTriggers(Unit unit, TriggerType type, Action<TriggerData?>? callback)
    {
        if (!unitsTriggers.TryGetValue(unit.Id, out var triggers))
        {
            return;
        }

        var taken = triggers.Where(t => t.TriggerType == type).ToList();
        // Removed before the callbacks run, so one that adds a trigger leaves it for the next
        // call.
        triggers.RemoveAll(t => t.TriggerType == type);
        foreach (var trigger in taken)
        {
            callback?.Invoke(trigger.Data);
        }
    }

    public void ClearVisualTriggers(Unit unit) => unitsTriggers.Remove(unit.Id);

    public void RegisterEventAction(Unit unit, EventAction name, Action callback)
    {
        if (!visualEventActions.TryGetValue(unit.Id, out var actions))
        {
            actions = [];
            visualEventActions[unit.Id] = actions;
        }

        // A second registration under the same name replaces the first, whose callback then never
        // runs.
        actions[name] = callback;
    }

    /// <summary>Runs the unit's one-shot action of that name, once.</summary>
    public void ExecuteEventAction(Unit unit, EventAction name)
    {
        if (!visualEventActions.TryGetValue(unit.Id, out var actions) || !actions.Remove(name, out var callback))
        {
            return;
        }

        // Done before the callback, which may register a new action for the same unit.
        if (actions.Count == 0)
        {
            visualEventActions.Remove(unit.Id);
        }

        callback();
    }
}
