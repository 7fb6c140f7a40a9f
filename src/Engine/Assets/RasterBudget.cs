using PortKelm.Engine.Context;
using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// What the rasters of every vector sprite drawn on one thread may hold together: a pixel budget, kept by
/// dropping the rasters drawn longest ago, whichever sprite they belong to. A walk through many screens then
/// costs the pictures of the last few, not of all of them; a raster dropped is made again when next drawn.
/// Rasters made ahead for a screen not yet shown are held until their first draw, within an allowance of their
/// own that lets the longest held go back to the common order first.
/// </summary>
internal sealed class RasterBudget
{
    /// <summary>About 48 MB of 32-bit pixels: a few full screens at 1920 x 1080 over the cards of a large roster.</summary>
    public const long DefaultPixels = 12L << 20;

    /// <summary>About 16 MB: a full-screen backdrop, a figure and a screenful of portraits at 1920 x 1080.</summary>
    public const long DefaultHeldPixels = 4L << 20;

    [ThreadStatic]
    private static RasterBudget? current;

    private readonly LinkedList<VectorSprite.Raster> drawnLast = new();
    private readonly LinkedList<VectorSprite.Raster> held = new();
    private long? drawingFrame;
    private long? previousDrawingFrame;

    /// <summary>The budget of the calling thread.</summary>
    public static RasterBudget Current => current ??= new RasterBudget();

    /// <summary>The most pixels kept; the raster just made is kept whatever its size.</summary>
    public long LimitPixels { get; set; } = DefaultPixels;

    public long KeptPixels { get; private set; }

    /// <summary>The most pixels held for a first draw.</summary>
    public long LimitHeldPixels { get; set; } = DefaultHeldPixels;

    public long HeldPixels { get; private set; }

    /// <summary>The last frame in which any raster was drawn, or none without frames.</summary>
    public long? FrameDrawnLast => drawingFrame;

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
        DropOldest(raster);
    }

    /// <summary>
    /// Counts in a raster made ahead of any draw, held until its first draw; beyond the allowance the longest held
    /// go back to the common order. Its making is not a drawing, so it leaves what the frames drew as it was.
    /// </summary>
    public void AddPrepared(VectorSprite.Raster raster)
    {
        raster.Budget = this;
        raster.BudgetNode = drawnLast.AddFirst(raster);
        KeptPixels += raster.Pixels;
        raster.HeldNode = held.AddFirst(raster);
        HeldPixels += raster.Pixels;
        while (HeldPixels > LimitHeldPixels && held.Last is { } longest && longest != raster.HeldNode)
        {
            Release(longest.Value);
        }

        DropOldest(raster);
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

        Release(raster);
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
        Release(raster);
    }

    /// <summary>
    /// Lets go of every raster of at least <paramref name="pixels"/> that has been drawn; one made ahead and not
    /// drawn yet is for a scene still to come, and stays.
    /// </summary>
    public void DropDrawnLarge(long pixels)
    {
        var large = drawnLast.Where(r => r.Pixels >= pixels && r.DrawnInFrame is not null).ToList();
        large.ForEach(r => r.Owner.Drop(r));
    }

    /// <summary>
    /// Holds the budget to the frame drawn last, once a screen has settled: that frame drew all that is shown, so a
    /// picture drawn only before it (a size that stood in while the right one was made, a screen since closed) is
    /// let go, the oldest first, until the budget holds. A picture of at least <paramref name="largePixels"/> that
    /// the frame did not draw goes whatever the budget: a backdrop made at the size a screen's opening passed
    /// through, or that of a screen since closed, would otherwise take the room of a dozen icons. What waits for a
    /// first draw stays.
    /// </summary>
    public void KeepToLastDrawn(long largePixels)
    {
        var node = drawnLast.Last;
        while (node is not null)
        {
            var newer = node.Previous;
            var raster = node.Value;
            if (raster.HeldNode is null && (drawingFrame is null || raster.DrawnInFrame != drawingFrame) && (KeptPixels > LimitPixels || raster.Pixels >= largePixels))
            {
                raster.Owner.Drop(raster);
            }

            node = newer;
        }
    }

    internal static long PixelsOf(SKImage image) => (long)image.Width * image.Height;

    /// <summary>Stops holding a raster for its first draw; it stays in the common order.</summary>
    public void Release(VectorSprite.Raster raster)
    {
        if (raster.HeldNode is { } node && node.List == held)
        {
            held.Remove(node);
            HeldPixels -= raster.Pixels;
        }

        raster.HeldNode = null;
    }

    // The oldest go first, up to what this frame or the last drawn one used, passing over what waits for a first draw.
    private void DropOldest(VectorSprite.Raster newest)
    {
        var node = drawnLast.Last;
        while (KeptPixels > LimitPixels && node is not null && node != newest.BudgetNode)
        {
            var newer = node.Previous;
            if (IsInUse(node.Value))
            {
                // Everything after it was drawn as late or later.
                break;
            }

            if (node.Value.HeldNode is null)
            {
                node.Value.Owner.Drop(node.Value);
            }

            node = newer;
        }
    }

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
