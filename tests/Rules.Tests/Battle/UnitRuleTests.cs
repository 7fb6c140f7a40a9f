/*
 * Checks the rules of a single unit and of the systems that order and target units, mostly without
 * playing a battle. A test usually prepares a battle to get real units with world data behind
 * them, then calls the unit, an attack, a target system or a turn selector directly and compares
 * the result with a value worked out by hand. Player units have ids from 1000 and enemies from
 * 2000. The last helpers build the common one-against-one setup and read a status-driven state in
 * one uniform shape.
 */
using PortKelm.Core.Extensions;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Actions.Attacks;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Battle.Fixtures;
using PortKelm.Rules.Tests.Data.Units;

namespace PortKelm.Rules.Tests.Battle;

public class UnitRuleTests
{
    private readonly WorldData world = BattleFixture.Load();

    [Fact]
    public void Statuses_stack_up_to_their_limit_and_a_non_stackable_one_is_replaced()
    {
        using var run = Duel();
        var unit = run.Manager.UnitById(1000);
        var first = unit.Lay(world, "def_up", 0.1f, 2);
        unit.Lay(world, "def_up", 0.1f, 2);
        unit.Lay(world, "def_up", 0.1f, 2);
        unit.Lay(world, "def_up", 0.1f, 2);
        var stun = unit.Lay(world, "stun", 0, 1);
        var stunAgain = unit.Lay(world, "stun", 0, 3);

        // Four were laid and three remain, so the limit is three and the oldest made room. The
        // stun does not stack: the second replaces the first and brings its own three turns.
        Assert.Equal(3, unit.StatusEffects.Count(e => e.Definition.statusEffectId == "def_up"));
        Assert.True(first.IsDisposed);
        Assert.True(stun.IsDisposed);
        Assert.Equal(3, stunAgain.TurnsLeft);
    }

    /// <summary>
    /// Freed places are reused last out, first in. Removing def_up (place 2) and then crit_up
    /// (place 1) puts res_up in place 1 and spd_up in place 2. A single sweep drops crit_up first
    /// and def_up second, so res_up gets place 2 and spd_up place 1. With no freed place left,
    /// hp_up goes behind dmg_up in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "acc_up res_up spd_up dmg_up hp_up")]
    [InlineData(true, "acc_up spd_up res_up dmg_up hp_up")]
    public void A_new_kind_of_status_takes_the_place_of_the_kind_that_left_last(bool oneSweep, string expected)
    {
        using var run = Duel();
        var unit = run.Manager.UnitById(1000);
        unit.Lay(world, "acc_up", 0.1f, 3);
        var second = unit.Lay(world, "crit_up", 0.1f, 1);
        var third = unit.Lay(world, "def_up", 0.1f, 1);
        unit.Lay(world, "dmg_up", 0.1f, 3);
        if (oneSweep)
        {
            // The two statuses laid for one turn run out in this one sweep, while those laid for
            // three stay.
            unit.UpdateDecayableObjects();
        }
        else
        {
            unit.RemoveStatusEffect(third);
            unit.RemoveStatusEffect(second);
        }

        foreach (var id in new[] { "res_up", "spd_up", "hp_up" })
        {
            unit.Lay(world, id, 0.1f, 3);
        }

        Assert.Equal(expected, string.Join(" ", unit.StatusEffects.Select(e => e.Definition.statusEffectId).Take(5)));
    }

    [Fact]
    public void A_status_lasts_its_carriers_turns_and_a_protected_one_skips_one_count()
    {
        using var run = Duel();
        var unit = run.Manager.UnitById(1000);
        var plain = unit.Lay(world, "dmg_up", 0.1f, 2);
        var protectedOne = unit.Lay(world, "def_up", 0.1f, 1);
        protectedOne.ProtectForOneTurn();

        // The first sweep takes plain from 2 to 1 but uses up the protection instead of the
        // protected status's turn. The second sweep takes both from 1 to 0 and removes them;
        // persistent statuses may remain, so the last check leaves them out.
        unit.UpdateDecayableObjects();
        Assert.Equal(1, plain.TurnsLeft);
        Assert.Equal(1, protectedOne.TurnsLeft);
        unit.UpdateDecayableObjects();

        Assert.DoesNotContain(unit.StatusEffects, e => !e.IsPersistent);
    }

    [Fact]
    public void Buffs_and_debuffs_change_damage_by_their_size_and_never_below_zero()
    {
        using var run = Duel();
        var unit = run.Manager.UnitById(1000);
        var baseDamage = unit.BaseDamage;
        unit.Lay(world, "dmg_up", 0.3f, 2);
        unit.Lay(world, "dmg_down", -0.1f, 2);
        // The factor is 1 + 0.3 - 0.1 = 1.2, rounded up after multiplying. A debuff lowers damage
        // by its size whatever its sign: -0.1 here and 1.5 below both reduce it, and the latter
        // pushes the factor under zero, where the result is held at 0.
        Assert.Equal(MathF.Ceiling(1.2f * baseDamage), unit.CurrentDamage);

        unit.Lay(world, "dmg_down", 1.5f, 2);
        Assert.Equal(0, unit.CurrentDamage);
    }

    [Fact]
    public void A_weakened_target_takes_thirteen_twentieths_through_its_defence_and_the_rest_past_it()
    {
        using var run = Duel();
        var attacker = run.Manager.UnitById(1000);
        var target = run.Manager.UnitById(2000);
        var attack = (AttackAction)attacker.AllAbilities[0].ActiveActions[0];
        // A large cut to the critical chance keeps critical hits out of both calculations, so that
        // the two results differ by the weakening alone.
        attacker.Lay(world, "crit_down", 5, 9);
        var plain = attack.CalculateDamage(target, false).dealtDmg;

        target.Lay(world, "weakened", 0, 9);
        var weakened = attack.CalculateDamage(target, false).dealtDmg;

        var globals = world.globals;
        var defenceFree = globals.dmgReductionX / globals.dmgReductionY;
        var withDefence = globals.dmgReductionX / (globals.dmgReductionY + (globals.dmgReductionZ * target.Defence));
        // Dividing by the defence factor recovers the damage before defence. For an output of 200
        // with factors of 0.5 behind defence and 1 without it, plain damage is 100 and weakened
        // damage is 130 * 0.5 + 70 * 1 = 135. The range below adds some slack for rounding.
        var output = plain / withDefence;
        Assert.InRange(weakened, MathF.Floor((output * 13 / 20 * withDefence) + (output * 7 / 20 * defenceFree)), MathF.Ceiling((output * 13 / 20 * withDefence) + (output * 7 / 20 * defenceFree)) + 2);
        Assert.True(weakened > plain);
    }

    [Fact]
    public void Cant_touch_me_lifts_poison_but_not_a_grenade_and_thick_skull_lifts_stun()
    {
        using var run = Duel();
        var unit = run.Manager.UnitById(1000);
        unit.Lay(world, "poison", 0.1f, 3);
        unit.Lay(world, "grenade", 0.1f, 3);
        unit.Lay(world, "stun", 0, 2);

        // The cleansing statuses come after the debuffs, so the test shows that they lift what is
        // already there, not that they keep new debuffs off.
        unit.Lay(world, "cant_touch", 0, 2);
        unit.Lay(world, "thick_skull", 0, 2);

        var left = unit.StatusEffects.Select(e => e.Definition.Type).ToList();
        Assert.DoesNotContain(StatusEffectType.Poison, left);
        Assert.DoesNotContain(StatusEffectType.Stun, left);
        Assert.Contains(StatusEffectType.Grenade, left);
        Assert.False(unit.IsStunned);
    }

    /// <summary>
    /// The status laid later is removed first, so the state has to fall back to the earlier one.
    /// The nervous and deny_debuff pair is run in both orders because two different kinds block the
    /// casting of debuffs, and either may be the one that remains.
    /// </summary>
    [Theory]
    [InlineData("stun", "stun_long")]
    [InlineData("counter_p", "counter")]
    [InlineData("nervous", "deny_debuff")]
    [InlineData("deny_debuff", "nervous")]
    public void A_state_set_by_two_effects_lasts_until_both_are_gone(string first, string second)
    {
        using var run = Duel();
        var unit = run.Manager.UnitById(1000);
        var kept = unit.Lay(world, first, 0.5f, 3);
        var removed = unit.Lay(world, second, 0.5f, 3);
        var type = kept.Definition.Type;

        unit.RemoveStatusEffect(removed);
        Assert.Equal((true, kept), StateOf(unit, type));

        unit.RemoveStatusEffect(kept);
        Assert.Equal((false, null), StateOf(unit, type));
    }

    [Fact]
    public void A_fallen_unit_stays_at_zero_health_when_its_health_debuff_is_cleared()
    {
        using var run = Duel();
        var unit = run.Manager.UnitById(1000);
        var fullHealth = unit.MaxHealth;
        unit.Lay(world, "hp_down", 0.2f, 3);
        Assert.True(unit.MaxHealth < fullHealth);

        unit.KillUnit();
        // Clearing hp_down raises the maximum back to its full value. Health must not rise along
        // with it, or a dead unit would be left with health.
        unit.RemoveAllStatusEffects();

        Assert.Equal(0, unit.Health);
        Assert.Equal(fullHealth, unit.MaxHealth);
    }

    [Fact]
    public void A_battle_unit_counts_its_gear_in_relative_critical_damage_where_the_record_does_not()
    {
        using var context = EngineContext.Create();
        var calculator = ServiceLocator.Register<IUnitCalculator>(
            new UnitCalculator(world, new FixedGearBonus(world, new() { [GearStat.CritDMG] = 30 })));
        var record = new UnitInfo { Id = 1, PrototypeId = "enforcer", Level = 1, Star = 1 };

        // The unit is built after the calculator is registered, as it is not handed one. A gear
        // value of 30 counts as 0.3 on top of the record's 0.5.
        var unit = new Unit(1000, world.units["enforcer"], record);

        Assert.Equal(0.5f, calculator.CriticalDamageRelative(record));
        Assert.Equal(0.5f + 0.3f, unit.BaseCriticalDamageRelative);
    }

    [Fact]
    public void A_unit_revived_twice_stands_once_among_the_active()
    {
        using var run = Duel();
        var left = run.Manager.UnitById(1000);
        var right = run.Manager.UnitById(2000);
        // This target system is separate from the one of the prepared battle, so removing and
        // adding units here leaves the battle's own lists alone.
        var targets = new TargetSystem([left, right]);

        targets.RemoveUnit(right);
        targets.AddUnit(right);
        targets.AddUnit(right);

        Assert.Empty(targets.RemovedUnits);
        Assert.Equal(2, targets.ActiveUnits.Count);
        Assert.Single(targets.ActiveUnits, unit => unit == right);
    }

    [Fact]
    public void The_first_death_of_a_wave_draws_a_key_for_the_lone_removed_unit()
    {
        using var run = Duel();
        var left = run.Manager.UnitById(1000);
        var right = run.Manager.UnitById(2000);
        var targets = new TargetSystem([left, right]);
        // The twin starts from the saved state of the unit's generator, taken before the removal.
        // Two draws bring it level again, which shows that the removal used exactly two numbers;
        // any other count would shift the unit's later rolls.
        var twin = right.RNG.Save().Restore();

        targets.RemoveUnit(right);
        twin.Next();
        twin.Next();

        Assert.Equal(twin.Next(), right.RNG.Next());
    }

    [Fact]
    public void The_faster_unit_is_due_first_and_the_slower_one_keeps_its_progress()
    {
        using var run = Duel();
        var fast = run.Manager.UnitById(1000);
        var slow = run.Manager.UnitById(2000);
        var selector = new UnitSelector(new TargetSystem([fast, slow]));
        fast.TurnPosition = 0;
        slow.TurnPosition = 0;
        // The fast unit is set one chunk short of 100, so a single tick brings it to its turn. The
        // slow unit moves by one chunk of its own speed in that tick and must keep it.
        fast.TurnPositionBuffer = 100 - (fast.Speed * UnitSelector.CHUNK_INCREMENT);

        _ = selector.Tick();

        Assert.Equal(fast, selector.CurrentlySelectedUnit);
        Assert.Equal(slow.Speed * UnitSelector.CHUNK_INCREMENT, slow.TurnPosition, 3);
    }

    [Theory]
    [InlineData(AbilityTarget.Enemy, new[] { 2000 })]
    [InlineData(AbilityTarget.AllyTeam, new[] { 1001 })]
    [InlineData(AbilityTarget.Self, new[] { 1000 })]
    [InlineData(AbilityTarget.DeadAlly, new int[0])]
    [InlineData(AbilityTarget.Boss, new int[0])]
    public void Target_types_name_the_units_a_caster_may_take(AbilityTarget target, int[] expected)
    {
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("enforcer", 5), ("bruiser", 5)),
            BattleFixture.Against(("enforcer", 5, EnemyType.Normal)));
        var caster = run.Manager.UnitById(1000);

        var picked = run.Manager.TurnSystem.TargetingSystem.Pick(caster, [TargetingConverter.For(target)]);

        // Both sides are sorted, so the order of the picked units does not matter here. AllyTeam
        // leaves the caster itself out, which is why 1001 stands alone.
        Assert.Equal(expected.Order(), picked.Select(unit => unit.Id).Order());
    }

    [Fact]
    public void The_ally_with_the_lowest_share_of_health_is_picked_and_the_earlier_wins_a_tie()
    {
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("enforcer", 5), ("bruiser", 5)),
            BattleFixture.Against(("enforcer", 5, EnemyType.Normal)));
        var first = run.Manager.UnitById(1000);
        var second = run.Manager.UnitById(1001);
        first.Health = first.MaxHealth / 2;
        second.Health = second.MaxHealth / 2;
        var active = run.Manager.TurnSystem.AliveUnits;
        // Both allies are at half of their own maximum, so their shares tie even if their health
        // differs. The order of the living units settles the tie, so the expected one is read from
        // that list instead of being taken from the ids.
        var earlier = active.First(unit => unit == first || unit == second);

        var picked = run.Manager.TurnSystem.TargetingSystem.Pick(first, [TargetingConverter.For(AbilityTarget.MinHPAlly)]);

        Assert.Equal([earlier], picked);
    }

    /// <summary>
    /// Pairs the flag that a status kind sets with the effect now holding it, or null once none
    /// does. Nervous and DenyCastDebuff share one flag but find their effect in different ways.
    /// </summary>
    private static (bool IsSet, StatusEffect? State) StateOf(Unit unit, StatusEffectType type) => type switch
    {
        StatusEffectType.Stun => (unit.IsStunned, unit.FirstStatusOfType(type)),
        StatusEffectType.CounterAttack => (unit.CounterAttackState is not null, unit.CounterAttackState),
        StatusEffectType.Nervous => (!unit.CanCastDebuffs, unit.NervousState),
        StatusEffectType.DenyCastDebuff => (!unit.CanCastDebuffs, unit.FirstStatusOfType(type)),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private BattleRun Duel() =>
        BattleFixture.Prepare(world, BattleFixture.Owner(("enforcer", 5)), BattleFixture.Against(("bruiser", 5, EnemyType.Normal)));
}
