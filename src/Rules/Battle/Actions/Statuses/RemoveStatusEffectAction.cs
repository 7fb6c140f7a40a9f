/*
 * Ends statuses early on one unit at a time. ProcessOne narrows the non-passive statuses with the
 * filter given at construction, then lets the state type choose the helper that picks among them.
 * The helpers consult TargetResisted before expiring anything and return the definitions they
 * expired, or an empty list when the target resisted or nothing was found. ProcessOne then clears
 * the expired statuses and uses that list to choose the message.
 */
using PortKelm.Core.Collections;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Actions.Statuses;

/// <summary>How a removal picks its statuses.</summary>
public enum RemoveStateType
{
    /// <summary>
    /// Matches the action's statusEffectIds and, unlike the other two, skips the IsRemovable test,
    /// so a named good shield can go.
    /// </summary>
    ByID = 0,
    Random = 1,
    All = 2,
}

/// <summary>Makes statuses of the target expire: those the action names, one at random, or all removable ones.</summary>
public sealed class RemoveStatusEffectAction(
    ActionDefinition definition,
    ActionSetup actionSetup,
    IAbility parentAbility,
    RemoveStateType stateType,
    Func<StatusEffect, bool> effectFilter)
    : Action(definition, actionSetup, parentAbility)
{
    /// <summary>Accepts only good effects.</summary>
    public static bool OnlyGoodStuff(StatusEffect effect) => effect.Definition.IsGoodEffect;

    /// <summary>
    /// Whether the target resists a removal. Only the removal of bad effects from an enemy that carries ordinary
    /// statuses is rolled.
    /// </summary>
    public bool TargetResisted(Unit target, IReadOnlyList<StatusEffect> effectsToRemove)
    {
        if (ActionCaster.Side == target.Side || !target.StatusEffects.OnlyNonPassiveEffects.Any())
        {
            return false;
        }

        // One good effect is enough to skip the roll for the whole list; an empty list has none
        // and goes on to it.
        if (effectsToRemove.Any(effect => effect.Definition.IsGoodEffect))
        {
            return false;
        }

        return !ActionCaster.CanStartNegativeActionOnTarget(target);
    }

    protected override void ProcessOne(Unit target)
    {
        var candidates = target.StatusEffects.OnlyNonPassiveEffects.Where(effectFilter).ToList();
        var expired = stateType switch
        {
            RemoveStateType.ByID => ExpireNamed(target, candidates),
            RemoveStateType.All => ExpireAll(target, candidates.Where(IsRemovable).ToList()),
            _ => ExpireRandom(target, candidates),
        };

        target.StatusEffects.ClearExpired();
        if (expired.Count > 0)
        {
            // A mixed removal, say one buff and two debuffs, is announced as a buff removal.
            var anyGood = expired.Any(definition => definition.IsGoodEffect);
            BattleVisuals.Send(VisualEvent.Message(target, anyGood ? "STR_BATTLE_REMOVE_BUFF" : "STR_BATTLE_REMOVE_DEBUFF"));
        }
    }

    /// <summary>
    /// Keeps good tags and good shields on the unit; a bad effect passes whatever its type.
    /// </summary>
    private static bool IsRemovable(StatusEffect effect) =>
        !effect.Definition.IsGoodEffect || effect.Definition.Type is not (StatusEffectType.Tag or StatusEffectType.Shield);

    private List<StatusEffectDefinition> ExpireNamed(Unit target, List<StatusEffect> candidates)
    {
        if (TargetResisted(target, candidates))
        {
            return Resisted(target);
        }

        return Expire(candidates.Where(effect => Definition.statusEffectIds.Contains(effect.Definition.statusEffectId)));
    }

    private List<StatusEffectDefinition> ExpireAll(Unit target, List<StatusEffect> removable) =>
        TargetResisted(target, removable) ? Resisted(target) : Expire(removable);

    private List<StatusEffectDefinition> ExpireRandom(Unit target, List<StatusEffect> candidates)
    {
        if (target.StatusEffects.Count == 0)
        {
            return [];
        }

        // Unremovable statuses are dropped before the draw, so they can't use up the single pick.
        var picked = candidates.Where(IsRemovable).RandomOrder(ActionCaster.RNG).FirstOrDefault();
        if (picked is null)
        {
            return [];
        }

        // Resistance is checked after the draw, because the answer depends on whether the picked
        // status is good.
        return TargetResisted(target, [picked]) ? Resisted(target) : Expire([picked]);
    }

    private static List<StatusEffectDefinition> Resisted(Unit target)
    {
        BattleVisuals.Send(VisualEvent.Message(target, "STR_BATTLE_RESISTED"));
        return [];
    }

    /// <summary>
    /// Only expires the statuses and notes their definitions; taking them off the unit is left to
    /// ClearExpired in ProcessOne.
    /// </summary>
    private static List<StatusEffectDefinition> Expire(IEnumerable<StatusEffect> effects)
    {
        var expired = new List<StatusEffectDefinition>();
        foreach (var effect in effects)
        {
            effect.ExpireImmediately();
            expired.Add(effect.Definition);
        }

        return expired;
    }
}
