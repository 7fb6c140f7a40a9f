using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Visuals;

namespace PortKelm.Game.BattleView.Visuals;

/// <summary>Groups the battle events of one ability into a batch for the presentation.</summary>
public interface IVisualQueue : IDisposable
{
    event Action<List<VisualEvent>>? AbilityBatchReady;

    void Clear();
}

/// <summary>
/// Collects the events of the open ability and hands the batch on when the ability ends. Between abilities it keeps
/// only status damage and status changes, each as a batch of its own. A handed-on list belongs to the receiver.
/// </summary>
public sealed class VisualQueue : IVisualQueue
{
    private List<VisualEvent> abilityBatch = [];
    private int abilityCounter;
    private int actionCounter;
    private bool disposed;

    public VisualQueue() => Signals.Get<VisualEventSignal>().AddListener(OnVisualEvent);

    public event Action<List<VisualEvent>>? AbilityBatchReady;

    public void Clear()
    {
        abilityCounter = 0;
        actionCounter = 0;
        abilityBatch.Clear();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Signals.Get<VisualEventSignal>().RemoveListener(OnVisualEvent);
    }

    private void OnVisualEvent(VisualEvent visualEvent)
    {
        if (visualEvent.eventType == VisualEventType.INVALID)
        {
            return;
        }

        Count(visualEvent.eventType);
        CheckNesting();
        if (abilityCounter == 1)
        {
            Collect(visualEvent);
        }
        else if (visualEvent.eventType is VisualEventType.AbilityEnd or VisualEventType.EffectDamage or VisualEventType.StatusEffect)
        {
            abilityBatch.Add(visualEvent);
            var batch = abilityBatch;
            abilityBatch = [];
            abilityCounter = 0;
            actionCounter = 0;
            AbilityBatchReady?.Invoke(batch);
        }
    }

    private void Count(VisualEventType type)
    {
        switch (type)
        {
            case VisualEventType.AbilityStart: abilityCounter++; break;
            case VisualEventType.AbilityEnd: abilityCounter--; break;
            case VisualEventType.ActionStart: actionCounter++; break;
            case VisualEventType.ActionEnd: actionCounter--; break;
        }
    }

    private void CheckNesting()
    {
        var error = abilityCounter > 1 ? "Previous ability was not ended yet"
            : actionCounter > 1 ? "Previous action was not ended yet"
            : abilityCounter < 0 ? "No ability was started yet"
            : actionCounter < 0 ? "No action was started yet"
            : null;
        if (error is not null)
        {
            throw new InvalidOperationException(error);
        }
    }

    // A critical hit marks the first action of the ability, whichever action it came from.
    private void Collect(VisualEvent visualEvent)
    {
        abilityBatch.Add(visualEvent);
        if (!visualEvent.isCritical)
        {
            return;
        }

        var first = abilityBatch.FindIndex(e => e.eventType == VisualEventType.ActionStart);
        if (first >= 0)
        {
            var start = abilityBatch[first];
            abilityBatch[first] = new VisualEvent(start.unit, start.value, true, start.effectDefinitions, start.messageID,
                start.visualEffectID, start.eventType, start.sourceAbility, start.sourceAction, start.parentAbility);
        }
    }
}
