using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Game.BattleView.Visuals;

/// <summary>What a stored trigger asks of a unit's figure.</summary>
public enum TriggerType
{
    AttackTrigger = 0,
    AffectedTrigger = 1,
    HitTrigger = 2,
}

/// <summary>One-shot moments of a unit's animation that presentation code waits on.</summary>
public enum EventAction
{
    AttackLanded = 0,
    Die = 1,
}

/// <summary>A number to show over a unit.</summary>
public readonly record struct TriggerValue(int intValue, TriggerValue.Source source, bool isCritical)
{
    public enum Source
    {
        Healing = 0,
        Damage = 1,
    }

    public static TriggerValue Damage(int value, bool isCritical) => new(value, Source.Damage, isCritical);

    public static TriggerValue Healing(int value) => new(value, Source.Healing, false);
}

/// <summary>Numbers, texts, statuses and after-effects waiting to be shown on a unit.</summary>
public sealed class TriggerData
{
    public List<TriggerValue> Values { get; init; } = [];

    public bool IsCritical { get; set; }

    public List<StatusEffectDefinition> EffectDefinitions { get; init; } = [];

    public List<string> Messages { get; init; } = [];

    public List<VisualEffectID> PostVisualIDs { get; init; } = [];

    public bool IsEmpty => Values.Count == 0 && EffectDefinitions.Count == 0 && Messages.Count == 0 && PostVisualIDs.Count == 0 && !IsCritical;

    public static TriggerData operator +(TriggerData left, TriggerData right) => new()
    {
        Values = [.. left.Values, .. right.Values],
        IsCritical = left.IsCritical || right.IsCritical,
        EffectDefinitions = [.. left.EffectDefinitions, .. right.EffectDefinitions],
        Messages = [.. left.Messages, .. right.Messages],
        PostVisualIDs = [.. left.PostVisualIDs, .. right.PostVisualIDs],
    };
}

/// <summary>A trigger held for a unit until its figure consumes it.</summary>
public sealed record VisualTrigger(TriggerType TriggerType, TriggerData? Data = null);
