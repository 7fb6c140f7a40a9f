/*
 * Checks the CancelAfter extensions, which let a caller stop waiting for a task after a number of
 * milliseconds or when a token fires. The helpers make tasks that succeed or fail after a delay on
 * the virtual clock, and RunFor moves that clock past the moments of interest. Outcome then reads
 * a finished task without blocking.
 */
using PortKelm.Core.Tasks;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Time;

namespace PortKelm.Core.Tests.Tasks;

public sealed class CancelAfterTests
{
    private static async Task<int> ValueAfter(double seconds, int value)
    {
        // Unscaled time keeps the delay independent of the game's time scale.
        await Clock.Delay(seconds, unscaledTime: true);
        return value;
    }

    private static async Task FailAfter(double seconds)
    {
        await Clock.Delay(seconds, unscaledTime: true);
        throw new InvalidOperationException("server said no");
    }

    [Fact]
    public void A_task_that_beats_the_time_out_gives_its_result()
    {
        using var test = CoreTest.Start();

        var waited = ValueAfter(0.01, 7).CancelAfter(1000, "Network timeout");
        // Two seconds also pass the time-out of one second, so a late firing would show if it
        // could still change the result.
        test.Runner.RunFor(2);

        Assert.Equal(7, waited.Outcome());
    }

    [Fact]
    public void A_task_that_never_ends_fails_at_the_time_out_with_the_message()
    {
        using var test = CoreTest.Start();
        var start = Clock.UnscaledTime;
        double? failedAt = null;

        var waited = new TaskCompletionSource().Task.CancelAfter(100, "Network timeout");
        // Running synchronously records the clock at the moment the wait ends, not at some later
        // frame. 100 ms should read as 0.1 seconds.
        waited.ContinueWith(_ => failedAt = Clock.UnscaledTime, TaskContinuationOptions.ExecuteSynchronously);
        test.Runner.RunFor(1);

        Assert.True(waited.IsCanceled);
        var error = Assert.Throws<OperationCanceledException>(() => waited.Outcome());
        Assert.Equal("Network timeout", error.Message);
        Assert.Equal(0.1, failedAt!.Value - start, 2);
    }

    [Fact]
    public void A_task_that_fails_first_passes_its_own_error()
    {
        using var test = CoreTest.Start();

        // The failure at 0.05 seconds comes well before the time-out of 1 second, so the original
        // exception must come through in place of a cancellation.
        var waited = FailAfter(0.05).CancelAfter(1000);
        test.Runner.RunFor(2);

        Assert.Equal("server said no", Assert.Throws<InvalidOperationException>(() => waited.Outcome()).Message);
    }

    [Fact]
    public void A_fired_token_fails_at_once_unless_the_task_was_already_done()
    {
        using var test = CoreTest.Start();
        using var fired = new CancellationTokenSource();
        fired.Cancel();

        // No frame runs in this test, so the wait must already be cancelled when the call returns.
        // A task that is already complete wins over the fired token and keeps its result of 3.
        var pending = new TaskCompletionSource<int>().Task.CancelAfter(fired.Token, "IAP timeout/canceled");
        var done = Task.FromResult(3).CancelAfter(fired.Token);

        Assert.True(pending.IsCanceled);
        Assert.Equal(3, done.Outcome());
        // A negative time is refused by the call itself, not through the returned task.
        Assert.Throws<ArgumentOutOfRangeException>(() => { _ = Task.CompletedTask.CancelAfter(-5); });
    }

    [Fact]
    public void When_the_time_out_wins_the_task_runs_on_and_its_failure_reaches_nobody()
    {
        using var test = CoreTest.Start();
        // The time-out fires at 0.1 seconds and the task fails at 1 second, inside the two seconds
        // that are run. CancelAfter ends only the wait: the task goes on to its own failure, and
        // the log stays empty.
        var slow = FailAfter(1);

        var waited = slow.CancelAfter(100);
        test.Runner.RunFor(2);

        Assert.True(waited.IsCanceled);
        Assert.True(slow.IsFaulted);
        Assert.Empty(test.Log.Errors);
    }
}
