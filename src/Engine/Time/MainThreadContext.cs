using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace PortKelm.Engine.Time;

/// <summary>
/// The synchronisation context of the game's main thread. Continuations posted to it, from this thread or any
/// other, run in the next frame's task phase, in the order posted; work posted while the queue is being served
/// waits for the frame after.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly Action<Exception> report;

    internal MainThreadContext(Thread mainThread, Action<Exception> report)
    {
        MainThread = mainThread;
        this.report = report;
    }

    /// <summary>The thread that owns the game.</summary>
    public Thread MainThread { get; }

    /// <summary>True when called on the game's main thread.</summary>
    public bool IsMainThread => Thread.CurrentThread == MainThread;

    internal bool HasPending => !posted.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);

        // A failed async void method posts its captured failure to be rethrown here; on the main thread it is
        // reported at once instead, elsewhere it is rethrown when the queue is served.
        if (state is ExceptionDispatchInfo failure && IsMainThread)
        {
            report(failure.SourceException);
            return;
        }

        posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception error)
                {
                    failure = error;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("Work sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; a failure is reported and the rest still runs.</summary>
    internal void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var item); count--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                report(error);
            }
        }
    }
}
