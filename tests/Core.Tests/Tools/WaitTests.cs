/*
 * Drives the waiting, delay, scaling and repeat helpers frame by frame and checks in which frame,
 * or at what clock time, each one ends. Every test starts a CoreTest first and then moves time
 * only through its Runner, so a wait can be looked at half done. Times are read from the static
 * Clock, mostly as a difference from a start noted just before the helper is called.
 */
using System.Numerics;
using PortKelm.Core.Tests.Support;
using PortKelm.Core.Tools;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using static PortKelm.Core.Tools.Tools;

namespace PortKelm.Core.Tests.Tools;

public sealed class WaitTests
{
    /// <summary>
    /// Adds nothing to Component; the repeat test needs a component to call StartRoutine on.
    /// </summary>
    private sealed class Host : Component;

    [Fact]
    public void A_condition_already_true_or_missing_completes_within_the_call()
    {
        using var test = CoreTest.Start();

        // No frame is run here, so each of these tasks has to be complete when the call returns. A
        // null condition counts as met.
        Assert.True(ToolsShared.WaitUntil(() => true).IsCompletedSuccessfully);
        Assert.True(ToolsShared.WaitUntil(null).IsCompletedSuccessfully);
        Assert.True(ToolsShared.WaitWhile(() => false).IsCompletedSuccessfully);
    }

    [Fact]
    public void A_condition_true_in_the_third_frame_is_tested_three_times()
    {
        using var test = CoreTest.Start();
        var tests = 0;
        var frame = Clock.FrameCount;

        // The first part is always true and only counts. The condition is tested in the call at
        // frame, then at frame + 1 and frame + 2, where it holds: three tests. The remaining
        // frames run below would raise the count if testing went on after the end.
        var wait = ToolsShared.WaitUntil(() => ++tests >= 1 && Clock.FrameCount >= frame + 2);
        test.Runner.RunFrames(5);

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(3, tests);
    }

    [Fact]
    public void A_failing_condition_fails_the_wait()
    {
        using var test = CoreTest.Start();
        var calls = 0;

        // The first test happens inside the call and returns false; the second one, in a later
        // frame, throws. The exception ends up in the task and does not escape from RunFrames.
        var wait = ToolsShared.WaitUntil(() => ++calls > 1 ? throw new InvalidOperationException("gone") : false);
        test.Runner.RunFrames(2);

        Assert.True(wait.IsFaulted);
    }

    /// <summary>
    /// A scaled delay of 1.5 s begun at time scale 2 takes 1.5 / 2 = 0.75 s of unscaled time. The
    /// unscaled row ignores the scale and takes the full 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true, 2f, 0.75)]
    [InlineData(1.5f, false, 2f, 1.5)]
    public void Delays_take_the_time_scale_of_their_start(float seconds, bool scaled, float timeScale, double expected)
    {
        using var test = CoreTest.Start();
        Clock.TimeScale = timeScale;
        var start = Clock.UnscaledTime;
        double? doneAt = null;

        ToolsShared.ExecuteWithDelay(seconds, () => doneAt = Clock.UnscaledTime, scaled);
        // Set back before any frame runs: a delay that followed the current scale would now take
        // 1.5 s in the scaled row as well.
        Clock.TimeScale = 1;
        test.Runner.RunFor(3);

        Assert.Equal(expected, doneAt!.Value - start, 3);
    }

    [Fact]
    public void Milliseconds_are_truncated_to_whole_ones()
    {
        using var test = CoreTest.Start();
        // Frames of half a millisecond tell the two outcomes apart: 10 ms ends at 0.010, while an
        // untruncated 10.9 ms would end in the frame at 0.011.
        test.Runner.FrameStep = 0.0005;
        var start = Clock.UnscaledTime;
        double? doneAt = null;

        // Running synchronously, the continuation reads the clock in the frame that completes the
        // wait. Queued to the thread pool, it could read a later time.
        ToolsShared.WaitForMiliseconds(10.9f, false).ContinueWith(_ => doneAt = Clock.UnscaledTime, TaskContinuationOptions.ExecuteSynchronously);
        test.Runner.RunFor(1);

        Assert.Equal(0.010, doneAt!.Value - start, 4);
        // The negative time is refused by the call itself, not through the returned task.
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = ToolsShared.WaitForSeconds(-1); });
    }

    [Fact]
    public void Fire_and_forget_waits_run_their_action_and_log_its_failure()
    {
        using var test = CoreTest.Start();
        var root = test.LoadRoot();
        var target = root.Add(new SceneObject("Target"));
        var flag = false;
        var ran = new List<string>();

        ToolsShared.ExecuteWhen(() => flag, () => ran.Add("when"));
        ExecuteOnDestroy(target, () => throw new InvalidOperationException("on destroy"));
        // Both helpers are left waiting for two frames before the flag and the destruction set
        // them off.
        test.Runner.RunFrames(2);
        flag = true;
        target.Destroy();
        test.Runner.RunFrames(2);

        Assert.Equal(["when"], ran);
        // The exception from the action goes to the error log, once, and does not break the frame
        // loop.
        Assert.Contains("on destroy", Assert.Single(test.TakeErrors()));
    }

    [Fact]
    public void SmoothScale_reaches_the_target_exactly_when_its_time_is_up()
    {
        using var test = CoreTest.Start();
        var target = test.LoadRoot().Add(new SceneObject("Target"));
        // 0.1 s is four frames of 0.025 s, so three frames leave the scale on its way between 1
        // and 2, and two more take it past the end.
        test.Runner.FrameStep = 0.025;

        var scaling = SmoothScale(target.Transform, new Vector3(2), 0.1f);
        test.Runner.RunFrames(3);
        Assert.False(scaling.IsCompleted);
        Assert.True(target.Transform.LocalScale.X is > 1 and < 2);
        test.Runner.RunFrames(2);

        Assert.True(scaling.IsCompletedSuccessfully);
        // Compared without tolerance, so a last step that stopped short of the target or overshot
        // it would fail.
        Assert.Equal(new Vector3(2), target.Transform.LocalScale);
    }

    [Fact]
    public void SmoothScale_without_time_sets_the_scale_within_the_call()
    {
        using var test = CoreTest.Start();
        var target = test.LoadRoot().Add(new SceneObject("Target"));

        Assert.True(SmoothScale(target.Transform, new Vector3(3), 0).IsCompletedSuccessfully);
        Assert.Equal(new Vector3(3), target.Transform.LocalScale);
        // A missing transform throws at the call, so the caller learns of it without awaiting the
        // task.
        Assert.Throws<ArgumentNullException>(() => { _ = SmoothScale(null!, Vector3.One, 1); });
    }

    [Fact]
    public void SmoothScale_ends_quietly_when_its_object_goes()
    {
        using var test = CoreTest.Start();
        var target = test.LoadRoot().Add(new SceneObject("Target"));

        var scaling = SmoothScale(target.Transform, new Vector3(2), 5);
        target.Destroy();
        test.Runner.RunFrames(2);

        // The destruction counts as a normal end: whoever awaits the scaling sees neither a fault
        // nor a cancellation.
        Assert.True(scaling.IsCompletedSuccessfully);
    }

    [Fact]
    public void Stable_frame_rate_comes_in_the_fifth_steady_frame()
    {
        using var test = CoreTest.Start();
        test.Runner.FrameStep = 0.1;
        // One frame at the new step comes first, so the wait does not begin by judging a frame of
        // another length.
        test.Runner.RunFrames(1);
        var start = Clock.FrameCount;
        long? doneAt = null;

        WaitForStableFrameRate(5).ContinueWith(_ => doneAt = Clock.FrameCount, TaskContinuationOptions.ExecuteSynchronously);
        test.Runner.RunFrames(10);

        // Frames of 0.1 s make 10 per second, above the 5 asked for. The frame of the call counts
        // as the first steady one, which puts the fifth at start + 4.
        Assert.Equal(start + 4, doneAt);
        Assert.True(WaitForStableFrameRate(0).IsCompleted);
    }

    [Fact]
    public void Slow_frames_give_up_after_two_seconds_of_game_time()
    {
        using var test = CoreTest.Start();
        // 0.3 s a frame is about 3.3 per second, below the 5 asked for, so no frame counts as
        // steady. Six frames make 1.8 s and the seventh 2.1 s, just past the two-second limit.
        test.Runner.FrameStep = 0.3;
        test.Runner.RunFrames(1);

        var wait = WaitForStableFrameRate(5);
        test.Runner.RunFrames(6);
        Assert.False(wait.IsCompleted);
        test.Runner.RunFrames(1);

        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void Repeats_come_at_once_then_at_their_rate_and_never_at_rate_zero()
    {
        using var test = CoreTest.Start();
        var host = test.LoadRoot().Attach(new Host());
        var calls = new List<double>();
        var never = 0;
        var start = Clock.UnscaledTime;

        // With no delay and 1000 ms between calls, 2.5 s hold the calls at 0, 1 and 2 s; the next
        // would come at 3 s.
        host.StartRoutine(RepeatFunctionRoutine(() => calls.Add(Clock.UnscaledTime - start), 0, 1000));
        // A rate of zero means no calls at all, rather than one in each frame.
        host.StartRoutine(RepeatFunctionRoutine(() => never++, 0, 0));
        test.Runner.RunFor(2.5);

        // Rounding to a tenth takes out the small lag of a call that has to wait for the next
        // frame.
        Assert.Equal([0, 1, 2], calls.Select(t => Math.Round(t, 1)));
        Assert.Equal(0, never);
    }
}
