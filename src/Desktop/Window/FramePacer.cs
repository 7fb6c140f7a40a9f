using System.Diagnostics;

namespace PortKelm.Desktop.Window;

/// <summary>
/// Keeps frames to the display whatever rate the game asks for. With working vertical sync the swap already
/// waits and the pacer stays out of the way; without it, or when a driver claims sync but does not wait (as
/// virtual displays do), frames are held to 60 a second. A frame that presented nothing waited for no display,
/// so it is always held.
/// </summary>
internal sealed class FramePacer
{
    public const double FallbackRate = 60;

    // Frames watched before deciding whether the swap really waits.
    private const int TrialFrames = 30;

    private long ticksPerFrame;
    private long nextDeadline = Stopwatch.GetTimestamp();
    private long trialStart;
    private int trialFrames;
    private bool pacing;

    public FramePacer(bool verticalSync)
    {
        pacing = !verticalSync;
        ticksPerFrame = (long)(Stopwatch.Frequency / FallbackRate);
        trialStart = nextDeadline;
        trialFrames = verticalSync ? 0 : -1;
    }

    /// <summary>True while the pacer itself holds frames back.</summary>
    public bool IsPacing => pacing;

    /// <summary>
    /// The end of the current frame's time slot, as a <see cref="Stopwatch"/> timestamp to wait for; none when
    /// the swap already waited for the display.
    /// </summary>
    public long? SlotEnd(double displayRate, bool presented)
    {
        var now = Stopwatch.GetTimestamp();
        if (!pacing && presented)
        {
            // The swap returned at a refresh: a resting frame after it waits a whole slot from here.
            nextDeadline = now;
            JudgeSync(now, displayRate);
            return null;
        }

        nextDeadline += ticksPerFrame;
        if (now - nextDeadline > ticksPerFrame)
        {
            // A slow frame (or a pause) must not be made up for by a burst of fast ones.
            nextDeadline = now;
        }

        if (!pacing)
        {
            JudgeSync(now, displayRate);
        }

        return nextDeadline > now ? nextDeadline : null;
    }

    // Judged over every stretch of frames, not the first alone: the first holds the slow frames of loading, and
    // would let a swap that never waits pass for working sync.
    private void JudgeSync(long now, double displayRate)
    {
        if (trialFrames < 0 || ++trialFrames < TrialFrames)
        {
            return;
        }

        var rate = trialFrames / ((now - trialStart) / (double)Stopwatch.Frequency);
        trialFrames = 0;
        trialStart = now;
        if (rate > displayRate * 1.2)
        {
            trialFrames = -1;
            pacing = true;
            ticksPerFrame = (long)(Stopwatch.Frequency / FallbackRate);
            nextDeadline = now;
        }
    }
}
