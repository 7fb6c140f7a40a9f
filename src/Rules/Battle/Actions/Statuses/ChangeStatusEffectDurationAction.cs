/*
 * Adds turns to, or takes turns from, statuses already on a unit. ProcessOne reads the amount from
 * pwr_1 and takes the direction and the kind of status from the action type, then hands a selector
 * and a signed change to ChangeDuration, directly or through the resistance check. ChangeDuration
 * works on the container its subclass returns and clears expired statuses once at the end.
 */
using System.Globalization;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Statuses;

/// <summary>Lengthens or shortens the statuses of a target; a status brought to 0 turns leaves at once.</summary>
public abstract class ChangeDecayableDurationAction<TStatus>(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
    where TStatus : class, IDecayableStatus
{
    protected abstract IDecayableContainer<TStatus> GetDecayableCollection(Unit target);

    protected void ChangeDuration(Unit target, Func<TStatus, bool> selector, int change)
    {
        var collection = GetDecayableCollection(target);
        // Where is lazy, so the loop walks the live collection; statuses brought to 0 are removed
        // only after it, by ClearExpired.
        foreach (var status in collection.Where(selector))
        {
            if (change <= 0)
            {
                // The new count is worked out before the status is expired, then added back: 3
                // turns with a change of -2 give 1, while 1 turn with -2 is held at 0.
                var turns = Math.Max(0, status.TurnsLeft + change);
                status.ExpireImmediately();
                status.IncreaseTurnsBy(turns);
            }
            else
            {
                status.IncreaseTurnsBy(change);
            }
        }

        collection.ClearExpired();
    }
}

/// <summary>Changes the turns left of a target's buffs or ordinary debuffs; pulling an enemy's buff down is rolled.</summary>
public sealed class ChangeStatusEffectDurationAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : ChangeDecayableDurationAction<StatusEffect>(definition, actionSetup, parentAbility)
{
    protected override IDecayableContainer<StatusEffect> GetDecayableCollection(Unit target) => target.StatusEffects;

    protected override void ProcessOne(Unit target)
    {
        // The sign of pwr_1 is dropped and the fraction cut off, so -2.7 gives 2; the action type
        // alone sets the direction.
        var n = (int)Math.Abs(ActionSetup.pwr_1);
        switch (Definition.type)
        {
            case ActionType.BuffDurationUp:
                ChangeDuration(target, IsGood, n);
                break;
            case ActionType.BuffDurationDown:
                ChangeIfNotResisted(target, IsGood, -n);
                break;
            case ActionType.DebuffDurationUp:
                ChangeIfNotResisted(target, IsOrdinaryBad, n);
                break;
            case ActionType.DebuffDurationDown:
                ChangeDuration(target, IsOrdinaryBad, -n);
                break;
            default:
                throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                    "This should not happen, unsupported type '{0}'", Definition.type));
        }
    }

    private static bool IsGood(StatusEffect effect) => effect.Definition.IsGoodEffect;

    /// <summary>
    /// Special bad effects match neither selector, so no action type here changes their turns.
    /// </summary>
    private static bool IsOrdinaryBad(StatusEffect effect) =>
        !effect.Definition.IsGoodEffect && !effect.Definition.IsSpecialBadEffect;

    private void ChangeIfNotResisted(Unit target, Func<StatusEffect, bool> selector, int change)
    {
        // One check covers the whole target: a refusal leaves all its statuses as they were.
        if (!ActionCaster.CanStartNegativeActionOnTarget(target))
        {
            BattleVisuals.Send(VisualEvent.Message(target, "STR_BATTLE_RESISTED"));
            return;
        }

        ChangeDuration(target, selector, change);
    }
}
