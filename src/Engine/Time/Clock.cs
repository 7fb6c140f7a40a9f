using PortKelm.Engine.Context;

namespace PortKelm.Engine.Time;

/// <summary>The clock and waits of the calling thread's engine context.</summary>
public static class Clock
{
    private static EngineContext Context => EngineContext.Current;

    public static double Time => Context.Clock.Time;

    public static double UnscaledTime => Context.Clock.UnscaledTime;

    public static float DeltaTime => Context.Clock.DeltaTime;

    public static float UnscaledDeltaTime => Context.Clock.UnscaledDeltaTime;

    public static long FrameCount => Context.Clock.FrameCount;

    public static DateTime UtcNow => Context.Clock.UtcNow;

    public static float TimeScale
    {
        get => Context.Clock.TimeScale;
        set => Context.Clock.TimeScale = value;
    }

    /// <summary>Resumes the caller once, in the next frame.</summary>
    public static FrameScheduler.NextFrameAwaitable NextFrame() => Context.Scheduler.NextFrame();

    /// <summary>Waits seconds of game time, or of real time when <paramref name="unscaledTime"/>.</summary>
    public static Task Delay(double seconds, bool unscaledTime = false, CancellationToken cancellation = default) =>
        Context.Scheduler.Delay(seconds, unscaledTime, cancellation);
}
