using PortKelm.Engine.Context;

namespace PortKelm.Core.Tasks;

/// <summary>
/// Stops waiting for a task after a time-out or when a token fires, without cancelling the task itself: the
/// caller gets the task's own outcome, or an operation-cancelled error with its message. Time-outs are real
/// seconds on the game clock.
/// </summary>
public static class TaskCancellationExtension
{
    public static Task CancelAfter(this Task task, int milliseconds) => Wait(task, TimeOut(milliseconds), null);

    public static Task CancelAfter(this Task task, int milliseconds, string message) =>
        Wait(task, TimeOut(milliseconds), message);

    public static Task CancelAfter(this Task task, CancellationToken cancellationToken) => Wait(task, cancellationToken, null);

    public static Task CancelAfter(this Task task, CancellationToken cancellationToken, string message) =>
        Wait(task, cancellationToken, message);

    public static Task<T> CancelAfter<T>(this Task<T> task, int milliseconds) => Wait(task, TimeOut(milliseconds), null);

    public static Task<T> CancelAfter<T>(this Task<T> task, int milliseconds, string message) =>
        Wait(task, TimeOut(milliseconds), message);

    public static Task<T> CancelAfter<T>(this Task<T> task, CancellationToken cancellationToken) =>
        Wait(task, cancellationToken, null);

    public static Task<T> CancelAfter<T>(this Task<T> task, CancellationToken cancellationToken, string message) =>
        Wait(task, cancellationToken, message);

    private static async Task Wait(Task task, CancellationToken token, string? message)
    {
        await Race(task, token, message);
        await task;
    }

    private static async Task<T> Wait<T>(Task<T> task, CancellationToken token, string? message)
    {
        await Race(task, token, message);
        return await task;
    }

    // The source is left armed when the task wins: it fires later into a released registration and does nothing.
    private static CancellationToken TimeOut(int milliseconds)
    {
        if (milliseconds == Timeout.Infinite)
        {
            return CancellationToken.None;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(milliseconds);
        return EngineContext.Current.Scheduler.CancelAfter(milliseconds / 1000.0).Token;
    }

    /// <summary>Completes when the task does, or fails when the token fires first; a task already done wins.</summary>
    private static async Task Race(Task task, CancellationToken token, string? message)
    {
        if (task.IsCompleted)
        {
            return;
        }

        // Completed inline by the token, so the race is decided on the thread that fires it, inside the frame.
        var signal = new TaskCompletionSource();
        Task first;
        await using (token.Register(() => signal.TrySetResult()))
        {
            first = await Task.WhenAny(task, signal.Task);
        }

        if (first != task)
        {
            throw message is null ? new OperationCanceledException(token) : new OperationCanceledException(message, token);
        }
    }
}
