using PortKelm.Engine.Context;

namespace PortKelm.Engine.Time;

/// <summary>Running tasks that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets a task run on without a waiter; when it fails, the failure goes to the error log of the calling
    /// thread's context as soon as it happens. Cancellation is not a failure.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        var errors = EngineContext.Current.Errors;
        if (task.IsCompleted)
        {
            ReportFault(task, errors);
            return;
        }

        task.ContinueWith(
            static (t, state) => ReportFault(t, (UnhandledErrors)state!),
            errors,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.NotOnRanToCompletion,
            TaskScheduler.Default);
    }

    private static void ReportFault(Task task, UnhandledErrors errors)
    {
        if (task.Exception is { } failure)
        {
            errors.Report(failure.InnerExceptions.Count == 1 ? failure.InnerException! : failure);
        }
    }
}
