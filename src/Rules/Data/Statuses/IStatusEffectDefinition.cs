namespace PortKelm.Rules.Data.Statuses;

/// <summary>What the battle reads of a status kind's definition.</summary>
public interface IStatusEffectDefinition
{
    bool IsInvisible { get; }

    bool IsPassive { get; }

    bool IsStackable { get; }

    int MaxStack { get; }

    bool IsIncremental { get; }

    bool IsGoodEffect { get; }

    bool IsSpecialBadEffect { get; }

    bool IsTag { get; }

    StatusEffectType Type { get; }
}
