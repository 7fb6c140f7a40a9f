/*
 * Checks when the scheduler runs its callbacks, measured on the virtual clock. The scheduler is
 * attached to a loaded root, work is registered, and the runner then advances frames so that the
 * recorded times can be compared. Nothing waits on real time.
 */
using PortKelm.Core.Scheduling;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Time;

namespace PortKelm.Core.Tests.Scheduling;

public sealed class SchedulerTests
{
    [Fact]
    public void Frame_counts_run_the_action_within_the_call_or_that_many_frames_later()
    {
        using var test = CoreTest.Start();
        var scheduler = test.LoadRoot().Attach(new Scheduler());
        var ranAt = new List<long>();
        var called = Clock.FrameCount;

        // Zero frames means the action runs before the call returns, which is why the list is
        // checked before any frame runs. The second action waits until called + 2, and five frames
        // show that neither repeats.
        scheduler.ScheduleAfterFrames(0, () => ranAt.Add(Clock.FrameCount));
        scheduler.ScheduleAfterFrames(2, () => ranAt.Add(Clock.FrameCount));
        Assert.Equal([called], ranAt);
        test.Runner.RunFrames(5);

        Assert.Equal([called, called + 2], ranAt);
    }

    [Theory]
    [InlineData(false, 2.0)]
    [InlineData(true, 1.0)]
    public void Delays_run_in_game_or_real_seconds(bool unscaled, double expectedRealSeconds)
    {
        using var test = CoreTest.Start();
        var scheduler = test.LoadRoot().Attach(new Scheduler());
        // At half speed one game second takes two real seconds, while an unscaled delay still
        // takes one. Comparing to one decimal leaves room for the length of a frame.
        Clock.TimeScale = 0.5f;
        var start = Clock.UnscaledTime;
        double? ranAt = null;

        scheduler.ScheduleAfterTime(1, () => ranAt = Clock.UnscaledTime, unscaled);
        test.Runner.RunFor(5);

        Assert.Equal(expectedRealSeconds, ranAt!.Value - start, 1);
    }

    [Fact]
    public void The_per_frame_callback_gets_game_seconds_and_nothing_while_frozen()
    {
        using var test = CoreTest.Start();
        var scheduler = test.LoadRoot().Attach(new Scheduler());
        var deltas = new List<float>();
        scheduler.RegisteredUpdates += deltas.Add;

        test.Runner.RunFrames(1);
        Clock.TimeScale = 0;
        test.Runner.RunFrames(1);

        // A frozen frame still calls the callback, with a delta of 0, so two entries are expected.
        Assert.Equal([(float)test.Runner.FrameStep, 0f], deltas);
    }
}
