/*
 * Supplies text for statuses and difficulties in two different forms. ToTextId only looks up a key
 * in a fixed table and leaves the translation to its caller, whereas DifficultyName builds a key
 * and returns the finished text, which requires an IText service to be available from
 * ServiceLocator.
 */
using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Data.Conversions;

/// <summary>Text keys built from enumeration values.</summary>
public static partial class EnumExtensions
{
    /// <summary>
    /// The keys are listed by hand because they cannot be derived from the member names:
    /// BuffDefence ends in DEF and BuffCriticalRate in CRT_RATE. A status left out is no error. Tag
    /// has no entry, for example, so ToTextId returns "Tag".
    /// </summary>
    private static readonly Dictionary<StatusEffectType, string> StatusTextIds = new()
    {
        [StatusEffectType.BuffDamage] = "STR_BATTLE_BUFF_DAMAGE",
        [StatusEffectType.DebuffDamage] = "STR_BATTLE_DEBUFF_DAMAGE",
        [StatusEffectType.BuffDefence] = "STR_BATTLE_BUFF_DEF",
        [StatusEffectType.DebuffDefence] = "STR_BATTLE_DEBUFF_DEF",
        [StatusEffectType.BuffSpeed] = "STR_BATTLE_BUFF_SPD",
        [StatusEffectType.DebuffSpeed] = "STR_BATTLE_DEBUFF_SPD",
        [StatusEffectType.BuffAccuracy] = "STR_BATTLE_BUFF_ACC",
        [StatusEffectType.DebuffAccuracy] = "STR_BATTLE_DEBUFF_ACC",
        [StatusEffectType.BuffResistance] = "STR_BATTLE_BUFF_RES",
        [StatusEffectType.DebuffResistance] = "STR_BATTLE_DEBUFF_RES",
        [StatusEffectType.BuffCriticalRate] = "STR_BATTLE_BUFF_CRT_RATE",
        [StatusEffectType.DebuffCriticalRate] = "STR_BATTLE_DEBUFF_CRT_RATE",
        [StatusEffectType.BuffCriticalDamage] = "STR_BATTLE_BUFF_CRT_DMG",
        [StatusEffectType.DebuffCriticalDamage] = "STR_BATTLE_DEBUFF_CRT_DMG",
        [StatusEffectType.Shield] = "STR_BATTLE_BUFF_SHIELD",
        [StatusEffectType.Nervous] = "STR_BATTLE_DEBUFF_NERVOUS",
        [StatusEffectType.Stun] = "STR_BATTLE_DEBUFF_STUN",
        [StatusEffectType.Unhealable] = "STR_BATTLE_DEBUFF_UNHEALABLE",
        [StatusEffectType.Poison] = "STR_BATTLE_DEBUFF_POISON",
        [StatusEffectType.Bleed] = "STR_BATTLE_DEBUFF_BLEED",
        [StatusEffectType.Fire] = "STR_BATTLE_DEBUFF_FIRE",
        [StatusEffectType.Grenade] = "STR_BATTLE_DEBUFF_GRENADE",
        [StatusEffectType.Taunt] = "STR_BATTLE_DEBUFF_TAUNT",
    };

    /// <summary>The key of the short text shown over a unit; a kind without one shows its own name.</summary>
    public static string ToTextId(this StatusEffectType type) => StatusTextIds.GetValueOrDefault(type) ?? type.ToString();

    /// <summary>
    /// Upper-casing is culture-invariant because the result is part of a lookup key. Under Turkish
    /// rules an "i" would become a dotted capital and the key would no longer match.
    /// </summary>
    public static string DifficultyName(this Difficulty difficulty) =>
        ServiceLocator.GetService<IText>().GetText("STR_DIFFICULTY_" + difficulty.ToString().ToUpperInvariant());
}
