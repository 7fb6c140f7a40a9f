using PortKelm.Engine.Context;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window on a virtual clock. While something waits for the next frame, frames
/// are <see cref="FrameStep"/> long; otherwise the clock jumps to the next due time, so long waits cost only
/// their computation. Input is injected through <see cref="EngineHost.ReadInput"/>.
/// </summary>
public sealed class HeadlessRunner
{
    private const double DueSlack = 1e-9;

    public HeadlessRunner(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
    }

    public EngineContext Context { get; }

    public EngineHost Host => Context.Host;

    /// <summary>The length of one frame while something waits for frames.</summary>
    public double FrameStep { get; set; } = 1.0 / 60;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameStep"/> each.</summary>
    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames && !Host.HasQuit; i++)
        {
            Host.RunFrame(FrameStep);
        }
    }

    /// <summary>
    /// Runs until <paramref name="seconds"/> of real time have passed on the virtual clock; when nothing waits at
    /// all, the rest passes in one frame.
    /// </summary>
    public void RunFor(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var end = Context.Clock.UnscaledTime + seconds;
        while (!Host.HasQuit && Context.Clock.UnscaledTime < end)
        {
            Host.RunFrame(NextStep(end - Context.Clock.UnscaledTime, jumpWhenIdle: true));
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (tested before the first frame and after each);
    /// fails when <paramref name="timeoutSeconds"/> of virtual time pass first.
    /// </summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var end = Context.Clock.UnscaledTime + timeoutSeconds;
        while (!condition())
        {
            if (Host.HasQuit)
            {
                throw new InvalidOperationException("The game quit before the condition held.");
            }

            if (Context.Clock.UnscaledTime >= end)
            {
                throw new TimeoutException($"The condition did not hold within {timeoutSeconds} seconds of game time.");
            }

            Host.RunFrame(NextStep(end - Context.Clock.UnscaledTime, jumpWhenIdle: false));
        }
    }

    private double NextStep(double remaining, bool jumpWhenIdle)
    {
        if (Host.HasFrameWork)
        {
            return Math.Min(FrameStep, remaining);
        }

        if (Host.NextDueIn is not { } dueIn)
        {
            return jumpWhenIdle ? remaining : Math.Min(FrameStep, remaining);
        }

        var jump = Math.Max(FrameStep, dueIn + DueSlack);
        return Math.Min(jump, remaining);
    }
}
