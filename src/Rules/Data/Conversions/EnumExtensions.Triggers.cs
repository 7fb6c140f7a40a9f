using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Rules.Data.Conversions;

public static partial class EnumExtensions
{
    private const int ConditionMask = 0xFFFF;
    private const int GameModeShift = 16;
    private const int TraitShift = 24;

    /// <summary>Splits a packed trigger into its condition and its optional game-mode and trait restrictions.</summary>
    public static (TriggerCondition Condition, GameMode? GameMode, CharacterTraitName? Trait) ExtractGameModeAndTrait(this TriggerCondition packed)
    {
        var raw = (int)packed;
        var mode = (raw >> GameModeShift) & 0xFF;
        var trait = (raw >> TraitShift) & 0xFF;
        return ((TriggerCondition)(raw & ConditionMask),
            mode == 0 ? null : (GameMode)(mode - 1),
            trait == 0 ? null : (CharacterTraitName)(trait - 1));
    }

    /// <summary>Packs restrictions above the condition's low 16 bits, replacing any that were there.</summary>
    public static TriggerCondition InjectGameModeAndTrait(this TriggerCondition condition, GameMode? gameMode, CharacterTraitName? trait)
    {
        var mode = gameMode is { } m ? (int)m + 1 : 0;
        var colour = trait is { } t ? (int)t + 1 : 0;
        return (TriggerCondition)(((int)condition & ConditionMask) | (mode << GameModeShift) | (colour << TraitShift));
    }
}
