using System.Runtime.ExceptionServices;

namespace PortKelm.Core.Tests.Support;

/// <summary>
/// Runs two games on two threads at once. The body gets the game's number and a barrier that both threads
/// reach before either goes on, so that each game's work falls between the other's; a failure on either
/// thread fails the test instead of ending the process.
/// </summary>
public static class SideBySide
{
    public static void Run(Action<int, Barrier> body)
    {
        using var meeting = new Barrier(2);
        var failures = new Exception?[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            try
            {
                body(i, meeting);
            }
            catch (Exception e)
            {
                failures[i] = e;
                meeting.RemoveParticipant();
            }
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        if (failures.FirstOrDefault(f => f is not null) is { } failure)
        {
            ExceptionDispatchInfo.Capture(failure).Throw();
        }
    }
}
