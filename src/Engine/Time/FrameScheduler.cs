using System.Runtime.CompilerServices;

namespace PortKelm.Engine.Time;

/// <summary>
/// Main-thread waits: per-frame yields and delays in scaled or unscaled time. A yield resumes once in the next
/// frame, first in first out; a positive delay always completes in a later frame, never inside the call. A delay
/// started by code that a due delay has just resumed counts from that delay's due time, not from the frame that
/// saw it due, so a chain of waits keeps its times whatever the frame rate.
/// </summary>
public sealed class FrameScheduler
{
    private readonly EngineClock clock;
    private readonly MainThreadContext mainThread;
    private readonly Action<Exception> report;
    private readonly PriorityQueue<DelayEntry, (double Due, long Order)> scaled = new();
    private readonly PriorityQueue<DelayEntry, (double Due, long Order)> unscaled = new();
    private List<Action> nextFrame = [];
    private List<Action> running = [];
    private long order;
    private readonly List<(DelayEntry Entry, (double Due, long Order) Key)> startedWhileDue = [];
    private double? resumingScaledAt;
    private double? resumingUnscaledAt;

    internal FrameScheduler(EngineClock clock, MainThreadContext mainThread, Action<Exception> report)
    {
        this.clock = clock;
        this.mainThread = mainThread;
        this.report = report;
    }

    /// <summary>Something is waiting for the very next frame.</summary>
    internal bool HasFrameWaiters => nextFrame.Count > 0;

    /// <summary>Awaitable that resumes the caller once, in the next frame.</summary>
    public NextFrameAwaitable NextFrame() => new(this);

    /// <summary>
    /// Completes after <paramref name="seconds"/> of game time (or real time when <paramref name="unscaledTime"/>).
    /// Zero completes at once; a scaled delay stands still while the time scale is 0.
    /// </summary>
    public Task Delay(double seconds, bool unscaledTime = false, CancellationToken cancellation = default)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay lasts a finite, non-negative time.");
        }

        EnsureMainThread();
        if (cancellation.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellation);
        }

        if (seconds == 0)
        {
            return Task.CompletedTask;
        }

        var entry = new DelayEntry(cancellation);
        var queue = unscaledTime ? unscaled : scaled;
        var start = unscaledTime ? resumingUnscaledAt ?? clock.UnscaledTime : resumingScaledAt ?? clock.Time;
        queue.Enqueue(entry, (start + seconds, order++));
        return entry.Task;
    }

    /// <summary>A cancellation that fires after the given time on this clock, on the main thread.</summary>
    public CancellationTokenSource CancelAfter(double seconds, bool unscaledTime = true)
    {
        var source = new CancellationTokenSource();
        Delay(seconds, unscaledTime).ContinueWith(
            static (_, state) => CancelUnlessDisposed((CancellationTokenSource)state!),
            source,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return source;
    }

    private static void CancelUnlessDisposed(CancellationTokenSource source)
    {
        try
        {
            source.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The owner finished with the source before the time ran out.
        }
    }

    /// <summary>Real seconds from now until the next delay is due, or null when none is waiting.</summary>
    internal double? NextDueIn()
    {
        double? best = null;
        if (PeekLive(unscaled, out var unscaledDue))
        {
            best = unscaledDue - clock.UnscaledTime;
        }

        if (clock.TimeScale > 0 && PeekLive(scaled, out var scaledDue))
        {
            var inReal = (scaledDue - clock.Time) / clock.TimeScale;
            best = best is { } b ? Math.Min(b, inReal) : inReal;
        }

        return best;
    }

    internal void Enqueue(Action continuation)
    {
        EnsureMainThread();
        nextFrame.Add(continuation);
    }

    private void EnsureMainThread()
    {
        if (!mainThread.IsMainThread)
        {
            throw new InvalidOperationException("Frame yields and delays belong to the game's main thread; post to it first.");
        }
    }

    /// <summary>Serves posted work, the yields of the last frame and the delays that are due.</summary>
    internal void RunFrame()
    {
        mainThread.RunPosted();
        RunYields();
        CompleteDue(unscaled: true);
        CompleteDue(unscaled: false);
    }

    private void RunYields()
    {
        (running, nextFrame) = (nextFrame, running);
        for (var i = 0; i < running.Count; i++)
        {
            try
            {
                running[i]();
            }
            catch (Exception error)
            {
                report(error);
            }
        }

        running.Clear();
    }

    /// <summary>
    /// Completes the delays due by now that were waiting when the frame began; a delay that a resumed chain starts
    /// and that is due already waits for the next frame.
    /// </summary>
    private void CompleteDue(bool unscaled)
    {
        var queue = unscaled ? this.unscaled : scaled;
        var now = unscaled ? clock.UnscaledTime : clock.Time;
        var waitingBefore = order;
        try
        {
            while (queue.TryPeek(out var entry, out var key) && key.Due <= now)
            {
                queue.Dequeue();
                if (key.Order >= waitingBefore)
                {
                    startedWhileDue.Add((entry, key));
                    continue;
                }

                SetResumingAt(unscaled, key.Due);
                entry.Complete();
            }
        }
        finally
        {
            SetResumingAt(unscaled, null);
            foreach (var (entry, key) in startedWhileDue)
            {
                queue.Enqueue(entry, key);
            }

            startedWhileDue.Clear();
        }
    }

    private void SetResumingAt(bool unscaled, double? due)
    {
        if (unscaled)
        {
            resumingUnscaledAt = due;
        }
        else
        {
            resumingScaledAt = due;
        }
    }

    private static bool PeekLive(PriorityQueue<DelayEntry, (double Due, long Order)> queue, out double due)
    {
        while (queue.TryPeek(out var entry, out var key))
        {
            if (!entry.Task.IsCompleted)
            {
                due = key.Due;
                return true;
            }

            queue.Dequeue();
        }

        due = 0;
        return false;
    }

    private sealed class DelayEntry
    {
        private readonly TaskCompletionSource completion = new();
        private readonly CancellationTokenRegistration registration;

        public DelayEntry(CancellationToken cancellation)
        {
            if (cancellation.CanBeCanceled)
            {
                registration = cancellation.Register(
                    static state =>
                    {
                        var (entry, token) = ((DelayEntry, CancellationToken))state!;
                        entry.completion.TrySetCanceled(token);
                    },
                    (this, cancellation));
            }
        }

        public Task Task => completion.Task;

        public void Complete()
        {
            registration.Dispose();
            completion.TrySetResult();
        }
    }

    /// <summary>Awaitable of <see cref="NextFrame"/>; it allocates nothing per frame.</summary>
    public readonly struct NextFrameAwaitable(FrameScheduler scheduler)
    {
        public Awaiter GetAwaiter() => new(scheduler);

        /// <summary>Awaiter of a frame yield.</summary>
        public readonly struct Awaiter(FrameScheduler scheduler) : ICriticalNotifyCompletion
        {
            public bool IsCompleted => false;

            public void OnCompleted(Action continuation) => scheduler.Enqueue(continuation);

            public void UnsafeOnCompleted(Action continuation) => scheduler.Enqueue(continuation);

            public void GetResult()
            {
            }
        }
    }
}
