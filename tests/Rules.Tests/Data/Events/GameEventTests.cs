/*
 * Checks time frames, event definitions, the service that picks an event's current or next frame,
 * and timers. The rotation tests take the AwakeningRed event from the fixture world and express
 * expected frames as whole days after one shared moment. The other event tests build definitions
 * by hand, adding a time frame before setting the dates that are validated against it. The current
 * time is passed in as an argument, so results do not depend on the clock.
 */
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Tests.Data.Events;

public sealed class GameEventTests
{
    private static readonly DateTimeOffset P = new(2019, 12, 18, 11, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// Loads the fixture world again on each read, so a test that asks twice about one definition
    /// must keep it in a local.
    /// </summary>
    private static GameEventDefinition Red => FixtureWorld.Load().defaultGameEvents["AwakeningRed"];

    [Fact]
    public void A_time_frame_is_closed_at_both_ends()
    {
        var ten = new DateTimeOffset(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);
        var frame = new TimeFrame(ten, ten.AddHours(1));

        Assert.True(frame.IsActive(ten));
        Assert.True(frame.IsActive(ten.AddHours(1)));
        // Both ends belong to the frame; one millisecond past the end is the first moment outside
        // it.
        Assert.False(frame.IsActive(ten.AddHours(1).AddMilliseconds(1)));
        Assert.Equal(frame, WorldRecords.Read<TimeFrame>(Newtonsoft.Json.JsonConvert.SerializeObject(frame)));
    }

    [Fact]
    public void The_rotation_after_its_first_block_answers_from_the_next_block()
    {
        var service = new GameEventService();

        // Day 13 plus an hour lies in a gap after the frame of days 12 to 13, so the answer is the
        // upcoming frame, days 17 to 18.
        var frame = service.GetCurrentOrNextTimeFrame(Red, P + (13 * Day) + TimeSpan.FromHours(1));

        Assert.Equal(new TimeFrame(P + (17 * Day), P + (18 * Day)), frame);
    }

    [Fact]
    public void The_cached_block_is_rebuilt_once_its_last_frame_has_ended()
    {
        var service = new GameEventService();
        var red = Red;

        // One service and one definition serve both calls. What was kept from day 11 must not be
        // returned an hour after that frame closed on day 12.
        Assert.Equal(new TimeFrame(P + (10 * Day), P + (12 * Day)), service.GetCurrentOrNextTimeFrame(red, P + (11 * Day)));
        var later = service.GetEventInfo(red, P + (12 * Day) + TimeSpan.FromHours(1))!;

        Assert.Equal(new TimeFrame(P + (12 * Day), P + (13 * Day)), later.timeFrame);
        Assert.Equal(("AwakeningRed", GameEventType.DungeonRotation), (later.id, later.type));
    }

    [Fact]
    public void An_event_is_hidden_before_it_becomes_visible_and_a_finished_one_has_no_occurrence()
    {
        var now = P + TimeSpan.FromHours(2);
        var hidden = new GameEventDefinition("later", GameEventType.DungeonRotation);
        hidden.Timeframes.Add(new TimeFrame(P + Day, P + (2 * Day)));
        // Visible from hour 12 but asked at hour 2, so the event stays hidden although it has a
        // future frame.
        hidden.VisibleSince = P + (Day / 2);
        var over = new GameEventDefinition("over", GameEventType.DungeonRotation);
        // Its only frame ended a day before P and no repetition is set, so nothing is left to
        // report.
        over.Timeframes.Add(new TimeFrame(P - (2 * Day), P - Day));
        var service = new GameEventService();

        Assert.Null(service.GetEventInfo(hidden, now));
        Assert.Null(service.GetEventInfo(over, now));
    }

    [Fact]
    public void Event_times_must_not_fall_inside_the_event()
    {
        var definition = new GameEventDefinition("e", GameEventType.DungeonRotation);
        // Without a time frame there is no start to compare with, and the question throws instead
        // of answering false.
        Assert.Throws<ArgumentOutOfRangeException>(() => definition.HasStarted(P));
        definition.Timeframes.Add(new TimeFrame(P, P + Day));

        // The frame runs from P to P + Day. Repeating at its very start is refused, as are a
        // visibility date and a pivot at its end. Null is accepted for RepeatOn and leaves the
        // event unable to repeat.
        Assert.Equal("You can't repeat event mid-event", Assert.Throws<ArgumentException>(() => definition.RepeatOn = P).Message);
        Assert.Equal("Event must be visible before it starts", Assert.Throws<ArgumentException>(() => definition.VisibleSince = P + Day).Message);
        Assert.Equal("Pivot can't be set mid-event or after", Assert.Throws<ArgumentException>(() => definition.Pivot = P + Day).Message);
        definition.RepeatOn = null;
        Assert.False(definition.CanRepeat);
    }

    [Fact]
    public void A_timer_ending_now_is_not_yet_expired()
    {
        var now = P;
        var timer = new Timer(TimerType.Energy, now.ToUnixTimeMilliseconds(), null);

        Assert.False(timer.IsExpired(now));
        Assert.Equal(0, timer.TimeLeft(now));
        Assert.True(timer.IsExpired(now.AddMilliseconds(1)));
    }

    [Fact]
    public void Energy_timers_follow_one_another_by_the_world_duration()
    {
        var world = FixtureWorld.Load();
        // The fraction of a millisecond is cut off, not rounded: 1500.7 adds 1500.
        var timer = new Timer(TimerType.Energy, P, TimeSpan.FromMilliseconds(1500.7), "e");

        var next = timer.CreateNewTimerAfterCurrentOne(world);

        Assert.Equal(P.ToUnixTimeMilliseconds() + 1500, timer.EndTimestamp);
        // The next timer counts from the end of the previous one, not from the current time, so no
        // time is lost between them. The duration is in seconds and the timestamps are in
        // milliseconds.
        Assert.Equal(timer.EndTimestamp + (world.timers.EnergyDurationS * 1000), next.EndTimestamp);
        Assert.Equal("unknown default duration for timer type 'TimedItem'",
            Assert.Throws<InvalidOperationException>(() => Timer.GetDefaultDuration(TimerType.TimedItem, world)).Message);
    }

    [Fact]
    public void A_stored_timer_reads_back()
    {
        var timer = WorldRecords.Read<Timer>(Newtonsoft.Json.JsonConvert.SerializeObject(new Timer(TimerType.TimedItem, 123456789012L, "xp_booster")));

        Assert.Equal((TimerType.TimedItem, 123456789012L, "xp_booster"), (timer.Type, timer.EndTimestamp, timer.Id));
        // The type is written by name, so stored timers do not depend on the numeric order of the
        // enum.
        Assert.Contains("\"TimedItem\"", Newtonsoft.Json.JsonConvert.SerializeObject(timer));
    }

    [Fact]
    public void Rotation_ids_are_the_dungeon_names()
    {
        Assert.Equal(WorldData.ALL_DUNGEONS.Select(d => d.ToString()), FixtureWorld.Load().defaultGameEvents.Keys);
    }
}
