using System.Diagnostics;
using static SDL.SDL3;

namespace PortKelm.Desktop.Window;

/// <summary>
/// Keeps frames to the display's rate whatever rate the game asks for. With vertical sync the swap already waits;
/// the pacer then only catches drivers that claim sync and do not wait.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    private readonly long ticksPerFrame = (long)(Stopwatch.Frequency / framesPerSecond);
    private long nextDeadline = Stopwatch.GetTimestamp();

    /// <summary>Waits for the end of the current frame's time slot.</summary>
    public void Wait()
    {
        nextDeadline += ticksPerFrame;
        var now = Stopwatch.GetTimestamp();
        if (nextDeadline > now)
        {
            SDL_DelayPrecise((ulong)((nextDeadline - now) * 1_000_000_000.0 / Stopwatch.Frequency));
        }
        else if (now - nextDeadline > ticksPerFrame)
        {
            // A slow frame (or a pause) must not be made up for by a burst of fast ones.
            nextDeadline = now;
        }
    }
}
