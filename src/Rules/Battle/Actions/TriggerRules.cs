/*
 * Answers whether a packed trigger condition holds, in three stages that need more and more
 * context. Always and Never need nothing; kill, critical and previous-action conditions need the
 * ability's state; the rest need a unit as well. A condition not matched in one switch falls
 * through to the next null check, so null is accepted only for what the earlier stages can do
 * without.
 */
using System.Globalization;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Actions;

/// <summary>Whether an action's packed trigger condition holds now, for the running ability and one unit.</summary>
public static class TriggerRules
{
    public static bool IsPassing(this TriggerCondition packed, AbilityState? state, Unit? unit)
    {
        // The switches test the unpacked condition, while the error for an unknown one reports the
        // whole packed number.
        var (condition, gameMode, trait) = packed.ExtractGameModeAndTrait();
        switch (condition)
        {
            case TriggerCondition.Always:
                return true;
            case TriggerCondition.Never:
                return false;
        }

        ArgumentNullException.ThrowIfNull(state, "This condition needs non-null state");
        switch (condition)
        {
            case TriggerCondition.Kill:
                return state.targetWasKilled;
            case TriggerCondition.Critical:
                return state.criticalWasDealt;
            case TriggerCondition.PrevActionTrigger:
                return state.PreviousActionWasProcessed;
            case TriggerCondition.PrevActionNotTrigger:
                return !state.PreviousActionWasProcessed;
            case TriggerCondition.PrevActionTriggerAny:
                return state.PreviousActionWasProcessedAnyUnit;
        }

        // A condition on the game mode alone must also bring a unit to get past here.
        ArgumentNullException.ThrowIfNull(unit, "This condition needs non-null unit");
        // HalfHealth is strict: 50 of 100 gives 0.5 and fails, 49 passes. The hit counts are
        // exact, so a third hit ends Hit2xInAttack, and a unit missing from attackedUnits counts
        // as 0. Undefined carries the mode and trait requirements: a null part accepts anything,
        // both parts must hold, and a state without a mode fails a required one.
        return condition switch
        {
            TriggerCondition.IsPoisoned => unit.HasStatusOfType(StatusEffectType.Poison),
            TriggerCondition.IsOnFire => unit.HasStatusOfType(StatusEffectType.Fire),
            TriggerCondition.IsBleeding => unit.HasStatusOfType(StatusEffectType.Bleed),
            TriggerCondition.IsNotOnFire => !unit.HasStatusOfType(StatusEffectType.Fire),
            TriggerCondition.IsMaxHP => unit.Health == unit.MaxHealth,
            TriggerCondition.IsNotMaxHP => unit.Health != unit.MaxHealth,
            TriggerCondition.HalfHealth => unit.Health / (float)unit.MaxHealth < 0.5f,
            TriggerCondition.Hit2xInAttack => state.attackedUnits.GetValueOrDefault(unit) == 2,
            TriggerCondition.Hit3xInAttack => state.attackedUnits.GetValueOrDefault(unit) == 3,
            TriggerCondition.IsWeakened => unit.IsWeakened,
            TriggerCondition.Undefined =>
                (gameMode is null || (state.currentGameMode is { } mode && mode == gameMode))
                && (trait is null || unit.Definition.trait == trait),
            _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "Unknown chance condition value '{0}'", (int)packed)),
        };
    }

    /// <summary>Damage over time that a can't-touch-me status wards off.</summary>
    public static bool IsNotImmuneToIntouchable(this StatusEffectType type) =>
        type is StatusEffectType.Poison or StatusEffectType.Bleed or StatusEffectType.Fire;

    /// <summary>What a thick-skull status wards off.</summary>
    public static bool IsNotImmuneToThickSkull(this StatusEffectType type) => type == StatusEffectType.Stun;
}
