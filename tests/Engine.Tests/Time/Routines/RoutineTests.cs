/*
 * Checks routines, which are iterators that a component starts and that pause at each yielded
 * value. Start loads a root with a Host component and returns both, and the test disposes the
 * engine through a discard variable. Steps is the usual iterator: it logs once at the start and
 * once after every yield, so the log's length tells how far a routine has come. Tests then run
 * frames, or stop or remove the host, and compare the log, IsRunning and the collected errors.
 */
using System.Collections;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time.Routines;

namespace PortKelm.Engine.Tests.Time.Routines;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Loading the root already runs a frame, so neither the frame count nor the clock is at zero
    /// afterwards. Tests that check them first record a starting value.
    /// </summary>
    private static (TestEngine Engine, Host Host) Start()
    {
        var engine = new TestEngine();
        var host = engine.LoadRoot().Attach(new Host());
        return (engine, host);
    }

    /// <summary>
    /// With n yields a finished run leaves n + 1 entries. The yielded objects are passed on
    /// unchanged, so a test can hand in null, waits, tasks or other iterators.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] yields)
    {
        log.Add("step 0");
        for (var i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            log.Add($"step {i + 1} at frame {PortKelm.Engine.Time.Clock.FrameCount}");
        }
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_a_null_yield_waits_one_frame()
    {
        var (engine, host) = Start();
        using var _ = engine;
        var log = new List<string>();
        var frame = engine.Context.Clock.FrameCount;

        // The body runs up to its first yield within this call, so "step 0" is logged before any
        // frame. Each null then costs exactly one frame.
        var routine = host.StartRoutine(Steps(log, null, null));

        Assert.Equal(["step 0"], log);
        engine.Runner.RunFrames(2);
        Assert.Equal(["step 0", $"step 1 at frame {frame + 1}", $"step 2 at frame {frame + 2}"], log);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(false, 2.0)]
    [InlineData(true, 1.0)]
    public void Time_waits_follow_game_or_real_time(bool realTime, double expectedRealSeconds)
    {
        var (engine, host) = Start();
        using var _ = engine;
        engine.Context.Clock.TimeScale = 0.5f;
        var log = new List<string>();
        var startedAt = engine.Context.Clock.UnscaledTime;
        // One second of game time at a scale of 0.5 takes two real seconds, whereas the real-time
        // wait takes one.
        object wait = realTime ? new WaitRealSeconds(1) : new WaitSeconds(1);

        var routine = host.StartRoutine(Steps(log, wait));
        engine.Runner.RunUntil(() => !routine.IsRunning);

        Assert.Equal(expectedRealSeconds, engine.Context.Clock.UnscaledTime - startedAt, 2);
    }

    [Fact]
    public void A_game_time_wait_never_ends_while_time_is_frozen_but_a_real_time_one_does()
    {
        var (engine, host) = Start();
        using var _ = engine;
        engine.Context.Clock.TimeScale = 0;

        var game = host.StartRoutine(Steps([], new WaitSeconds(2)));
        var real = host.StartRoutine(Steps([], new WaitRealSeconds(2)));
        // Five seconds exceed both waits, so only the frozen game time can keep the first routine
        // running.
        engine.Runner.RunFor(5);

        Assert.True(game.IsRunning);
        Assert.False(real.IsRunning);
    }

    [Fact]
    public void Nested_routines_tasks_and_conditions_are_waited_for()
    {
        var (engine, host) = Start();
        using var _ = engine;
        var log = new List<string>();
        var gate = new TaskCompletionSource();
        var open = false;

        // The four entries after three frames are the outer "step 0", the nested "step 0" and
        // "step 1", and the outer "step 1". The routine then waits for the task, and after that
        // for the condition.
        var routine = host.StartRoutine(Steps(log, Steps(log, [null]), gate.Task, new WaitUntil(() => open)));
        engine.Runner.RunFrames(3);
        Assert.Equal(4, log.Count);

        gate.SetResult();
        engine.Runner.RunFrames(2);
        Assert.Equal(5, log.Count);
        // Finishing the task adds the fifth entry, but the condition is still false and holds the
        // routine there through further frames.
        Assert.True(routine.IsRunning);

        open = true;
        engine.Runner.RunFrames(1);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_ends_silently_when_its_object_goes_away_or_it_is_stopped(string how)
    {
        var (engine, host) = Start();
        using var _ = engine;
        var log = new List<string>();
        var routine = host.StartRoutine(Steps(log, null, null));

        switch (how)
        {
            case "deactivate":
                host.SceneObject.SetActive(false);
                break;
            case "destroy":
                host.SceneObject.Destroy();
                break;
            default:
                host.StopRoutine(routine);
                break;
        }

        engine.Runner.RunFrames(3);
        if (how == "deactivate")
        {
            // Switching the object on again must not revive the routine, so more frames run before
            // the log is compared.
            host.SceneObject.SetActive(true);
            engine.Runner.RunFrames(3);
        }

        Assert.Equal(["step 0"], log);
        Assert.False(routine.IsRunning);
        Assert.Empty(engine.Errors);
    }

    [Theory]
    [InlineData("stop all")]
    [InlineData("destroy now")]
    public void A_routine_that_ends_itself_in_its_last_step_ends_silently(string how)
    {
        var (engine, host) = Start();
        using var _ = engine;

        IEnumerator EndsItself()
        {
            // This yield moves the ending into a frame, so the routine is stopped while the engine
            // is in the middle of advancing it.
            yield return null;
            if (how == "stop all")
            {
                host.StopAllRoutines();
            }
            else
            {
                // Immediate destruction takes the host away before the iterator has returned from
                // its current step, and that must raise no error.
                host.SceneObject.DestroyImmediate();
            }
        }

        var routine = host.StartRoutine(EndsItself());
        engine.Runner.RunFrames(2);

        Assert.False(routine.IsRunning);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void A_failing_routine_is_reported_and_ends_while_others_go_on()
    {
        var (engine, host) = Start();
        using var _ = engine;
        var log = new List<string>();

        static IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }

        var failing = host.StartRoutine(Fails());
        var healthy = host.StartRoutine(Steps(log, null, null));
        // Both routines are due in the same frames, and the failing one was started first. The
        // three entries show that its exception did not keep the healthy one from advancing.
        engine.Runner.RunFrames(2);

        Assert.False(failing.IsRunning);
        Assert.Equal(3, log.Count);
        Assert.Equal("broken step", Assert.Single(engine.Errors).Message);
        engine.Errors.Clear();
    }

    [Fact]
    public void Routines_cannot_start_on_an_inactive_object()
    {
        using var engine = new TestEngine();
        // This object was never added to a loaded scene, which is enough to count as inactive
        // although nobody switched it off.
        var loose = new SceneObject("Loose").Attach(new Host());

        Assert.Throws<InvalidOperationException>(() => loose.StartRoutine(Steps([])));
    }
}
