namespace PortKelm.Rules.Battle.Statuses;

/// <summary>A countdown that fires every n-th count, kept in a status's <c>Data</c>.</summary>
public abstract class BasicStateCounter : ICloneable
{
    protected BasicStateCounter(int initialValue)
    {
        this.initialValue = initialValue;
        counter = initialValue;
    }

    public readonly int initialValue;
    public int counter;

    public void Reset() => counter = initialValue;

    /// <summary>Counts one; true when the count reached 0, which resets it. A start of 0 or less fires every time.</summary>
    public bool CountDown()
    {
        counter--;
        if (counter > 0)
        {
            return false;
        }

        Reset();
        return true;
    }

    public object Clone() => MemberwiseClone();
}

/// <summary>The counter of a passive counter attack: it answers every n-th qualifying hit.</summary>
public sealed class PassiveCounterAttackState(StatusEffect counterEffect)
    : BasicStateCounter(counterEffect.ParentActionSetup.duration);

/// <summary>The counter of a regroup status: it moves the team back every n-th turn start.</summary>
public sealed class RegroupPassiveEffectState(StatusEffect regroupEffect)
    : BasicStateCounter(regroupEffect.ParentActionSetup.duration);
