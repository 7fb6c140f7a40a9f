/*
 * Checks that KeptRaster reuses drawn pixels when a drawing rests and that the reused pixels look
 * like the vectors. DrawThrough offers each frame to the raster and draws the vectors itself when
 * TryDraw returns false, so its result tells which way was taken. The raster carries its state
 * from frame to frame, so the order of the draws is part of each test.
 */
using PortKelm.Engine.Canvas;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Canvas;

public sealed class KeptRasterTests
{
    private static readonly SKRect Box = new(0, 0, 60, 30);
    /// <summary>
    /// Half of the outline's width of 3 falls outside Box, so the kept area needs a margin or the
    /// edge would be cut off.
    /// </summary>
    private static readonly SKRect Reach = SKRect.Inflate(Box, 8, 8);

    [Theory]
    [InlineData(1f, 10f, 12f)]
    [InlineData(0.6666667f, 10.4f, 12.7f)]
    [InlineData(1.5f, 33.25f, 5.5f)]
    public void Kept_pixels_match_the_vector_drawing_wherever_it_stands_within_a_pixel(float scale, float x, float y)
    {
        using var direct = Target();
        Place(direct.Canvas, scale, x, y);
        Panel(direct.Canvas, SKColors.Teal);

        using var kept = Target();
        var raster = new KeptRaster<SKColor>();
        var drawnKept = new List<bool>();
        for (var frame = 0; frame < 3; frame++)
        {
            // Clearing each time leaves just the last frame, a kept one, for the comparison. The
            // panel is translucent, so frames drawn over each other would darken or lighten it.
            kept.Canvas.Clear(SKColors.DarkSlateBlue);
            kept.Canvas.Save();
            Place(kept.Canvas, scale, x, y);
            drawnKept.Add(DrawThrough(raster, kept.Canvas, SKColors.Teal));
            // Undoes Place; otherwise each frame's shift and scale would add to the one before.
            kept.Canvas.Restore();
        }

        Assert.Equal([false, true, true], drawnKept);
        Assert.True(SurfaceDifference.Max(direct, kept) <= 1, $"largest difference {SurfaceDifference.Max(direct, kept)}");
    }

    [Fact]
    public void A_new_look_a_move_within_a_pixel_or_a_turn_draws_vectors_until_it_rests_again()
    {
        using var target = Target();
        var raster = new KeptRaster<SKColor>();
        bool Draw(SKColor colour, float x, float degrees = 0)
        {
            target.Canvas.Clear(SKColors.DarkSlateBlue);
            target.Canvas.Save();
            Place(target.Canvas, 1, x, 10);
            target.Canvas.RotateDegrees(degrees);
            var kept = DrawThrough(raster, target.Canvas, colour);
            target.Canvas.Restore();
            return kept;
        }

        Draw(SKColors.Teal, 10);
        Assert.True(Draw(SKColors.Teal, 10));
        Assert.False(Draw(SKColors.Orange, 10));
        Assert.True(Draw(SKColors.Orange, 10));
        // Window pixel (40, 25) is the panel's middle. Orange at alpha 200 over the background
        // gives a red of about 215, while stale teal pixels would give about 16.
        Assert.InRange(Pixel(target, 40, 25).Red, 200, 255);
        Assert.True(Draw(SKColors.Orange, 11), "a move by whole pixels reuses the pixels");
        // Half a pixel changes how the edges are antialiased, so the pixels kept at a whole
        // position no longer fit.
        Assert.False(Draw(SKColors.Orange, 11.5f));
        Assert.False(Draw(SKColors.Orange, 11.5f, degrees: 5));
        // The same turn a second time is at rest, yet still goes to vectors: a rotated drawing is
        // not served from kept pixels.
        Assert.False(Draw(SKColors.Orange, 11.5f, degrees: 5));
    }

    private static bool DrawThrough(KeptRaster<SKColor> raster, SKCanvas canvas, SKColor colour)
    {
        if (raster.TryDraw(canvas, Reach, colour, Panel))
        {
            return true;
        }

        Panel(canvas, colour);
        return false;
    }

    private static void Panel(SKCanvas canvas, SKColor colour)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(8, 0);
        builder.LineTo(60, 0);
        builder.LineTo(52, 30);
        builder.LineTo(0, 30);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(200) };
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = SKColors.Ivory;
        canvas.DrawPath(path, paint);
    }

    private static void Place(SKCanvas canvas, float scale, float x, float y)
    {
        // Shifting before scaling keeps x and y in surface pixels: a local point p lands at p *
        // scale + (x, y). In the other order a shift of 10.4 at two thirds would become about 6.9.
        canvas.Translate(x, y);
        canvas.Scale(scale);
    }

    private static SKSurface Target()
    {
        var surface = SKSurface.Create(new SKImageInfo(160, 90, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.DarkSlateBlue);
        return surface;
    }

    private static SKColor Pixel(SKSurface surface, int x, int y)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }
}
