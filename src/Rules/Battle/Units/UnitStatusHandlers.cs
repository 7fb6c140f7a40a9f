/*
 * Keeps a unit's battle fields in step with the status effects on it. Apply looks up the effect's
 * type in one static table and runs the handler found there. Most handlers work out the field
 * again from the effects still on the unit, the bodyguard and seduction handlers link two units
 * and undo the partner's half on removal, and Tag and Shield keep counts. The table is shared by
 * all units, so handlers hold no state of their own and write only to the unit or the effect. The
 * unit's effect collection must be up to date before Apply runs, on adding as well as on removal,
 * because handlers query it.
 */
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Units;

/// <summary>
/// What a status effect switches on a unit while it is on it: one handler per status type, called with true when
/// the status is added and false when it leaves.
/// </summary>
internal static class UnitStatusHandlers
{
    private delegate void Handler(Unit unit, bool isActive, StatusEffect effect);

    /// <summary>
    /// Flag and State wrap a plain setter into a handler; entries that need more work name a method
    /// or lambda directly. DenyCastBuff stores the inverse, so CanCastBuffs is false while the
    /// effect is present. BuffHP and DebuffHP share one unit method and differ only in the sign
    /// they pass.
    /// </summary>
    private static readonly Dictionary<StatusEffectType, Handler> Handlers = new()
    {
        [StatusEffectType.Invincible] = Flag((unit, on) => unit.IsInvincible = on),
        [StatusEffectType.GuardedByBodyguard] = GuardedByBodyguard,
        [StatusEffectType.Bodyguard] = Bodyguard,
        [StatusEffectType.Seducer] = Seducer,
        [StatusEffectType.Seduced] = Seduced,
        [StatusEffectType.Reflect] = State((unit, state) => unit.ReflectDMGState = state),
        [StatusEffectType.CounterAttack] = CounterAttack,
        [StatusEffectType.ThiccSkin] = (unit, active, effect) => unit.ApplyThickSkin(active, effect),
        [StatusEffectType.Masochist] = State((unit, state) => unit.MasochistState = state),
        [StatusEffectType.CantTouchMe] = CantTouchMe,
        [StatusEffectType.NarrowEscape] = State((unit, state) => unit.NarrowEscapeState = state),
        [StatusEffectType.FightForLife] = State((unit, state) => unit.FightForLifeState = state),
        [StatusEffectType.ThickSkull] = ThickSkull,
        [StatusEffectType.OneOnOne] = State((unit, state) => unit.OneOnOneState = state),
        [StatusEffectType.Stun] = Flag((unit, on) => unit.IsStunned = on),
        [StatusEffectType.Immovable] = Flag((unit, on) => unit.IsImmovable = on),
        [StatusEffectType.Taunt] = State(Taunt),
        [StatusEffectType.Confuse] = State((unit, state) => unit.ConfusedEffect = state),
        [StatusEffectType.EnemyMasochist] = State((unit, state) => unit.EnemyMasochistState = state),
        [StatusEffectType.Unhealable] = Flag((unit, on) => unit.IsUnhealable = on),
        [StatusEffectType.Nervous] = State(Nervous),
        [StatusEffectType.DenyCastBuff] = Flag((unit, on) => unit.CanCastBuffs = !on),
        [StatusEffectType.DenyCastDebuff] = (unit, _, _) => RefreshCanCastDebuffs(unit),
        [StatusEffectType.Unbuffable] = Flag((unit, on) => unit.IsUnbuffable = on),
        [StatusEffectType.BuffHP] = (unit, active, effect) => unit.ApplyHealthBuff(1, active, effect),
        [StatusEffectType.DebuffHP] = (unit, active, effect) => unit.ApplyHealthBuff(-1, active, effect),
        [StatusEffectType.Marked] = Flag((unit, on) => unit.IsMarked = on),
        [StatusEffectType.Weakened] = Flag((unit, on) => unit.IsWeakened = on),
        [StatusEffectType.Tag] = Tag,
        [StatusEffectType.IgnoreTauntDmg] = State((unit, state) => unit.IgnoresTauntDmgStatus = state),
        [StatusEffectType.Shield] = Shield,
    };

    public static void Apply(Unit unit, bool isActive, StatusEffect effect)
    {
        // A type without an entry is skipped silently, so a new status type that should change
        // unit fields needs a row in the table.
        if (Handlers.TryGetValue(effect.Definition.Type, out var handler))
        {
            handler(unit, isActive, effect);
        }
    }

    // A plain flag or state field follows the effects still on the unit, so that removing one of two effects that
    // set it leaves it set. The container has already taken the removed effect out when the handlers run.
    private static Handler Flag(Action<Unit, bool> set) =>
        (unit, _, effect) => set(unit, unit.HasStatusOfType(effect.Definition.Type));

    /// <summary>
    /// The newest effect wins on adding; on removal the field falls back to one still present. With
    /// A and then B added, the field holds B; when B leaves it returns to A, and it becomes null
    /// once A leaves too.
    /// </summary>
    private static Handler State(Action<Unit, StatusEffect?> set) =>
        (unit, active, effect) => set(unit, active ? effect : unit.LastStatusOfType(effect.Definition.Type));

    /// <summary>
    /// Two status types block the same ability, so both are checked each time. If Nervous ends
    /// while DenyCastDebuff remains, the result stays false.
    /// </summary>
    private static void RefreshCanCastDebuffs(Unit unit) =>
        unit.CanCastDebuffs = !unit.HasStatusOfType(StatusEffectType.Nervous)
            && !unit.HasStatusOfType(StatusEffectType.DenyCastDebuff);

    private static void GuardedByBodyguard(Unit unit, bool active, StatusEffect effect)
    {
        if (active)
        {
            unit.BodyguardedBy = effect.StatusCaster;
            return;
        }

        // Ending one half of the pair ends the other. The partner is reached through
        // BodyguardedBy, so the field can be cleared only after this call; a null partner is
        // skipped.
        unit.BodyguardedBy?.RemoveStatusEffectByDefinition(BuiltInStatus(BuiltInStatusEffects.Bodyguarding));
        unit.BodyguardedBy = null;
    }

    private static void Bodyguard(Unit unit, bool active, StatusEffect effect)
    {
        if (active)
        {
            unit.Bodyguarding = effect.StatusCaster;
            return;
        }

        // Mirror of GuardedByBodyguard: here the unit is the guard, and the status stripped from
        // the partner is the guarded one.
        unit.Bodyguarding?.RemoveStatusEffectByDefinition(BuiltInStatus(BuiltInStatusEffects.GuardedBy));
        unit.Bodyguarding = null;
    }

    private static void Seducer(Unit unit, bool active, StatusEffect effect)
    {
        if (active)
        {
            unit.Seducing = effect.StatusCaster;
            return;
        }

        // The status has to be taken from the partner before the reference to it is dropped on the
        // next line.
        unit.Seducing?.RemoveStatusEffectByDefinition(BuiltInStatus(BuiltInStatusEffects.Seduced));
        unit.Seducing = null;
    }

    private static void Seduced(Unit unit, bool active, StatusEffect effect)
    {
        // Settled before the partner is called below, so code that runs during that call already
        // sees the new value.
        unit.SeduceState = active ? effect : null;
        if (active)
        {
            unit.SeducedBy = effect.StatusCaster;
            return;
        }

        unit.SeducedBy?.RemoveStatusEffectByDefinition(BuiltInStatus(BuiltInStatusEffects.Seducing));
        unit.SeducedBy = null;
    }

    private static void CounterAttack(Unit unit, bool active, StatusEffect effect)
    {
        unit.CounterAttackState = active ? effect : unit.LastStatusOfType(StatusEffectType.CounterAttack);
        if (active && effect.IsPersistent)
        {
            // Only a persistent effect gets this state object, and it is created anew each time
            // the effect is switched on.
            effect.Data = new PassiveCounterAttackState(effect);
        }
    }

    private static void CantTouchMe(Unit unit, bool active, StatusEffect effect)
    {
        // The flag is set before the sweep below, so removals triggered there already see the unit
        // as intouchable. The sweep runs only on adding; removal just refreshes the flag.
        unit.IsIntouchable = unit.HasStatusOfType(StatusEffectType.CantTouchMe);
        if (active)
        {
            RemoveWhere(unit, type => type.IsNotImmuneToIntouchable());
        }
    }

    private static void ThickSkull(Unit unit, bool active, StatusEffect effect)
    {
        unit.HasThickSkull = unit.HasStatusOfType(StatusEffectType.ThickSkull);
        if (active)
        {
            RemoveWhere(unit, type => type.IsNotImmuneToThickSkull());
        }
    }

    /// <summary>
    /// Both fields come from the same effect, so they cannot disagree. If a taunt by B ends while
    /// one by A remains, TauntedBy goes back to A; with none left both are null.
    /// </summary>
    private static void Taunt(Unit unit, StatusEffect? taunt)
    {
        unit.TauntEffect = taunt;
        unit.TauntedBy = taunt?.StatusCaster;
    }

    private static void Nervous(Unit unit, StatusEffect? nervous)
    {
        unit.NervousState = nervous;
        RefreshCanCastDebuffs(unit);
    }

    /// <summary>
    /// Relies on exactly one call per added effect and one per removed effect: two adds and one
    /// removal leave 1. Unlike the flag handlers, a repeated call would shift the result, and a
    /// count below zero throws.
    /// </summary>
    private static void Tag(Unit unit, bool active, StatusEffect effect)
    {
        unit.TagCount += active ? 1 : -1;
        if (unit.TagCount < 0)
        {
            throw new InvalidOperationException("Something is really fucked with Tags");
        }
    }

    private static void Shield(Unit unit, bool active, StatusEffect effect)
    {
        unit.ShieldCount += active ? 1 : -1;
        if (unit.ShieldCount < 0)
        {
            throw new InvalidOperationException("Something is really fucked with Shields");
        }
    }

    private static void RemoveWhere(Unit unit, Func<StatusEffectType, bool> predicate)
    {
        // ToList finishes the query before the first removal, so taking effects off the unit does
        // not disturb the enumeration.
        foreach (var effect in unit.StatusEffects.Where(effect => predicate(effect.Definition.Type)).ToList())
        {
            unit.RemoveStatusEffect(effect);
        }
    }

    /// <summary>
    /// Looked up on each call instead of being cached, so the definition comes from the world that
    /// is current at that moment.
    /// </summary>
    private static StatusEffectDefinition BuiltInStatus(string id) => BattleWorld.Current.statusEffects[id];
}
