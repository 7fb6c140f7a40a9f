using PortKelm.Engine.Time;

namespace PortKelm.Core.Tools;

// Waits never block the main thread: a condition is tested once per frame, after a frame yield, and delays run
// on the game clock with the time scale read once, when they start.
public static partial class ToolsShared
{
    /// <summary>Completes when the condition holds; a condition already true completes within the call.</summary>
    public static async Task WaitUntil(Func<bool>? condition)
    {
        if (condition is null)
        {
            return;
        }

        while (!condition())
        {
            await Clock.NextFrame();
        }
    }

    public static Task WaitWhile(Func<bool>? condition) => condition is null ? Task.CompletedTask : WaitUntil(() => !condition());

    /// <summary>
    /// Waits <paramref name="delay"/> seconds: truncated to whole real milliseconds at the time scale of the
    /// call when <paramref name="scaled"/>; a later change of the time scale does not change a running wait.
    /// </summary>
    public static Task WaitForSeconds(float delay, bool scaled = true) => RealDelay(delay * 1000f / Scale(scaled));

    public static Task WaitForMiliseconds(float delay, bool scaled = true) => RealDelay(delay / Scale(scaled));

    public static async Task ExecuteWithDelay(float delay, Action? action, bool scaled = true)
    {
        await WaitForSeconds(delay, scaled);
        action?.Invoke();
    }

    /// <summary>Runs the action once the condition holds; a failure goes to the error log.</summary>
    public static void ExecuteWhen(Func<bool>? condition, Action? action) => WhenThen(condition, action).Forget();

    public static Task ZeroDelay() => Task.CompletedTask;

    private static float Scale(bool scaled) => scaled ? Clock.TimeScale : 1f;

    private static Task RealDelay(float milliseconds)
    {
        var whole = (int)milliseconds;
        ArgumentOutOfRangeException.ThrowIfNegative(whole, nameof(milliseconds));
        return Clock.Delay(whole / 1000.0, unscaledTime: true);
    }

    private static async Task WhenThen(Func<bool>? condition, Action? action)
    {
        await WaitUntil(condition);
        action?.Invoke();
    }
}
