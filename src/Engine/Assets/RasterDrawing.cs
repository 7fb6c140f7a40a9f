using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// Draws part of a raster into a rectangle the way a graphics card does it cheapest, for the same picture. A
/// source that reaches an edge of the raster but for a fraction of a pixel (a raster is made a whole number of
/// pixels high) is taken to that edge, with the destination grown by the same mapping: a source that is the whole
/// raster needs no clamping inside it at each pixel. A rectangle whose edges all lie outside the clip (a backdrop
/// that fills the screen) is drawn without edge smoothing, which there would only cost: under perspective the
/// card works out each pixel's edge cover; so is a whole raster whose clear rim leaves its edges nothing to
/// smooth. A raster with a known <see cref="RasterCover"/>, drawn whole under perspective with a plain paint and
/// no edge smoothing, is drawn only where it holds any cover, its opaque parts replacing what is under them. A
/// raster kept without its clear rows (<see cref="RasterImage"/>) is drawn as the whole raster would be.
/// </summary>
internal static class RasterDrawing
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    // What is left of a raster's edge short of a whole pixel, where a source still counts as reaching it.
    private const float EdgeSlack = 1;

    public static void Draw(SKCanvas canvas, SKImage image, SKRect pixels, SKRect destination, SKPaint paint, RasterCover? cover = null, int clearRim = 0) =>
        Draw(canvas, RasterImage.Whole(image), pixels, destination, paint, cover, clearRim);

    /// <summary>
    /// Draws <paramref name="pixels"/> of <paramref name="raster"/>, in the whole raster's pixels, as the whole
    /// raster would be drawn: every choice is made for the whole raster, and the rows it leaves out are not drawn.
    /// </summary>
    public static void Draw(SKCanvas canvas, RasterImage raster, SKRect pixels, SKRect destination, SKPaint paint, RasterCover? cover = null, int clearRim = 0)
    {
        (pixels, destination) = ToWholeEdges(raster.Width, raster.Height, pixels, destination);
        var antialias = paint.IsAntialias;
        if (antialias && (RimHidesEdges(canvas, raster, pixels, destination, clearRim) || CoversClip(canvas, destination)))
        {
            paint.IsAntialias = false;
        }

        if (cover is not null && !paint.IsAntialias && IsPlain(paint) && IsWhole(raster, pixels, cover) && HasPerspective(canvas.TotalMatrix))
        {
            DrawCovered(canvas, raster, pixels, destination, paint, cover);
        }
        else if (!raster.IsCut)
        {
            canvas.DrawImage(raster.Image, pixels, destination, Linear, paint);
        }
        else
        {
            DrawThroughKeptRows(canvas, raster, pixels, destination, paint);
        }

        paint.IsAntialias = antialias;
    }

    /// <summary>
    /// Adds the rectangles of device pixels that
    /// <see cref="Draw(SKCanvas, RasterImage, SKRect, SKRect, SKPaint, RasterCover?, int)"/> of
    /// <paramref name="pixels"/> into <paramref name="destination"/>, with a plain paint, fills from the opaque
    /// areas of <paramref name="cover"/>.
    /// Each is whole pixels a pixel inside where the area falls on screen, so that no smoothed edge reaches it.
    /// </summary>
    public static void AddOpaqueAreas(SKCanvas canvas, RasterImage raster, SKRect pixels, SKRect destination, RasterCover cover, List<SKRectI> into)
    {
        (pixels, destination) = ToWholeEdges(raster.Width, raster.Height, pixels, destination);
        if (pixels.Width <= 0 || pixels.Height <= 0 || destination.Width <= 0 || destination.Height <= 0)
        {
            return;
        }

        var toDevice = canvas.TotalMatrix
            .PreConcat(SKMatrix.CreateTranslation(destination.Left, destination.Top))
            .PreConcat(SKMatrix.CreateScale(destination.Width / pixels.Width, destination.Height / pixels.Height))
            .PreConcat(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top));
        if (!toDevice.TryInvert(out var toRaster))
        {
            return;
        }

        foreach (var area in cover.OpaqueAreas)
        {
            var part = SKRect.Intersect(area, pixels);
            if (!part.IsEmpty && OnScreen(toDevice, toRaster, part) is { } shown)
            {
                into.Add(shown);
            }
        }
    }

    // The whole pixels a pixel inside where the area falls on screen, found from its corners and then checked
    // against the area itself, so that a matrix that turns or mirrors it gives none rather than a wrong one.
    private static SKRectI? OnScreen(SKMatrix toDevice, SKMatrix toRaster, SKRect area)
    {
        if (!InFront(toDevice, area))
        {
            return null;
        }

        var (topLeft, topRight) = (toDevice.MapPoint(area.Left, area.Top), toDevice.MapPoint(area.Right, area.Top));
        var (bottomLeft, bottomRight) = (toDevice.MapPoint(area.Left, area.Bottom), toDevice.MapPoint(area.Right, area.Bottom));
        var shown = new SKRectI(
            (int)MathF.Ceiling(Math.Max(topLeft.X, bottomLeft.X)) + 1, (int)MathF.Ceiling(Math.Max(topLeft.Y, topRight.Y)) + 1,
            (int)MathF.Floor(Math.Min(topRight.X, bottomRight.X)) - 1, (int)MathF.Floor(Math.Min(bottomLeft.Y, bottomRight.Y)) - 1);
        if (shown.Width <= 0 || shown.Height <= 0)
        {
            return null;
        }

        var side = Math.Sign(W(toRaster, toDevice.MapPoint(area.MidX, area.MidY)));
        ReadOnlySpan<SKPoint> corners = [new(shown.Left, shown.Top), new(shown.Right, shown.Top), new(shown.Left, shown.Bottom), new(shown.Right, shown.Bottom)];
        foreach (var corner in corners)
        {
            var back = toRaster.MapPoint(corner);
            if (side == 0 || Math.Sign(W(toRaster, corner)) != side || back.X < area.Left || back.X > area.Right || back.Y < area.Top || back.Y > area.Bottom)
            {
                return null;
            }
        }

        return shown;
    }

    // Only the cells with cover, the whole raster mapped onto the destination as the image would be. With no edge
    // smoothing each pixel is drawn by exactly one cell; an opaque cell replaces what is under it, which is what
    // blending it would give. The cells lie where they would on the whole raster, and the rows kept are sampled
    // where they lie in it.
    private static void DrawCovered(SKCanvas canvas, RasterImage raster, SKRect pixels, SKRect destination, SKPaint paint, RasterCover cover)
    {
        canvas.Save();
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / pixels.Width, destination.Height / pixels.Height);
        paint.Shader = cover.ShaderFor(raster, Linear);
        if (cover.Opaque is { } opaque)
        {
            paint.BlendMode = SKBlendMode.Src;
            canvas.DrawVertices(opaque, SKBlendMode.Modulate, paint);
        }

        if (cover.Partial is { } partial)
        {
            paint.BlendMode = SKBlendMode.SrcOver;
            canvas.DrawVertices(partial, SKBlendMode.Modulate, paint);
        }

        paint.Shader = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        canvas.Restore();
    }

    // The whole destination is drawn, as the whole raster would be, edges and all, sampling the rows kept where
    // they lie in the whole raster and clear beyond them, as the rows left out are. Drawing only the part the rows
    // kept fall on would map them anew, and a raster drawn in memory samples it a shade apart. The image drawn is
    // a colour one, which a paint's shader would not have coloured.
    private static void DrawThroughKeptRows(SKCanvas canvas, RasterImage raster, SKRect pixels, SKRect destination, SKPaint paint)
    {
        var toDestination = SKMatrix.CreateTranslation(destination.Left, destination.Top)
            .PreConcat(SKMatrix.CreateScale(destination.Width / pixels.Width, destination.Height / pixels.Height))
            .PreConcat(SKMatrix.CreateTranslation(-pixels.Left, raster.Top - pixels.Top));
        var shader = paint.Shader;
        using var rows = raster.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Linear, toDestination);
        paint.Shader = rows;
        canvas.DrawRect(destination, paint);
        paint.Shader = shader;
    }

    private static bool IsWhole(RasterImage raster, SKRect pixels, RasterCover cover) =>
        cover.Width == raster.Width && cover.Height == raster.Height && IsWhole(raster, pixels);

    private static bool IsWhole(RasterImage raster, SKRect pixels) => pixels == raster.Bounds;

    // Whether a whole raster under perspective has a clear rim deep enough that its edges need no smoothing: a
    // pixel an edge crosses samples no further in than half a pixel, and the sample reads a raster pixel beyond
    // that. How many raster pixels a screen pixel spans is taken from the shortest edge on screen, twice over
    // for the perspective's unevenness along it.
    private static bool RimHidesEdges(SKCanvas canvas, RasterImage raster, SKRect pixels, SKRect destination, int clearRim)
    {
        var matrix = canvas.TotalMatrix;
        if (clearRim == 0 || !HasPerspective(matrix) || !IsWhole(raster, pixels) || !InFront(matrix, destination))
        {
            return false;
        }

        var (topLeft, topRight) = (matrix.MapPoint(destination.Left, destination.Top), matrix.MapPoint(destination.Right, destination.Top));
        var (bottomLeft, bottomRight) = (matrix.MapPoint(destination.Left, destination.Bottom), matrix.MapPoint(destination.Right, destination.Bottom));
        var across = Math.Min(SKPoint.Distance(topLeft, topRight), SKPoint.Distance(bottomLeft, bottomRight));
        var down = Math.Min(SKPoint.Distance(topLeft, bottomLeft), SKPoint.Distance(topRight, bottomRight));
        if (across < 1 || down < 1)
        {
            return false;
        }

        var spanned = 2 * Math.Max(pixels.Width / across, pixels.Height / down);
        return clearRim >= (spanned / 2) + 2;
    }

    private static bool InFront(SKMatrix matrix, SKRect area) =>
        W(matrix, new SKPoint(area.Left, area.Top)) > 0 && W(matrix, new SKPoint(area.Right, area.Top)) > 0
        && W(matrix, new SKPoint(area.Left, area.Bottom)) > 0 && W(matrix, new SKPoint(area.Right, area.Bottom)) > 0;

    // A paint that draws the raster's own pixels over what is there, so that a clear pixel leaves it as it was.
    private static bool IsPlain(SKPaint paint) =>
        paint.Color.Alpha == byte.MaxValue && paint.BlendMode == SKBlendMode.SrcOver && paint.ColorFilter is null && paint.Shader is null && paint.ImageFilter is null && paint.MaskFilter is null;

    /// <summary>The source taken out to the raster's edges it nearly reaches, and the destination with it.</summary>
    internal static (SKRect Pixels, SKRect Destination) ToWholeEdges(SKImage image, SKRect pixels, SKRect destination) =>
        ToWholeEdges(image.Width, image.Height, pixels, destination);

    private static (SKRect Pixels, SKRect Destination) ToWholeEdges(float width, float height, SKRect pixels, SKRect destination)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return (pixels, destination);
        }

        var (perX, perY) = (destination.Width / pixels.Width, destination.Height / pixels.Height);
        var (left, top, right, bottom) = (pixels.Left, pixels.Top, pixels.Right, pixels.Bottom);
        var grown = destination;
        if (left > 0 && left < EdgeSlack)
        {
            grown.Left -= left * perX;
            left = 0;
        }

        if (top > 0 && top < EdgeSlack)
        {
            grown.Top -= top * perY;
            top = 0;
        }

        if (right < width && right > width - EdgeSlack)
        {
            grown.Right += (width - right) * perX;
            right = width;
        }

        if (bottom < height && bottom > height - EdgeSlack)
        {
            grown.Bottom += (height - bottom) * perY;
            bottom = height;
        }

        return (new SKRect(left, top, right, bottom), grown);
    }

    // Whether every corner of the clip, a pixel out, falls inside the rectangle as the canvas maps it: the
    // rectangle is convex on screen however the matrix turns it, so it then holds the whole clip. A corner whose
    // ray meets the rectangle's plane behind the eye does not count.
    private static bool CoversClip(SKCanvas canvas, SKRect destination)
    {
        var matrix = canvas.TotalMatrix;
        if (!matrix.TryInvert(out var inverse))
        {
            return false;
        }

        var clip = SKRect.Inflate(canvas.DeviceClipBounds, 1, 1);
        var side = Math.Sign(W(inverse, matrix.MapPoint(destination.MidX, destination.MidY)));
        ReadOnlySpan<SKPoint> corners = [new(clip.Left, clip.Top), new(clip.Right, clip.Top), new(clip.Left, clip.Bottom), new(clip.Right, clip.Bottom)];
        foreach (var corner in corners)
        {
            if (Math.Sign(W(inverse, corner)) != side || !destination.Contains(inverse.MapPoint(corner)))
            {
                return false;
            }
        }

        return side != 0;
    }

    private static bool HasPerspective(SKMatrix m) => m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1;

    private static float W(SKMatrix m, SKPoint p) => (m.Persp0 * p.X) + (m.Persp1 * p.Y) + m.Persp2;
}
