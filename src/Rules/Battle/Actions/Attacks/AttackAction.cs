/*
 * Carries out an attack on one target at a time. ProcessOne first lets a shield or a taunt
 * immunity stop the hit, then works out the numbers in CalculateDamage before any health changes,
 * and only then applies them: reflected damage to the caster first, next a heal or a hit on the
 * target. AbilityState collects hit counts, damage totals and flags on the way, and signals let
 * other code react. A subclass can override CalculateDamage and keep this sequence, as
 * ConfuseAttackAction does.
 */
using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Actions.Attacks;

/// <summary>
/// Damages each target by the damage formula; a shield or taunt immunity stops the hit, a reflect effect sends part
/// back, and a unit that seduced the caster is healed instead. Counter attacks, passive triggers and the battle
/// record hear of every hit through the battle signals.
/// </summary>
public class AttackAction(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    /// <summary>The numbers of one hit.</summary>
    public readonly record struct DmgCalculation(int dealtDmg, int reflectedDmg, bool isCritical);

    /// <summary>The damage formula, in single precision; the critical draw comes first, the nervous draw second.</summary>
    public virtual DmgCalculation CalculateDamage(Unit target, bool isCounterAttack)
    {
        var world = World;
        var caster = ActionCaster;
        var critical = caster.CanDealCriticalDmg(target, world.traits);
        var globals = world.globals;
        // With X = 100, Y = 100, Z = 1 and a defence of 100 this gives 100 / 200 = 0.5, against 1
        // for the defence-free value below.
        var fullReduction = globals.dmgReductionX / (globals.dmgReductionY + (globals.dmgReductionZ * target.Defence));
        var defenceFreeReduction = globals.dmgReductionX / globals.dmgReductionY;
        var reduction = ActionSetup.ignore_def ? defenceFreeReduction : fullReduction;
        var counter = isCounterAttack && caster.CounterAttackState is { } counterState ? counterState.ParentActionSetup.pwr_1 : 1f;
        var baseDamage = (CalcModVariable(caster, target) * caster.BaseDamage * ActionSetup.pwr_1)
            + (CalcXVariable(caster, target) * ActionSetup.pwr_2);
        var bonus = Bonuses(caster, target, critical);

        // Debuffs can push the bonus sum below −1; a hit never heals, so the output stops at 0.
        var output = Math.Max(0f, world.traits[caster.Definition.trait, target.Definition.trait] * (baseDamage * (1 + bonus)));
        // A weakened target's defence covers 13/20 of the output, and the other 7/20 skips it.
        // With an output of 100, a reduction of 0.5, a defence-free value of 1 and no counter
        // factor, that is ceil(32.5) + 35 = 68 instead of 50. The parts round up separately, so
        // their sum can be one higher than a single rounding.
        var received = target.IsWeakened
            ? Ceiling(output / 20 * 13 * reduction * counter) + Ceiling(output / 20 * 7 * defenceFreeReduction * counter)
            : Ceiling(output * reduction * counter);
        // Reflection is worked out from the received damage, not from the 0 of an invincible
        // target, so hitting one can still hurt the caster.
        return new DmgCalculation(target.IsInvincible ? 0 : received, TryReflectAttackBack(caster, target, received), critical);
    }

    /// <summary>What the target's reflect effect sends back of a hit.</summary>
    public virtual int TryReflectAttackBack(Unit caster, Unit target, int dmg) =>
        target.ReflectDMGState is { } reflect ? Ceiling(reflect.ParentActionSetup.pwr_1 * dmg) : 0;

    public bool IsSeducedBy(Unit target) => ActionCaster.SeducedBy == target;

    public int CalcSeduceHeal(DmgCalculation dmg) =>
        Ceiling((ActionCaster.SeduceState?.ParentActionSetup.pwr_1 ?? 0) * dmg.dealtDmg);

    protected static int Ceiling(float value) => (int)MathF.Ceiling(value);

    protected override void ProcessOne(Unit target)
    {
        var state = State;
        // The shield is asked first, and a hit it stops never reaches the immunity's draw. A
        // stopped hit shows 0 damage, leaves the state as it was and sends none of the signals
        // below.
        if (IsStoppedByShield(target) || IsStoppedByTauntImmunity(target))
        {
            BattleVisuals.Send(VisualEvent.AttackDamage(target, 0, false));
            return;
        }

        var dmg = CalculateDamage(target, state.isCounterAttack);
        AnnounceCritical(state, dmg);
        Reflect(dmg);
        state.attackedUnits[target] = state.attackedUnits.GetValueOrDefault(target) + 1;
        if (IsSeducedBy(target))
        {
            HealSeducer(target, dmg);
        }
        else
        {
            Hit(target, state, dmg);
        }

        Signals.Get<ThiefAttackSignal>().Dispatch(ActionCaster, target);
        Signals.Get<TraderAttackSignal>().Dispatch(ActionCaster, target);
        // Health is read after the signals, so a target that a listener has brought back by now
        // doesn't count as killed. The flag is set but not cleared here, so one kill stays on
        // record while later targets are processed.
        if (target.Health == 0)
        {
            state.targetWasKilled = true;
        }
    }

    private static float Bonuses(Unit caster, Unit target, bool critical)
    {
        var criticalBonus = critical ? caster.BaseCriticalDamageRelative + caster.CriticalDamageBuffs : 0f;
        var enemyMasochist = caster.EnemyMasochistState is { } enemyMasochistState
            ? enemyMasochistState.ParentActionSetup.pwr_1 * StatusCounts.CountNormalDebuffs(target.StatusEffects)
            : 0f;
        // The coin is flipped only for a nervous caster; Abs makes the term a penalty whichever
        // sign the power has.
        var nervous = caster.NervousState is { } nervousState && caster.CoinFlip(0.5f)
            ? -Math.Abs(nervousState.ParentActionSetup.pwr_1)
            : 0f;
        return caster.DamageBuffsAndDebuffs + criticalBonus + enemyMasochist + caster.MasochistBonus
            + FightForLife(caster) + nervous + ShieldBonus(caster);
    }

    private static float FightForLife(Unit caster)
    {
        if (caster.FightForLifeState is not { } fightForLife)
        {
            return 0f;
        }

        // Counts full tenths of health: 45 of 200 is 2.25 tenths, floored to 2, which leaves a
        // factor of 8. Full health gives 0.
        var tenthsLeft = MathF.Floor(caster.Health / (caster.MaxHealth / 10f));
        return (10 - tenthsLeft) * caster.BaseDamage * fightForLife.ParentActionSetup.pwr_1;
    }

    private static float ShieldBonus(Unit caster)
    {
        var sum = 0f;
        foreach (var effect in caster.StatusEffects)
        {
            if (effect.Definition.Type == StatusEffectType.Shield)
            {
                sum += effect.ParentActionSetup.pwr_1;
            }
        }

        return sum;
    }

    private static bool IsStoppedByShield(Unit target)
    {
        if (target.ShieldCount <= 0)
        {
            return false;
        }

        // One hit uses up one shield, however big the hit. A ShieldCount above 0 has to mean that
        // a Shield status exists, or null would be passed on.
        target.RemoveStatusEffect(target.FirstStatusOfType(StatusEffectType.Shield)!);
        return true;
    }

    private bool IsStoppedByTauntImmunity(Unit target) =>
        ActionCaster.TauntedBy is not null
        && target.IgnoresTauntDmgStatus is { } immunity
        && target.CoinFlip(immunity.ParentActionSetup.pwr_1);

    private void AnnounceCritical(AbilityState state, DmgCalculation dmg)
    {
        if (!dmg.isCritical)
        {
            return;
        }

        state.criticalWasDealt = true;
        Signals.Get<CriticalHitLandedSignal>().Dispatch(ActionCaster);
    }

    private void Reflect(DmgCalculation dmg)
    {
        if (dmg.reflectedDmg == 0)
        {
            return;
        }

        var caster = ActionCaster;
        // Taken before the target is touched, and the hit goes on even if this costs the caster
        // its last health.
        caster.Health -= dmg.reflectedDmg;
        BattleVisuals.Send(VisualEvent.AttackDamage(caster, dmg.reflectedDmg, dmg.isCritical));
        Signals.Get<DamageDealtSignal>().Dispatch(caster, dmg.reflectedDmg);
    }

    private void HealSeducer(Unit target, DmgCalculation dmg)
    {
        var heal = CalcSeduceHeal(dmg);
        target.Health += heal;
        BattleVisuals.Send(VisualEvent.Heal(target, heal));
    }

    private void Hit(Unit target, AbilityState state, DmgCalculation dmg)
    {
        state.lastDmgDealt = dmg.dealtDmg;
        state.totalDmgDealt += dmg.dealtDmg;
        target.Health -= dmg.dealtDmg;
        BattleVisuals.Send(VisualEvent.AttackDamage(target, dmg.dealtDmg, dmg.isCritical));
        if (dmg.dealtDmg != 0)
        {
            Signals.Get<DamageDealtSignal>().Dispatch(target, dmg.dealtDmg);
        }

        Signals.Get<UnitWasAttackedSignal>().Dispatch(ActionCaster, target);
        // A counter attack can't be countered in turn, which keeps two such units from answering
        // each other without end.
        if (!state.isCounterAttack && target.Health > 0)
        {
            Signals.Get<UnitCanCounterAttackSignal>().Dispatch(ActionCaster, target, state);
        }
    }
}
