using System.Collections;
using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Time.Routines;
using PortKelm.Engine.World;

namespace PortKelm.Core.Tools;

public static partial class Tools
{
    /// <summary>Runs the action once the object no longer exists; a failure goes to the error log.</summary>
    public static void ExecuteOnDestroy(SceneObject target, Action? action) =>
        WhenGone(() => !target.Exists, action).Forget();

    public static void ExecuteOnDestroy(Component target, Action? action) =>
        WhenGone(() => !target.Exists, action).Forget();

    /// <summary>
    /// Moves the local scale to <paramref name="scale"/> over <paramref name="time"/> game seconds, a step per
    /// frame with the first inside the call; ends quietly when the transform's object goes away.
    /// </summary>
    public static Task SmoothScale(Transform transform, Vector3 scale, float time)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Scale(transform, scale, time);
    }

    /// <summary>Waits until frame times settle after a load, or two seconds of game time pass.</summary>
    public static async Task WaitForStableFrameRate(int minFrames)
    {
        var history = new float[minFrames];
        float value = 0, elapsed = 0;
        var frames = 0;
        for (var index = 0; index < minFrames && elapsed <= 2.0f; index++)
        {
            frames++;
            history[index] = Clock.UnscaledDeltaTime;

            // Not a mean: each step divides the running value again by the growing frame count.
            value = (value + history[index]) / frames;
            if (index == minFrames - 1)
            {
                if (value < 0.05f)
                {
                    return;
                }

                index = 0;
            }

            await Clock.NextFrame();
            elapsed += Clock.DeltaTime;
        }
    }

    /// <summary>Calls the function at a fixed real-time rate after a real-time delay; a rate of 0 never calls it.</summary>
    public static IEnumerator RepeatFunctionRoutine(Action function, int delayMs, int repatRateMs)
    {
        if (delayMs > 0)
        {
            yield return new WaitRealSeconds(delayMs / 1000.0);
        }

        if (repatRateMs == 0)
        {
            yield break;
        }

        while (true)
        {
            function();
            yield return new WaitRealSeconds(repatRateMs / 1000.0);
        }
    }

    private static async Task WhenGone(Func<bool> gone, Action? action)
    {
        await ToolsShared.WaitUntil(gone);
        action?.Invoke();
    }

    private static async Task Scale(Transform transform, Vector3 scale, float time)
    {
        var start = Clock.Time;
        var from = transform.LocalScale;
        while (transform.Owner.Exists)
        {
            var progress = time > 0 ? (float)((Clock.Time - start) / time) : 1f;
            transform.LocalScale = Vector3.Lerp(from, scale, Math.Clamp(progress, 0f, 1f));
            if (progress >= 1)
            {
                return;
            }

            await Clock.NextFrame();
        }
    }
}
