/*
 * Checks waits, timers and posted work that resume on the thread running the frames. Time moves
 * only when a test tells the headless runner to run frames, so each test starts its work, advances
 * the runner and then looks at what has resumed. Waits are requested either through the static
 * Clock or through the engine's own scheduler, and both act on the engine created at the start of
 * the test. Disposing that engine asserts that no errors are left over.
 */
using PortKelm.Engine.Time;

namespace PortKelm.Engine.Tests.Time;

public sealed class MainThreadTaskTests
{
    [Fact]
    public void An_async_call_runs_to_its_first_real_wait_and_finished_awaits_continue_inline()
    {
        using var engine = new TestEngine();
        var log = new List<string>();

        async Task Work()
        {
            log.Add("before");
            await Task.CompletedTask;
            // A delay of zero is already complete, like the finished task above, so "inline" is
            // logged before Work returns to its caller. NextFrame is the first await that really
            // suspends it.
            await engine.Context.Scheduler.Delay(0);
            log.Add("inline");
            await engine.Context.Scheduler.NextFrame();
            log.Add($"frame {engine.Context.Clock.FrameCount}");
        }

        var task = Work();

        Assert.Equal(["before", "inline"], log);
        engine.Runner.RunFrames(1);
        Assert.Equal(["before", "inline", "frame 1"], log);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Frame_yields_resume_once_in_the_next_frame_first_in_first_out()
    {
        using var engine = new TestEngine();
        var log = new List<string>();

        async Task Loop(string name)
        {
            for (var i = 0; i < 2; i++)
            {
                await Clock.NextFrame();
                log.Add($"{name}{Clock.FrameCount}");
            }
        }

        Loop("a").Forget();
        Loop("b").Forget();
        // Each loop yields only twice, so the third frame must add nothing. An entry for frame 3
        // would mean that a yield resumed late or more than once.
        engine.Runner.RunFrames(3);

        Assert.Equal(["a1", "b1", "a2", "b2"], log);
    }

    /// <summary>
    /// Two seconds of game time at half speed take four real seconds, while an unscaled delay
    /// ignores the scale and takes two.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f, 2)]
    [InlineData(false, 0.5f, 4)]
    [InlineData(true, 0.5f, 2)]
    public void A_delay_counts_game_or_real_time(bool unscaled, float timeScale, double realSeconds)
    {
        using var engine = new TestEngine();
        engine.Context.Clock.TimeScale = timeScale;

        var delay = Clock.Delay(2, unscaled);
        engine.Runner.RunFrames(1);
        Assert.False(delay.IsCompleted);

        engine.Runner.RunUntil(() => delay.IsCompleted);
        Assert.Equal(realSeconds, engine.Context.Clock.UnscaledTime, 3);
    }

    [Fact]
    public void A_short_delay_is_queued_even_when_it_is_due_before_the_frame_ends()
    {
        using var engine = new TestEngine();

        var delay = Clock.Delay(1e-9);

        // Only a delay of exactly zero completes at once. Any positive one, however short, must
        // wait for a frame.
        Assert.False(delay.IsCompleted);
        engine.Runner.RunFrames(1);
        Assert.True(delay.IsCompleted);
    }

    [Theory]
    [InlineData(true, 1.0f)]
    [InlineData(false, 0.5f)]
    public void A_chain_of_waits_counts_each_from_the_last_ones_due_time(bool unscaled, float timeScale)
    {
        // The step of 0.25 and the delays built from 0.375 are exact in binary, so the resume
        // times can be compared without a tolerance.
        using var engine = new TestEngine { Runner = { FrameStep = 0.25 } };
        engine.Context.Clock.TimeScale = timeScale;
        var resumed = new List<double>();
        double Now() => unscaled ? Clock.UnscaledTime : Clock.Time;

        async Task Chain()
        {
            for (var i = 0; i < 3; i++)
            {
                // Scaling the delay and dividing the clock reading by the same factor puts both
                // cases on one real timeline, so they share the expected values.
                await Clock.Delay(0.375 * timeScale, unscaled);
                resumed.Add(Now() / timeScale);
            }

            await Clock.NextFrame();
            await Clock.Delay(0.375 * timeScale, unscaled);
            resumed.Add(Now() / timeScale);
        }

        var chain = Chain();
        // Nine frames of 0.25 reach 2.25, just past the last expected resume at 2.0.
        engine.Runner.RunFrames(9);

        // Due at 0.375, 0.75 and 1.125, seen on the frames of 0.5, 0.75 and 1.25; the wait after a frame yield
        // counts from that frame (1.5), so it is due at 1.875 and seen at 2.0.
        Assert.Equal([0.5, 0.75, 1.25, 2.0], resumed);
        Assert.True(chain.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_chained_wait_that_is_already_due_still_waits_for_the_next_frame()
    {
        // With a step of 1, the first wait is due at 0.25 and seen in frame 1. The second counts
        // from there and is due at 0.5, already past, yet it must resume in frame 2 and not within
        // the same frame.
        using var engine = new TestEngine { Runner = { FrameStep = 1 } };
        var frames = new List<long>();

        async Task Chain()
        {
            await Clock.Delay(0.25, unscaledTime: true);
            frames.Add(Clock.FrameCount);
            await Clock.Delay(0.25, unscaledTime: true);
            frames.Add(Clock.FrameCount);
        }

        Chain().Forget();
        engine.Runner.RunFrames(3);

        Assert.Equal([1, 2], frames);
    }

    [Fact]
    public void A_scaled_delay_stands_still_while_time_is_frozen()
    {
        using var engine = new TestEngine();
        engine.Context.Clock.TimeScale = 0;

        var delay = Clock.Delay(1);
        engine.Runner.RunFor(10);

        Assert.False(delay.IsCompleted);
        // Real time has advanced by the full ten seconds, so the delay is pending because of the
        // zero scale and not because nothing ran.
        Assert.Equal(10, engine.Context.Clock.UnscaledTime, 6);
    }

    [Fact]
    public void The_virtual_clock_jumps_to_the_next_due_time()
    {
        using var engine = new TestEngine();
        var month = TimeSpan.FromDays(30).TotalSeconds;
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        engine.Context.Clock.SetUtcNow(start);

        var delay = Clock.Delay(month, unscaledTime: true);
        // The timeout is twice the delay, so it cannot end the run before the delay is due.
        engine.Runner.RunUntil(() => delay.IsCompleted, timeoutSeconds: month * 2);

        // A handful of frames for thirty days shows that the runner skips idle time instead of
        // stepping through it.
        Assert.InRange(engine.Context.Clock.FrameCount, 1, 3);
        Assert.Equal(start.AddDays(30), engine.Context.Clock.UtcNow, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_cancelled_delay_ends_as_cancelled()
    {
        using var engine = new TestEngine();
        using var cancel = new CancellationTokenSource();

        var delay = Clock.Delay(5, cancellation: cancel.Token);
        cancel.Cancel();

        // No frame runs after Cancel, so the delay has to end inside that call.
        Assert.True(delay.IsCanceled);
        // A negative delay throws from the call itself and does not return a failed task, so a
        // plain Throws catches it.
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = Clock.Delay(-1); });
    }

    [Fact]
    public void A_clock_cancellation_fires_after_its_time_on_the_main_thread()
    {
        using var engine = new TestEngine();

        using var timeout = engine.Context.Scheduler.CancelAfter(0.5);
        engine.Runner.RunFor(0.4);
        Assert.False(timeout.IsCancellationRequested);

        // The two runs add up to 0.6 seconds, past the 0.5 limit, while the first stopped short of
        // it.
        engine.Runner.RunFor(0.2);
        Assert.True(timeout.IsCancellationRequested);
    }

    [Fact]
    public void Failures_nobody_awaits_reach_the_error_log_and_the_game_goes_on()
    {
        using var engine = new TestEngine();

        async Task FailLater()
        {
            await Clock.NextFrame();
            throw new InvalidOperationException("later");
        }

        // An async void method gives its caller no task, so its exception can only surface through
        // the context it resumes on. FailLater goes through Forget instead, and both must end in
        // the same error list.
        async void FailInVoid()
        {
            await Clock.NextFrame();
            throw new InvalidOperationException("void");
        }

        FailLater().Forget();
        FailInVoid();
        engine.Runner.RunFrames(1);

        Assert.Equal(["later", "void"], engine.Errors.Select(e => e.Message));
        // The errors were expected here, and Dispose would fail the test if they stayed in the
        // list.
        engine.Errors.Clear();
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread()
    {
        using var engine = new TestEngine();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = 0;
        Exception? delayOffThread = null;

        var other = new Thread(() =>
        {
            engine.Context.MainThread.Post(_ => ranOn = Environment.CurrentManagedThreadId, null);
            // The exception is recorded on the other thread, because an unhandled one there would
            // bring down the test process.
            delayOffThread = Record.Exception(() => { _ = engine.Context.Scheduler.Delay(1); });
        });
        other.Start();
        // Join makes sure the work is posted before the frame runs and that the values written by
        // the thread can be read here.
        other.Join();
        engine.Runner.RunFrames(1);

        Assert.Equal(mainThread, ranOn);
        Assert.IsType<InvalidOperationException>(delayOffThread);
    }
}
