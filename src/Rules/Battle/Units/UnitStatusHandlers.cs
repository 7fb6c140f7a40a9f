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

    private static readonly Dictionary<StatusEffectType, Handler> Handlers = new()
    {
        [StatusEffectType.Invincible] = (unit, active, _) => unit.IsInvincible = active,
        [StatusEffectType.GuardedByBodyguard] = GuardedByBodyguard,
        [StatusEffectType.Bodyguard] = Bodyguard,
        [StatusEffectType.Seducer] = Seducer,
        [StatusEffectType.Seduced] = Seduced,
        [StatusEffectType.Reflect] = (unit, active, effect) => unit.ReflectDMGState = active ? effect : null,
        [StatusEffectType.CounterAttack] = CounterAttack,
        [StatusEffectType.ThiccSkin] = (unit, active, effect) => unit.ApplyThickSkin(active, effect),
        [StatusEffectType.Masochist] = (unit, active, effect) => unit.MasochistState = active ? effect : null,
        [StatusEffectType.CantTouchMe] = CantTouchMe,
        [StatusEffectType.NarrowEscape] = (unit, active, effect) => unit.NarrowEscapeState = active ? effect : null,
        [StatusEffectType.FightForLife] = (unit, active, effect) => unit.FightForLifeState = active ? effect : null,
        [StatusEffectType.ThickSkull] = ThickSkull,
        [StatusEffectType.OneOnOne] = (unit, active, effect) => unit.OneOnOneState = active ? effect : null,
        [StatusEffectType.Stun] = (unit, active, _) => unit.IsStunned = active,
        [StatusEffectType.Immovable] = (unit, active, _) => unit.IsImmovable = active,
        [StatusEffectType.Taunt] = Taunt,
        [StatusEffectType.Confuse] = (unit, active, effect) => unit.ConfusedEffect = active ? effect : null,
        [StatusEffectType.EnemyMasochist] = (unit, active, effect) => unit.EnemyMasochistState = active ? effect : null,
        [StatusEffectType.Unhealable] = (unit, active, _) => unit.IsUnhealable = active,
        [StatusEffectType.Nervous] = Nervous,
        [StatusEffectType.DenyCastBuff] = (unit, active, _) => unit.CanCastBuffs = !active,
        [StatusEffectType.DenyCastDebuff] = (unit, active, _) => unit.CanCastDebuffs = !active,
        [StatusEffectType.Unbuffable] = (unit, active, _) => unit.IsUnbuffable = active,
        [StatusEffectType.BuffHP] = (unit, active, effect) => unit.ApplyHealthBuff(1, active, effect),
        [StatusEffectType.DebuffHP] = (unit, active, effect) => unit.ApplyHealthBuff(-1, active, effect),
        [StatusEffectType.Marked] = (unit, active, _) => unit.IsMarked = active,
        [StatusEffectType.Weakened] = (unit, active, _) => unit.IsWeakened = active,
        [StatusEffectType.Tag] = Tag,
        [StatusEffectType.IgnoreTauntDmg] = (unit, active, effect) => unit.IgnoresTauntDmgStatus = active ? effect : null,
        [StatusEffectType.Shield] = Shield,
    };

    public static void Apply(Unit unit, bool isActive, StatusEffect effect)
    {
        if (Handlers.TryGetValue(effect.Definition.Type, out var handler))
        {
            handler(unit, isActive, effect);
        }
    }

    private static void GuardedByBodyguard(Unit unit, bool active, StatusEffect effect)
    {
        if (active)
        {
            unit.BodyguardedBy = effect.StatusCaster;
            return;
        }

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

        unit.Seducing?.RemoveStatusEffectByDefinition(BuiltInStatus(BuiltInStatusEffects.Seduced));
        unit.Seducing = null;
    }

    private static void Seduced(Unit unit, bool active, StatusEffect effect)
    {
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
        unit.CounterAttackState = active ? effect : null;
        if (active && effect.IsPersistent)
        {
            effect.Data = new PassiveCounterAttackState(effect);
        }
    }

    private static void CantTouchMe(Unit unit, bool active, StatusEffect effect)
    {
        unit.IsIntouchable = active;
        if (active)
        {
            RemoveWhere(unit, type => type.IsNotImmuneToIntouchable());
        }
    }

    private static void ThickSkull(Unit unit, bool active, StatusEffect effect)
    {
        unit.HasThickSkull = active;
        if (active)
        {
            RemoveWhere(unit, type => type.IsNotImmuneToThickSkull());
        }
    }

    private static void Taunt(Unit unit, bool active, StatusEffect effect)
    {
        unit.TauntEffect = active ? effect : null;
        unit.TauntedBy = active ? effect.StatusCaster : null;
    }

    private static void Nervous(Unit unit, bool active, StatusEffect effect)
    {
        unit.NervousState = active ? effect : null;
        unit.CanCastDebuffs = !active;
    }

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
        foreach (var effect in unit.StatusEffects.Where(effect => predicate(effect.Definition.Type)).ToList())
        {
            unit.RemoveStatusEffect(effect);
        }
    }

    private static StatusEffectDefinition BuiltInStatus(string id) => BattleWorld.Current.statusEffects[id];
}
