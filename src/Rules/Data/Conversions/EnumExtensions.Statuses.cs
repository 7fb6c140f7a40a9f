using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Data.Conversions;

/// <summary>The status and action kinds that some rules treat specially.</summary>
public static partial class EnumExtensions
{
    private const int LastBuffType = StatusEffectDefinition.MIN_BAD_EFFECT_ID - 1;

    /// <summary>Every status can be consumed except a stun.</summary>
    public static bool CanConsume(this StatusEffectType type) => type != StatusEffectType.Stun;

    /// <summary>Buffs can be stripped, except tags and shields.</summary>
    public static bool IsBuffAndCanBeRemoved(this StatusEffectType type) =>
        (int)type is >= StatusEffectDefinition.MIN_GOOD_EFFECT_ID and <= LastBuffType
        && type is not (StatusEffectType.Tag or StatusEffectType.Shield);

    public static bool IsPassiveType(this ActionType type) => (int)type >= ActionDefinition.MIN_PASSIVE_TYPE_ID;
}
