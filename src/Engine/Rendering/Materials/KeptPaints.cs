using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// A paint that a kind of drawing keeps for its draws on one thread and resets to a new paint's settings before
/// each: a paint made and freed for every draw costs a native allocation and Skia's bookkeeping of the object,
/// many times a frame. The keeper holds it in a thread-static field and must not draw with it again before it is done.
/// </summary>
public static class KeptPaints
{
    /// <summary>The paint held in <paramref name="kept"/>, made there at first use, with a new paint's settings.</summary>
    public static SKPaint Fresh(ref SKPaint? kept)
    {
        kept ??= new SKPaint();
        kept.Reset();
        return kept;
    }
}
