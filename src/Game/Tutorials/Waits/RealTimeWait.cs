using PortKelm.Engine.Time;

namespace PortKelm.Game.Tutorials.Waits;

/// <summary>Runs an action on the main thread after a wait in real time, independent of the game's speed.</summary>
internal static class RealTimeWait
{
    public static void Then(int milliseconds, Action action) => Run(milliseconds, action).Forget();

    private static async Task Run(int milliseconds, Action action)
    {
        await Clock.Delay(milliseconds / 1000.0, unscaledTime: true);
        action();
    }
}
