namespace PortKelm.Core.Tests.Support;

/// <summary>Reads the outcome of a task that the virtual clock has already run to its end.</summary>
public static class TaskOutcome
{
    public static T Outcome<T>(this Task<T> task)
    {
        Assert.True(task.IsCompleted, "The task is still running.");
        return task.GetAwaiter().GetResult();
    }

    public static void Outcome(this Task task)
    {
        Assert.True(task.IsCompleted, "The task is still running.");
        task.GetAwaiter().GetResult();
    }
}
