/*
 * Pins down edge cases of the battle loop, damage and wave setup. The battle tests prepare one
 * unit against one enemy, then force the rare situation by setting health, statuses, cooldowns or
 * turn position before running on. The setup tests call BattleSetupFactory directly and inspect
 * the waves without playing them. In the battles, id 1000 is the player's unit and 2000 the
 * enemy's.
 */
using PortKelm.Rules.Battle.Actions.Attacks;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Battle.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

public class LoopRuleTests
{
    private readonly WorldData world = BattleFixture.Load();

    [Fact]
    public void When_both_sides_fall_in_one_hit_the_player_has_lost_and_is_offered_no_revive()
    {
        // The revive answer is yes, so a revive offered by mistake would be accepted as well as
        // counted.
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("enforcer", 10)),
            BattleFixture.Against(("enforcer", 10, EnemyType.Normal)), revive: _ => true);
        var player = run.Manager.UnitById(1000);
        var enemy = run.Manager.UnitById(2000);
        // The stun keeps the enemy from acting, so the player strikes. At 1 health each, the hit
        // kills the enemy and its reflection kills the player.
        enemy.Lay(world, "stun", 0, 9);
        enemy.Lay(world, "reflect", 50, 9);
        player.Health = 1;
        enemy.Health = 1;

        var record = run.Battle.Play();

        Assert.False(record.victory);
        Assert.Equal(0, run.Battle.Flow.ReviveOffers);
        Assert.True(player.IsDead && enemy.IsDead);
    }

    [Fact]
    public void A_unit_with_every_ability_on_cooldown_loses_its_turn_and_the_battle_goes_on()
    {
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("enforcer", 10)),
            BattleFixture.Against(("enforcer", 10, EnemyType.Normal)));
        var enemy = run.Manager.UnitById(2000);
        // With each ability cooling down, the enemy has nothing to choose when its turn comes.
        foreach (var ability in enemy.AllAbilities)
        {
            ability.SetCooldown(2);
        }

        var record = run.Battle.Play();

        Assert.True(record.victory);
        Assert.True(run.Battle.Turns > 2);
    }

    [Fact]
    public void A_unit_killed_by_its_own_turn_start_ability_loses_the_rest_of_its_turn()
    {
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("captain", 10)),
            BattleFixture.Against(("enforcer", 30, EnemyType.Normal)));
        var captain = run.Manager.UnitById(1000);
        var enemy = run.Manager.UnitById(2000);
        run.Manager.Start();

        // Its ambush at turn start strikes a reflecting enemy, and the reflection is lethal.
        enemy.Lay(world, "reflect", 1, 9);
        captain.Health = 1;
        // Brings the captain's turn forward, ahead of the much stronger enemy's.
        captain.TurnPositionBuffer = 100;
        var record = run.Battle.RunUntilEnd();

        Assert.False(record.victory);
        // The ambush itself may start, as abilities with a negative index are let through. A start
        // at index 0 or above would mean that the dead captain still took its normal action.
        Assert.DoesNotContain(run.Battle.Events,
            e => e.eventType == VisualEventType.AbilityStart && e.unit == captain && e.sourceAbility!.Index >= 0);
    }

    [Fact]
    public void Debuffs_beyond_the_whole_damage_leave_a_hit_at_zero_never_a_heal()
    {
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("enforcer", 10)),
            BattleFixture.Against(("enforcer", 10, EnemyType.Normal)));
        var player = run.Manager.UnitById(1000);
        var enemy = run.Manager.UnitById(2000);
        player.Lay(world, "dmg_down", 0.9f, 3);
        // The two add up to 1.8, which would leave 1 - 1.8 = -0.8 of the damage, so the result has
        // to be held at 0.
        player.Lay(world, "dmg_down", 0.9f, 3);
        var attack = (AttackAction)player.AllAbilities[0].ActiveActions[0];

        Assert.Equal(0, attack.CalculateDamage(enemy, false).dealtDmg);
    }

    [Fact]
    public void Story_waves_drawn_from_one_kind_at_two_levels_are_left_as_drawn()
    {
        var mission = world.storyMissions["bt_waves"];
        var level = mission.Difficulties[0];
        // Both entries are the same kind, so no redraw could ever bring variety; the factory must
        // accept the waves as they are. The change stays within this test, as xUnit builds a new
        // instance, and so a new world, for each one.
        level.Units = [new(1, 3, "bruiser", 0, null, null), new(1, 9, "bruiser", 0, null, null)];

        var setup = new BattleSetupFactory().CreateFromStoryMission(
            DateTimeOffset.FromUnixTimeMilliseconds(BattleFixture.Timestamp), mission, Difficulty.Normal, false);

        Assert.Equal(3, setup.Waves.Count);
        Assert.All(setup.Waves, wave => Assert.All(wave.Units, spawn => Assert.Equal("bruiser", spawn.Unit)));
    }

    [Fact]
    public void Story_waves_of_two_kinds_are_never_all_of_one_and_the_last_holds_the_miniboss()
    {
        var mission = world.storyMissions["bt_waves"];
        // Forty timestamps give the draw many chances to produce a wave of one kind, which a
        // single one might miss by luck.
        for (var stamp = 0L; stamp < 40; stamp++)
        {
            var setup = new BattleSetupFactory().CreateFromStoryMission(
                DateTimeOffset.FromUnixTimeMilliseconds(BattleFixture.Timestamp + stamp), mission, Difficulty.Normal, false);

            Assert.All(setup.Waves.Take(2), wave => Assert.True(wave.Units.Select(spawn => spawn.Unit).Distinct().Count() > 1));
            Assert.Equal(EnemyType.Miniboss, setup.Waves[^1].Units[^1].EnemyType);
            Assert.Equal(4, setup.Waves[^1].Units.Count);
        }
    }

    [Fact]
    public void An_arena_opponent_defends_with_its_team_in_order_wearing_its_gear()
    {
        var opponent = BattleFixture.Owner(("bruiser", 12), ("guardian", 9));
        // Owner numbers units from 1, so the guardian is unit 2. The gear is tied to it from both
        // sides: EquippedBy on the gear, and slot 1 of the unit's own gear.
        opponent.Gear[7] = new GearInfo { Id = 7, Slot = 1, EquippedBy = 2 };
        opponent.Units[2].EquippedGear[1] = 7;
        // The reverse of id order, so a wave built by id instead of by team order would fail.
        opponent.SideTeams[BattleType.ArenaDefend] = [2, 1];

        var setup = new BattleSetupFactory().CreateFromOpponent(DateTimeOffset.FromUnixTimeMilliseconds(BattleFixture.Timestamp), opponent);

        var wave = Assert.Single(setup.Waves).Units;
        Assert.Equal(["guardian", "bruiser"], wave.Select(spawn => spawn.Unit));
        Assert.Equal([7], wave[0].gear!.Select(gear => gear.Id));
        // A unit without gear must get an empty list; Assert.Empty also fails on null.
        Assert.Empty(wave[1].gear!);
    }
}
