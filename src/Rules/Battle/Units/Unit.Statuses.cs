/*
 * Holds the statuses laid on the unit and the flags, links and bonuses that the rest of the unit
 * reads from them. A change in the statusEffects container reaches three handlers in the order the
 * constructor subscribes them: DispatchStatusHandlers switches the states, RefreshMasochistBonus
 * recomputes its bonus from them, and DisposeRemovedStatuses releases what left. That order
 * matters, since the first two still need the effects that the last one disposes. The
 * health-changing statuses go through ApplyHealthBuff and ApplyThickSkin, which write the health
 * field directly and so bypass the checks and signals of the Health setter.
 */
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Units;

/// <summary>The status effects on the unit and the states they switch on and off.</summary>
public sealed partial class Unit
{
    public bool IsStunned { get; set; }

    /// <summary>
    /// While true, SetHealth ignores a lower value; direct writes to the health field are not held
    /// back.
    /// </summary>
    public bool IsInvincible { get; set; }

    public bool IsImmovable { get; set; }

    public StatusEffect? TauntEffect { get; set; }

    public StatusEffect? ConfusedEffect { get; set; }

    public bool IsConfused => ConfusedEffect is not null;

    /// <summary>
    /// The counterpart of IsInvincible: SetHealth ignores a higher value while this is true.
    /// </summary>
    public bool IsUnhealable { get; set; }

    public StatusEffect? SeduceState { get; set; }

    /// <summary>
    /// CanCastStatusEffectOnTarget refuses bad effects aimed at this unit, while good ones may
    /// still be tried.
    /// </summary>
    public Unit? SeducedBy { get; set; }

    public Unit? Seducing { get; set; }

    public Unit? BodyguardedBy { get; set; }

    public Unit? Bodyguarding { get; set; }

    public StatusEffect? ReflectDMGState { get; set; }

    public StatusEffect? CounterAttackState { get; set; }

    public StatusEffect? ThiccState { get; set; }

    public StatusEffect? MasochistState { get; set; }

    public float MasochistBonus { get; set; }

    public bool IsActiveWillToLive { get; set; }

    /// <summary>
    /// Added to the base defence before buffs and debuffs scale it, so it grows and shrinks with
    /// them.
    /// </summary>
    public int WillToLiveBonus { get; set; }

    public bool IsActiveFightingSpirit { get; set; }

    public int FightingSpiritBonus { get; set; }

    public bool IsIntouchable { get; set; }

    /// <summary>
    /// While set, a SetHealth call that would bring health to 0 or less draws once against this
    /// status's pwr_1; success leaves health as it was.
    /// </summary>
    public StatusEffect? NarrowEscapeState { get; set; }

    public StatusEffect? FightForLifeState { get; set; }

    public bool HasThickSkull { get; set; }

    /// <summary>
    /// Its pwr_1 joins the critical chance only against a target without any bad effect.
    /// </summary>
    public StatusEffect? OneOnOneState { get; set; }

    public StatusEffect? EnemyMasochistState { get; set; }

    public StatusEffect? NervousState { get; set; }

    public bool IsNervous => NervousState is not null;

    public bool CanCastBuffs { get; set; } = true;

    public bool CanCastDebuffs { get; set; } = true;

    public bool IsUnbuffable { get; set; }

    public bool IsMarked { get; set; }

    public bool IsWeakened { get; set; }

    public int TagCount { get; set; }

    public StatusEffect? IgnoresTauntDmgStatus { get; set; }

    /// <summary>
    /// Any value other than 0 makes CanCastStatusEffectOnTarget refuse bad effects on this unit.
    /// </summary>
    public int ShieldCount { get; set; }

    /// <summary>The unit that taunts this one; a dead taunter is forgotten and its taunt removed on reading.</summary>
    public Unit? TauntedBy
    {
        // Reading may remove a status and send a signal, so avoid it, and IsTaunted too, while
        // walking statusEffects.
        get
        {
            if (tauntedBy is { IsDead: true })
            {
                // Cleared before the removal, so a handler that reads TauntedBy meanwhile gets
                // null and does not start the removal again.
                tauntedBy = null;
                if (TauntEffect is { } taunt)
                {
                    RemoveStatusEffect(taunt);
                }
            }

            return tauntedBy;
        }
        set => tauntedBy = value;
    }

    public bool IsTaunted => TauntedBy is not null;

    public void AddStatusEffect(StatusEffect effect)
    {
        statusEffects.Add(effect);
        // Sent after the container has changed, so listeners read the unit with the effect already
        // on it.
        dataChanged.Dispatch(this);
    }

    public bool RemoveStatusEffect(StatusEffect effect)
    {
        // An effect that is not on the unit gives false and no signal.
        if (!statusEffects.Remove(effect))
        {
            return false;
        }

        dataChanged.Dispatch(this);
        return true;
    }

    /// <summary>Removes the first status, in container order, of that very definition object.</summary>
    public bool RemoveStatusEffectByDefinition(StatusEffectDefinition definition)
    {
        foreach (var effect in statusEffects)
        {
            if (ReferenceEquals(effect.Definition, definition))
            {
                // Returns at once, so the loop does not go on over a container that has just
                // changed.
                return RemoveStatusEffect(effect);
            }
        }

        return false;
    }

    /// <summary>Every non-persistent status expires at once and leaves; persistent ones stay.</summary>
    public void RemoveAllStatusEffects()
    {
        statusEffects.Clear();
        dataChanged.Dispatch(this);
    }

    /// <summary>Counts one turn of the unit's own for all its statuses, then drops the expired ones.</summary>
    public void UpdateDecayableObjects()
    {
        // Counting comes first, so a status that expires on this turn leaves in the same call.
        statusEffects.CountTurnForAll();
        statusEffects.ClearExpired();
    }

    /// <summary>
    /// An event can be raised only inside its declaring type; this lets the turn code raise it from
    /// outside.
    /// </summary>
    public void FireStatusEffectsProcessedEvent() => StatusEffectsProcessed?.Invoke();

    /// <summary>The first status of that type in container order, or none.</summary>
    public StatusEffect? FirstStatusOfType(StatusEffectType type)
    {
        foreach (var effect in statusEffects)
        {
            if (effect.Definition.Type == type)
            {
                return effect;
            }
        }

        return null;
    }

    public bool HasStatusOfType(StatusEffectType type) => FirstStatusOfType(type) is not null;

    /// <summary>The last status of that type in container order, or none.</summary>
    public StatusEffect? LastStatusOfType(StatusEffectType type) =>
        statusEffects.LastOrDefault(effect => effect.Definition.Type == type);

    private void DispatchStatusHandlers(DecayableChange<StatusEffect> change)
    {
        // Any kind of change other than Add switches the states off.
        var isActive = change.Kind == DecayableChangeKind.Add;
        foreach (var effect in change.Statuses)
        {
            UnitStatusHandlers.Apply(this, isActive, effect);
        }
    }

    /// <summary>
    /// Recomputed in full on each change, not adjusted: a pwr_1 of 0.25 with three counted debuffs
    /// gives 0.75, and without the state it is 0.
    /// </summary>
    private void RefreshMasochistBonus(DecayableChange<StatusEffect> change) =>
        MasochistBonus = MasochistState is { } masochist
            ? masochist.ParentActionSetup.pwr_1 * StatusCounts.CountNormalDebuffs(statusEffects)
            : 0;

    /// <summary>
    /// DisposeManaged unsubscribes this handler only after clearing the container, so statuses
    /// dropped at teardown are disposed too.
    /// </summary>
    private void DisposeRemovedStatuses(DecayableChange<StatusEffect> change)
    {
        if (change.Kind != DecayableChangeKind.Remove)
        {
            return;
        }

        foreach (var effect in change.Statuses)
        {
            effect.Dispose();
        }
    }

    internal void ApplyHealthBuff(int sign, bool isActive, StatusEffect effect)
    {
        // Taken from the base, so other bonuses do not alter the step and removal undoes the same
        // amount while the base is unchanged. With base 1000, pwr_1 0.25 and sign -1, adding takes
        // 250 from the maximum and from health; removing gives both back.
        var step = (int)MathF.Ceiling(effect.ParentActionSetup.pwr_1 * BaseMaxHealth);
        if (!isActive)
        {
            step = -step;
        }

        // Must precede the clamp, which reads MaxHealth: a buff of 250 on a full 1000 would
        // otherwise be cut back to 1000.
        healthBuffBonus += sign * step;

        // A fallen unit loses its statuses; giving back a health debuff's step would make it look alive to revives.
        if (!IsDead)
        {
            health = Math.Clamp(health + (sign * step), 0, MaxHealth);
        }
    }

    internal void ApplyThickSkin(bool isActive, StatusEffect effect)
    {
        ThiccState = isActive ? effect : null;
        if (ThiccState is { } thick)
        {
            // Defence is read at this moment, so later defence changes leave the bonus as it is.
            // From no bonus, pwr_1 0.5 and Defence 200 add 100 to both the maximum and health.
            var bonus = thiccHealthBonus + (int)MathF.Ceiling(thick.ParentActionSetup.pwr_1 * Defence);
            thiccHealthBonus = bonus;
            health += bonus;
        }
        else
        {
            // Only the maximum drops; health is merely capped below. With a maximum back at 1000,
            // health of 800 stays and 1050 becomes 1000.
            thiccHealthBonus = 0;
        }

        health = Math.Clamp(health, 0, MaxHealth);
    }
}
