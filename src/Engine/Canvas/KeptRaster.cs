using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// A graphic's picture kept as pixels while its look stays the same and it stands still on screen, then copied
/// back pixel for pixel. A handful of vector draws, each with its own antialiasing and blending state, cost a
/// graphics card (and a software one most of all) far more than one picture. The pixels are made by the same kind
/// of surface that draws them, at the same place within a pixel, so they come out as the vector draws would.
/// </summary>
/// <typeparam name="TLook">Everything the picture is drawn from, compared by value.</typeparam>
public sealed class KeptRaster<TLook>
    where TLook : IEquatable<TLook>
{
    private SKImage? image;
    private Placement kept;
    private Placement? asked;

    /// <summary>
    /// Draws the picture of <paramref name="look"/> that <paramref name="draw"/> paints within <paramref name="bounds"/>
    /// (in the canvas's present space) from the kept pixels, making them when the look or its place within a pixel
    /// has been the same for two frames running; false where it must be drawn as vectors this time (the canvas
    /// turns, slants or shears it, or it has just changed or moved).
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SKRect bounds, TLook look, Action<SKCanvas, TLook> draw)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1
            || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
        {
            return false;
        }

        var (wholeX, wholeY) = (MathF.Floor(matrix.TransX), MathF.Floor(matrix.TransY));
        var inPixel = matrix with { TransX = matrix.TransX - wholeX, TransY = matrix.TransY - wholeY };
        var placement = new Placement(look, bounds, inPixel, CanvasCard.HandleOf(canvas));
        if (image is null || !placement.Equals(kept))
        {
            // Something that changes or moves on every frame would be made again on every frame: it waits until it rests.
            var settled = placement.Equals(asked);
            asked = placement;
            if (!settled || Make(canvas, placement, draw) is not { } made)
            {
                return false;
            }

            image?.Dispose();
            (image, kept) = (made, placement);
        }

        var area = Pixels(kept);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, wholeX + area.Left, wholeY + area.Top, SKSamplingOptions.Default);
        canvas.Restore();
        return true;
    }

    /// <summary>Lets the kept pixels go.</summary>
    public void Release()
    {
        image?.Dispose();
        image = null;
        asked = null;
    }

    // Drawn by the target's own kind of surface, so that the antialiasing is the target's own.
    private static SKImage? Make(SKCanvas target, Placement placement, Action<SKCanvas, TLook> draw) =>
        KeptPixels.Make(target, Pixels(placement), canvas =>
        {
            canvas.Concat(placement.InPixel);
            draw(canvas, placement.Look);
        });

    private static SKRectI Pixels(Placement placement)
    {
        var area = placement.InPixel.MapRect(placement.Bounds);
        return new SKRectI((int)MathF.Floor(area.Left), (int)MathF.Floor(area.Top), (int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Bottom));
    }

    private readonly record struct Placement(TLook Look, SKRect Bounds, SKMatrix InPixel, nint Card);
}
