/*
 * Plays whole battles, or their opening turns, through the battle manager and checks the record,
 * signals and events they leave. Each test prepares a run from the fixture world, attaches its
 * listeners before the moments they must catch, and then either calls Play for a full battle or
 * Start followed by RunUntil to stop at a chosen point. Units are known by number: the player's
 * from 1000, enemies from 2000 with ten numbers to a wave. Battle speed, its settings and the
 * signals are reached through static members, not through the run.
 */
using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Preferences;
using PortKelm.Engine.Time;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Battle.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

public class BattleFlowTests
{
    private readonly WorldData world = BattleFixture.Load();

    [Fact]
    public void Three_waves_number_their_enemies_by_wave_and_record_the_waves_reached()
    {
        var user = BattleFixture.Owner(("captain", 20), ("bruiser", 20), ("priest", 20), ("berserker", 20));
        using var run = BattleFixture.Prepare(world, user, BattleFixture.Story(world, "bt_waves"));

        var record = run.Battle.Play();

        Assert.True(record.victory);
        // waveReached counts from 0 and WaveNumber from 1, so the third wave is 2 in one and 3 in
        // the other.
        Assert.Equal(2, record.waveReached);
        Assert.Equal(3, run.Manager.WaveNumber);
        // The three waves take 2000 to 2009, 2010 to 2019 and 2020 to 2029, so a kill from 2020 up
        // belongs to the last wave.
        Assert.All(record.kills, kill => Assert.InRange(kill.unitId, 2000, 2029));
        Assert.Contains(record.kills, kill => kill.unitId >= 2020 && kill.enemyType == EnemyType.Miniboss);
    }

    [Fact]
    public void A_boss_falls_with_its_supports_and_every_one_is_recorded_as_a_kill()
    {
        var setup = BattleFixture.Story(world, "bt_boss");
        var lastWave = setup.Waves[^1].Units;
        // Checks the fixture itself first, so a change to the story data fails here and not in the
        // kill numbers below.
        Assert.Equal([EnemyType.Support, EnemyType.Support, EnemyType.Boss], lastWave.Select(spawn => spawn.EnemyType));
        var user = BattleFixture.Owner(("captain", 20), ("bruiser", 20), ("berserker", 20), ("alchemist", 20));
        using var run = BattleFixture.Prepare(world, user, setup);
        var bossDeaths = 0;
        Signals.Get<BossEnemyDeathSignal>().AddListener(_ => bossDeaths++);

        var record = run.Battle.Play();

        Assert.True(record.victory);
        Assert.Equal(1, bossDeaths);
        // Sorted by number, because the order in which the boss and its supports fall doesn't
        // matter.
        var lastWaveKills = record.kills.Where(kill => kill.unitId >= 2010).Select(kill => kill.unitId).Order();
        Assert.Equal([2010, 2011, 2012], lastWaveKills);
    }

    [Fact]
    public void An_accepted_revive_brings_the_team_back_whole_and_the_second_defeat_ends_the_battle()
    {
        var user = BattleFixture.Owner(("enforcer", 1));
        // The first offer is accepted and the second refused. A level 1 unit against a level 25
        // enemy makes both defeats happen.
        using var run = BattleFixture.Prepare(world, user, BattleFixture.Against(("berserker", 25, EnemyType.Normal)), revive: offer => offer == 1);
        var health = new List<int>();
        var revived = false;
        run.Manager.AutoPlaySet += on =>
        {
            // Auto play going off while the battle still runs is taken as the sign of the revive.
            // It is switched on again so the battle goes on without input.
            if (!on && !run.Manager.IsBattleOver)
            {
                revived = true;
                run.Manager.SetAutoPlay(true);
            }
        };
        run.Manager.TurnSystem.TurnEnd += () =>
        {
            // Only the first turn end after the revive is sampled, since later ones could already
            // include new damage.
            if (revived && health.Count == 0)
            {
                health.Add(run.Manager.UnitById(1000).Health);
            }
        };

        var record = run.Battle.Play();

        Assert.Equal(2, run.Battle.Flow.ReviveOffers);
        Assert.Equal([run.Manager.UnitById(1000).MaxHealth], health);
        Assert.False(record.victory);
        Assert.Equal([1], record.teamCasualties);
    }

    [Fact]
    public void Quitting_is_a_defeat_that_ends_the_battle_once()
    {
        var user = BattleFixture.Owner(("bruiser", 10));
        // Without auto play nobody acts for the player, so an ability started by unit 1000 could
        // only come from a button press.
        using var run = BattleFixture.Prepare(world, user, BattleFixture.Against(("enforcer", 5, EnemyType.Normal)), autoPlay: false);
        var ends = 0;
        run.Manager.BattleEnd += (_, _) => ends++;
        run.Manager.Start();
        run.Battle.RunUntil(() => run.Manager.IsSafeToExit);

        run.Manager.ExitBattlePrematurely();
        // The repeated exit and the button press that follows must have no effect: the end is
        // counted once and the bruiser starts no ability.
        run.Manager.ExitBattlePrematurely();
        run.Manager.OnButtonPress(0);
        var record = run.Battle.RunUntilEnd();
        run.Battle.RunUntil(() => true);

        Assert.True(run.Battle.WasForceQuit);
        Assert.False(record.victory);
        Assert.Equal(1, ends);
        Assert.DoesNotContain(1000, run.Battle.Events.AbilityStarts());
    }

    [Fact]
    public void Under_auto_play_the_player_side_hits_the_enemy_the_player_tapped()
    {
        var user = BattleFixture.Owner(("bruiser", 20));
        using var run = BattleFixture.Prepare(world, user,
            BattleFixture.Against(("guardian", 20, EnemyType.Normal), ("bruiser", 20, EnemyType.Normal)));
        var damaged = new List<int>();
        Signals.Get<DamageDealtSignal>().AddListener((unit, _) =>
        {
            // Hits on the player's own side are ignored; an enemy hit several times is listed once
            // per hit.
            if (unit.Side == Side.Right)
            {
                damaged.Add(unit.Id);
            }
        });
        run.Manager.Start();

        // The second enemy is tapped, so the preference can't be confused with simply taking the
        // first one in the list.
        run.Manager.OnClickPreferTarget(2001);
        // Three hits are enough to judge by, and the battle's end stops the wait if it comes
        // earlier.
        run.Battle.RunUntil(() => damaged.Count >= 3 || run.Manager.IsBattleOver);

        Assert.Equal(2001, run.Manager.AI!.CurrentTargetPreference);
        Assert.All(damaged, id => Assert.Equal(2001, id));
    }

    [Fact]
    public void A_target_the_ai_was_about_to_press_is_dropped_once_the_player_has_finished_that_turn_by_hand()
    {
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("bruiser", 10)),
            BattleFixture.Against(("enforcer", 10, EnemyType.Normal)));
        var player = run.Manager.UnitById(1000);
        player.TurnPositionBuffer = 100;
        var offers = 0;
        // Counts target choices offered to the player's side only: 1 is reached in the first turn,
        // 2 in the turn after it.
        run.Manager.TurnSystem.SelectedAvailableTargets += (side, _) => offers += side == Side.Left ? 1 : 0;
        run.Manager.TurnSystem.AvailableAbilities += _ =>
        {
            // Stays idle in the first turn, when offers is still 0 and the AI chooses. In the
            // second turn it picks ability 0 but presses no target.
            if (offers == 1 && run.Manager.TurnSystem.CurrentUnit == player)
            {
                run.Manager.DelayedButtonPress(0);
            }
        };
        run.Manager.Start();
        run.Battle.RunUntil(() => offers == 1);

        // The AI has chosen the ability and waits to press its target; the player takes over and finishes the turn,
        // then, due again at once, chooses an ability and leaves its target open.
        run.Manager.SetAutoPlay(false);
        // Raised before the press that finishes the turn, so the same unit is due again
        // immediately afterwards.
        player.TurnPositionBuffer = 200;
        run.Manager.OnButtonPress(2000);
        var handOver = Clock.Time;
        // Keeps the clock running past the handover so a leftover AI press has time to arrive.
        // Landing on the open second choice, it would start another ability and raise the count
        // below to 2.
        run.Battle.RunUntil(() => Clock.Time > handOver + 1.39);

        Assert.Equal(2, offers);
        Assert.Equal(1, run.Battle.Events.AbilityStarts().Count(id => id == 1000));
    }

    [Fact]
    public void Each_speed_runs_the_clock_at_its_scale_from_the_battle_settings_and_is_remembered()
    {
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("bruiser", 10)),
            BattleFixture.Against(("enforcer", 5, EnemyType.Normal)));
        BattleManager.GlobalBattleSettings = new BattleSettings { StandardBattleSpeed = 1.5f, FastBattleSpeed = 2.5f, SuperFastBattleSpeed = 5 };
        // Set after the new settings are in place, so the cycle starts from Standard with these
        // scales.
        run.Manager.SetBattleSpeed(BattleSpeed.Standard);
        var seen = new List<(BattleSpeed, float, int)>();

        // Three presses go once round the cycle, from Standard through Fast and SuperFast and
        // back; the stored numbers are 1, 2 and 0.
        for (var press = 0; press < 3; press++)
        {
            run.Manager.ToggleFastMode();
            seen.Add((BattleManager.BattleSpeed, Clock.TimeScale, PlatformPrefs.Store.GetInt(BattleManager.BattleSpeedKey)));
        }

        Assert.Equal([(BattleSpeed.Fast, 2.5f, 1), (BattleSpeed.SuperFast, 5f, 2), (BattleSpeed.Standard, 1.5f, 0)], seen);
    }

    [Fact]
    public void The_captain_in_front_lends_its_leader_skill_to_allies_of_its_trait_only()
    {
        var user = BattleFixture.Owner(("captain", 10), ("bruiser", 10), ("guardian", 10));
        using var run = BattleFixture.Prepare(world, user, BattleFixture.Against(("enforcer", 5, EnemyType.Normal)));
        run.Manager.Start();

        // Looks for the leader skill's effect on the unit. The captain and the bruiser must carry
        // it, the guardian must not.
        bool Led(int id) => run.Manager.UnitById(id).StatusEffects.Any(e => e.Definition.statusEffectId == "dmg_passive");
        Assert.True(Led(1000));
        Assert.True(Led(1001));
        Assert.False(Led(1002));
        // The enemy has not started an ability yet, so the effects are seen as they stand at the
        // opening of the battle.
        Assert.DoesNotContain(run.Battle.Events, e => e.eventType == VisualEventType.AbilityStart && e.unit!.Id == 2000);
    }
}
