/*
 * Checks that a battle plays out the same whatever its speed, the battles before it or the warming
 * of its code. Each test goes through Play, which sets the same four units against the same
 * mission, runs the battle to its end and flattens the events and the record to text, so that two
 * runs compare by plain equality. The world is loaded once per test instance and shared by that
 * test's runs.
 */
using PortKelm.Engine.Hosting;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Battle.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

public class DeterminismTests
{
    private readonly WorldData world = BattleFixture.Load();

    [Fact]
    public void The_same_battle_replays_event_for_event_at_every_speed_and_after_other_battles()
    {
        // ToList plays the battles here, one after another. Standard comes again at the end, so
        // anything the faster battles left behind would show as a difference from the first run.
        var runs = new[] { BattleSpeed.Standard, BattleSpeed.Fast, BattleSpeed.SuperFast, BattleSpeed.Standard }
            .Select(speed => Play(speed))
            .ToList();

        Assert.All(runs, played => Assert.Equal(runs[0].Events, played.Events));
        Assert.All(runs, played => Assert.Equal(runs[0].Record, played.Record));
        // A timestamp one millisecond later must change the events. Without this, the equalities
        // above could also hold because the text shows too little to tell battles apart.
        Assert.NotEqual(Play(BattleSpeed.Standard, timestamp: BattleFixture.Timestamp + 1).Events, runs[0].Events);
    }

    [Fact]
    public void A_battle_leaves_nothing_behind_that_plays_in_the_next_one()
    {
        var fresh = Play(BattleSpeed.Standard, newGame: true);
        // Held open so that Prepare, asked for no new game, finds a current context and creates
        // none. Both battles below then share it, and disposing the first run leaves it alive for
        // the second.
        using var sameGame = PortKelm.Engine.Context.EngineContext.Create();
        Play(BattleSpeed.Standard, newGame: false);

        var next = Play(BattleSpeed.Standard, newGame: false);

        Assert.Equal(fresh.Events, next.Events);
    }

    [Fact]
    public void A_battle_whose_choices_are_rehearsed_as_it_loads_plays_as_one_whose_are_not()
    {
        var plain = Play(BattleSpeed.Standard);

        var rehearsed = Play(BattleSpeed.Standard, warmCode: true);

        Assert.Equal(plain.Events, rehearsed.Events);
        Assert.Equal(plain.Record, rehearsed.Record);
    }

    // Duration is left out: it is the battle's scaled time, which the speed changes. Where code is warmed ahead,
    // as in a window, the battle rehearses its AI's choices as it starts.
    private (List<string> Events, string Record) Play(BattleSpeed speed, long timestamp = BattleFixture.Timestamp, bool newGame = true, bool warmCode = false)
    {
        var user = BattleFixture.Owner(("captain", 15), ("seer", 15), ("jailer", 15), ("leech", 15));
        using var run = BattleFixture.Prepare(world, user, BattleFixture.Story(world, "bt_mix", timestamp), newGame: newGame);
        if (warmCode)
        {
            CodeWarmUp.Enable();
        }

        run.Manager.SetBattleSpeed(speed);
        var record = run.Battle.Play();
        // Both become text before the using disposes the battle.
        return (run.Battle.Events.Select(Describe).ToList(), Describe(record));
    }

    /// <summary>
    /// Units are compared by id, since each run builds its own unit objects; an event without a
    /// unit prints an empty id.
    /// </summary>
    private static string Describe(VisualEvent e) =>
        $"{e.eventType} {e.unit?.Id} {e.value} {e.isCritical} {e.messageID} {e.sourceAbility} {e.sourceAction} {e.isCounterAttackAbility}";

    private static string Describe(BattleRecord r) =>
        $"{string.Join(",", r.kills.Select(k => k.unitId))} {string.Join(",", r.teamCasualties)} {r.waveReached} {r.victory} {r.dmgDealt}";
}
