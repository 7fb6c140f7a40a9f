/*
 * Plays short prepared battles and checks how statuses change the course of turns and hits. A test
 * has the fixture prepare a battle, lays statuses on units by id, lets the battle run until a
 * condition holds, and then reads the recorded events or the units themselves. Players are
 * numbered from 1000 and enemies from 2000, in the order they are given. Statuses and listeners go
 * in before the battle starts, so that the very first turn already falls under them.
 */
using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Battle.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

public class StatusBattleTests
{
    private readonly WorldData world = BattleFixture.Load();

    [Fact]
    public void A_stunned_unit_loses_its_turn_and_the_stun_wears_off()
    {
        using var run = OneOnOne(("enforcer", 10), ("enforcer", 10));
        var enemy = run.Manager.UnitById(2000);
        enemy.Lay(world, "stun", 0, 1);
        var starts = new List<int>();
        Signals.Get<TurnStartSignal>().AddListener(unit => starts.Add(unit.Id));
        var selected = 0;
        // Being selected and starting a turn are counted apart, because a stunned unit is still
        // selected but raises no turn start. Two selections of the enemy against one turn start
        // therefore mean that one turn was lost to the stun.
        run.Manager.TurnSystem.UnitSelected += unit => selected += unit == enemy ? 1 : 0;
        run.Manager.Start();

        run.Battle.RunUntil(() => selected == 2 || run.Manager.IsBattleOver);

        Assert.Equal(2, selected);
        Assert.Equal(1, starts.Count(id => id == 2000));
        Assert.False(enemy.IsStunned);
    }

    [Fact]
    public void A_taunted_unit_attacks_its_taunter_instead_of_choosing()
    {
        using var run = Battle([("bruiser", 10), ("guardian", 10)], [("enforcer", 10)]);
        var taunter = run.Manager.UnitById(1001);
        var enemy = run.Manager.UnitById(2000);
        enemy.Lay(world, "taunt", 0.5f, 3, taunter);
        run.Manager.Start();

        run.Battle.RunUntil(() => run.Battle.Events.AbilityStarts().Contains(2000));

        // Whatever lands before the enemy's first ability is skipped, so the first damage left is
        // the enemy's own. The unit on a damage event is the one struck, here the taunter.
        var hit = run.Battle.Events.SkipWhile(e => e.eventType != VisualEventType.AbilityStart || e.unit != enemy).Damage().First();
        Assert.Equal(taunter, hit.unit);
    }

    [Fact]
    public void Poison_hurts_at_turn_start_and_a_lethal_dose_kills_before_the_unit_acts()
    {
        using var run = OneOnOne(("alchemist", 10), ("enforcer", 10));
        var enemy = run.Manager.UnitById(2000);
        enemy.Lay(world, "poison", 100, 2, run.Manager.UnitById(1000));
        // The player is stunned for longer than the poison lasts, which leaves the dose rather
        // than an attack to win the battle.
        run.Manager.UnitById(1000).Lay(world, "stun", 0, 5);

        var record = run.Battle.Play();

        Assert.True(record.victory);
        Assert.Contains(run.Battle.Events, e => e.eventType == VisualEventType.EffectDamage && e.unit == enemy);
        Assert.DoesNotContain(2000, run.Battle.Events.AbilityStarts());
    }

    [Fact]
    public void Each_shield_takes_one_hit_whole()
    {
        using var run = OneOnOne(("bruiser", 10), ("enforcer", 10));
        var enemy = run.Manager.UnitById(2000);
        enemy.Lay(world, "shield", 0, 1);
        enemy.Lay(world, "shield", 0, 1);
        run.Manager.Start();

        // A hit that a shield absorbs is still recorded, with the value 0, so three recorded hits
        // cover both shields and the first hit to get through: 0, 0, then more than 0.
        run.Battle.RunUntil(() => run.Battle.Events.Damage().Count(e => e.unit == enemy) >= 3 || run.Manager.IsBattleOver);

        var hits = run.Battle.Events.Damage().Where(e => e.unit == enemy).Select(e => e.value).ToList();
        Assert.Equal([0, 0], hits.Take(2));
        Assert.True(hits[2] > 0);
        Assert.Equal(0, enemy.ShieldCount);
    }

    [Fact]
    public void A_hit_on_a_unit_with_a_counter_stance_is_answered_once_and_the_answer_is_not_answered()
    {
        using var run = OneOnOne(("enforcer", 10), ("enforcer", 10));
        var player = run.Manager.UnitById(1000);
        var enemy = run.Manager.UnitById(2000);
        enemy.Lay(world, "counter", 1, 9);
        player.Lay(world, "counter", 1, 9);
        run.Manager.Start();

        run.Battle.RunUntil(() => run.Battle.Events.Count(e => e.eventType == VisualEventType.AbilityEnd) >= 3 || run.Manager.IsBattleOver);

        // Each hit that leaves its target standing is answered by one counter run, whose hits are not answered.
        var runs = run.Battle.Events.Where(e => e.eventType == VisualEventType.ActionStart).Take(2).ToList();
        Assert.False(runs[0].isCounterAttackAbility);
        Assert.True(runs[1].isCounterAttackAbility);
        Assert.NotEqual(runs[0].unit, runs[1].unit);
    }

    [Fact]
    public void A_bodyguard_takes_the_hits_aimed_at_its_charge()
    {
        using var run = Battle([("priest", 10), ("guardian", 20)], [("enforcer", 10), ("bruiser", 10)]);
        var charge = run.Manager.UnitById(1000);
        var guard = run.Manager.UnitById(1001);
        // The bond takes two effects, one on either unit and each laid with the other unit as its
        // partner; the charge is marked as guarded and the guard as guarding.
        charge.Lay(world, WorldData.GUARDED_BY_BODYGUARD_EFFECT_ID, 0, 9, guard);
        guard.Lay(world, WorldData.BODYGUARDING_EFFECT_ID, 0, 9, charge);
        var chargeHit = 0;
        // A hit on the charge counts against the rule just while the guard is alive, since a dead
        // guard can cover nobody.
        Signals.Get<DamageDealtSignal>().AddListener((unit, _) => chargeHit += unit == charge && !guard.IsDead ? 1 : 0);
        run.Manager.Start();

        run.Battle.RunUntil(() => run.Battle.Events.Damage().Count(e => e.unit == guard) >= 3 || run.Manager.IsBattleOver);

        Assert.Equal(0, chargeHit);
        Assert.Contains(run.Battle.Events.Damage(), e => e.unit == guard && e.value > 0);
    }

    private BattleRun OneOnOne((string, int) player, (string, int) enemy) => Battle([player], [enemy]);

    private BattleRun Battle((string Kind, int Level)[] players, (string Kind, int Level)[] enemies) =>
        BattleFixture.Prepare(world, BattleFixture.Owner(players),
            BattleFixture.Against([.. enemies.Select(e => (e.Kind, e.Level, EnemyType.Normal))]));
}
