using PortKelm.Engine.Context;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Draws a screen not shown yet once onto a surface of the graphics card that is never shown, and waits for the
/// card to finish it, so that the programs the card needs for those draws are built, and the pictures they use
/// touched, before the frame that first shows the screen: on a card emulated in software building a program
/// takes some milliseconds, and a new screen asks for many. Pictures are drawn as they are: a rehearsal makes
/// none and leaves the raster budget's order alone, unless it is asked to make them at the sizes it draws them.
/// Without a card (tests, tools, a window drawn without GL) nothing is drawn.
/// </summary>
public static class FrameRehearsal
{
    /// <summary>True on a thread while it draws a rehearsal.</summary>
    [ThreadStatic]
    private static bool running;

    /// <summary>True on a thread while its rehearsal makes the pictures it draws.</summary>
    [ThreadStatic]
    private static bool makingPictures;

    /// <summary>Whether the calling thread is drawing a rehearsal.</summary>
    public static bool IsRunning => running;

    /// <summary>Whether the calling thread is drawing a rehearsal that draws only the pictures at hand.</summary>
    internal static bool DrawsOnlyPicturesAtHand => running && !makingPictures;

    /// <summary>
    /// Makes <paramref name="offscreen"/> what the calling thread's context rehearses on: it returns a new surface
    /// of the card the size of the window, or none when there is nothing to draw on.
    /// </summary>
    public static void Use(Func<SKSurface?>? offscreen) => EngineContext.Current.Slot(() => new Holder()).Offscreen = offscreen;

    /// <summary>
    /// Draws <paramref name="draw"/> on a surface never shown and waits for the card; returns whether there was a
    /// card to draw on. With <paramref name="makePictures"/> the pictures it draws are made at the sizes drawn,
    /// as a frame would, for a screen whose pictures are not all prepared ahead.
    /// </summary>
    public static bool Rehearse(Action<SKCanvas> draw, bool makePictures = false)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (!EngineContext.HasCurrent || EngineContext.Current.Slot(() => new Holder()).Offscreen?.Invoke() is not { } surface)
        {
            return false;
        }

        using (surface)
        {
            (running, makingPictures) = (true, makePictures);
            try
            {
                draw(surface.Canvas);
            }
            finally
            {
                (running, makingPictures) = (false, false);
            }

            (surface.Canvas.Context as GRContext)?.Flush(submit: true, synchronous: true);
        }

        return true;
    }

    private sealed class Holder
    {
        public Func<SKSurface?>? Offscreen { get; set; }
    }
}
