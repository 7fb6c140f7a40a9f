using PortKelm.Engine.Context;
using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// What the rasters of every vector sprite drawn on one thread may hold together: a pixel budget, kept by
/// dropping the rasters drawn longest ago, whichever sprite they belong to. A walk through many screens then
/// costs the pictures of the last few, not of all of them; a raster dropped is made again when next drawn.
/// </summary>
internal sealed class RasterBudget
{
    /// <summary>About 48 MB of 32-bit pixels: a few full screens at 1920 x 1080 over the cards of a large roster.</summary>
    public const long DefaultPixels = 12L << 20;

    [ThreadStatic]
    private static RasterBudget? current;

    private readonly LinkedList<VectorSprite.Raster> drawnLast = new();
    private long? drawingFrame;
    private long? previousDrawingFrame;

    /// <summary>The budget of the calling thread.</summary>
    public static RasterBudget Current => current ??= new RasterBudget();

    /// <summary>The most pixels kept; the raster just made is kept whatever its size.</summary>
    public long LimitPixels { get; set; } = DefaultPixels;

    public long KeptPixels { get; private set; }

    /// <summary>
    /// Counts a new raster in as the one drawn last, then drops the oldest until the budget holds. What was drawn
    /// in this frame or the last one drawn before stays, over the budget if it must: a scene that needs more
    /// pictures than the budget would otherwise rasterise them all again every time it is drawn.
    /// </summary>
    public void Add(VectorSprite.Raster raster)
    {
        raster.Budget = this;
        raster.DrawnInFrame = NoteFrame();
        raster.BudgetNode = drawnLast.AddFirst(raster);
        KeptPixels += raster.Pixels;
        while (KeptPixels > LimitPixels && drawnLast.Last is { } oldest && oldest != raster.BudgetNode && !IsInUse(oldest.Value))
        {
            oldest.Value.Owner.Drop(oldest.Value);
        }
    }

    /// <summary>Marks a raster as drawn just now.</summary>
    public void Touch(VectorSprite.Raster raster)
    {
        if (raster.BudgetNode is { } node && node.List == drawnLast)
        {
            raster.DrawnInFrame = NoteFrame();
            drawnLast.Remove(node);
            drawnLast.AddFirst(node);
        }
    }

    /// <summary>Stops counting a raster its sprite has let go.</summary>
    public void Remove(VectorSprite.Raster raster)
    {
        if (raster.BudgetNode is { } node && node.List == drawnLast)
        {
            drawnLast.Remove(node);
            KeptPixels -= raster.Pixels;
        }

        raster.BudgetNode = null;
    }

    internal static long PixelsOf(SKImage image) => (long)image.Width * image.Height;

    // Without an engine on the thread (a tool drawing pictures) there are no frames, and nothing is in use.
    private static long? CurrentFrame => EngineContext.HasCurrent ? EngineContext.Current.Clock.FrameCount : null;

    // Rasters are only asked for while drawing, so the frames seen here are the frames drawn, whatever number of
    // frames the engine ran between them without drawing.
    private long? NoteFrame()
    {
        var frame = CurrentFrame;
        if (frame != drawingFrame)
        {
            previousDrawingFrame = drawingFrame;
            drawingFrame = frame;
        }

        return frame;
    }

    private bool IsInUse(VectorSprite.Raster raster) =>
        drawingFrame is not null && raster.DrawnInFrame is { } drawn && drawn >= (previousDrawingFrame ?? drawingFrame);
}
