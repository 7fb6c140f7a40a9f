using System.Runtime.ExceptionServices;

namespace PortKelm.Engine.Tests;

/// <summary>Runs a test on a thread of its own, which starts with an empty raster budget whatever other tests left on theirs.</summary>
internal static class FreshThread
{
    public static void Run(Action test)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                test();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
