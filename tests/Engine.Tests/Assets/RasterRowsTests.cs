/*
 * Checks that a large raster can drop the clear rows above and below its content without changing
 * what is drawn. Layer paints a test raster with a known first and last row, and RasterRows.Kept
 * answers with the rows to keep. The drawing tests then draw the cut raster and the whole one the
 * same way and compare the two surfaces. The last test goes through VectorSprite instead, and
 * reads from the raster budget how many pixels were really kept.
 */
using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Assets;

public sealed class RasterRowsTests
{
    private const int Width = 1400;
    private const int Height = 900;
    private const int SkyLine = 200;
    private const int GroundLine = 700;

    /// <summary>
    /// The numbers are the first row kept and the row after the last one kept. Content in rows 200
    /// to 699 gives 199 and 701, and a raster that is left whole gives 0 and its height. An
    /// entirely clear raster is also left whole, so the result is not an empty range.
    /// </summary>
    public static TheoryData<string, int, int> Rasters => new()
    {
        // A clear sky and a clear foot: the rows between, and a clear row on each side.
        { "layer", SkyLine - 1, GroundLine + 1 },
        // Too small to pay for the copy.
        { "small", 0, 300 },
        // Only a few clear rows at the top.
        { "nearly full", 0, Height },
        { "clear", 0, Height },
    };

    [Theory]
    [MemberData(nameof(Rasters))]
    public void A_large_raster_keeps_the_rows_that_hold_anything_with_a_clear_row_each_side(string name, int top, int bottom)
    {
        using var raster = name switch
        {
            "small" => Layer(400, 300, 100, 200),
            "nearly full" => Layer(Width, Height, 40, Height),
            "clear" => Layer(Width, Height, 0, 0),
            _ => Layer(Width, Height, SkyLine, GroundLine),
        };
        using var pixels = raster.PeekPixels();

        Assert.Equal((top, bottom), RasterRows.Kept(pixels));
    }

    // A view that turns a little about each axis, as a camera's yaw and a shake do, and one straight on.
    private static readonly SKMatrix Turned = new(0.2f, 0.02f, 10, -0.02f, 0.2f, 5, 0.00015f, -0.0001f, 1);
    private static readonly SKMatrix Flat = SKMatrix.CreateScale(0.2f, 0.25f);

    public static TheoryData<string> Draws => ["turned, covering, plain", "turned, inside, smoothed", "flat, part, sharp", "flat, inside, faded", "flat, covering, smoothed"];

    /// <summary>
    /// Both draws get the same source, in the coordinates of the whole raster, and the same cover,
    /// made from the whole raster. The cut image therefore has to carry its first row and the full
    /// height, or its content would land 199 rows off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void A_raster_kept_without_its_clear_rows_draws_as_the_whole_raster(string draw)
    {
        using var raster = Layer(Width, Height, SkyLine, GroundLine);
        using var pixels = raster.PeekPixels();
        using var cover = RasterCover.Of(pixels);
        var (top, bottom) = RasterRows.Kept(pixels);
        using var whole = SKImage.FromBitmap(raster);
        using var rows = whole.Subset(new SKRectI(0, top, Width, bottom));
        // The destinations are in units before the matrix, and the frame is 300 by 200. Flat takes
        // the last one to -10..320 across and -12.5..250 down, which covers the frame, while the
        // faded one ends at 270 and 195, so its edges show.
        var (matrix, source, destination, antialias, alpha) = draw switch
        {
            "turned, covering, plain" => (Turned, Whole, new SKRect(-400, -300, 1800, 1200), true, 255),
            "turned, inside, smoothed" => (Turned, Whole, new SKRect(50, 40, 1250, 800), true, 255),
            "flat, part, sharp" => (Flat, new SKRect(100, 150, 1300, 750), new SKRect(20, 10, 1300, 700), false, 255),
            "flat, inside, faded" => (Flat, Whole, new SKRect(30, 25, 1350, 780), true, 160),
            _ => (Flat, Whole, new SKRect(-50, -50, 1600, 1000), true, 255),
        };

        using var expected = Draw(RasterImage.Whole(whole), cover, matrix, source, destination, antialias, alpha);
        using var actual = Draw(new RasterImage(rows, top, Height), cover, matrix, source, destination, antialias, alpha);

        Assert.True(SurfaceDifference.Max(expected, actual) <= 1, $"differs by {SurfaceDifference.Max(expected, actual)}");
    }

    [Fact]
    public void A_drawing_clear_above_and_below_is_kept_and_drawn_without_those_rows()
    {
        // As wide as a whole step of raster widths, so that it is made one pixel to a unit.
        const int Across = 1536;
        const int Down = 800;
        const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' width='1536' height='800'>"
            + "<rect x='0' y='200' width='1536' height='300' fill='#3a4a7a'/><circle cx='700' cy='600' r='99.5' fill='#f0a040' fill-opacity='0.6'/></svg>";
        var sprite = VectorSprite.Parse("layer", Svg);
        using var drawn = new SKBitmap(new SKImageInfo(Across, Down, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(drawn);
        using var paint = new SKPaint();
        canvas.Clear(SKColors.Transparent);
        // Read before the draw, because the budget may already count rasters made earlier on; only
        // the growth belongs to this sprite.
        var kept = RasterBudget.Current.KeptPixels;

        sprite.Draw(canvas, new SKRect(0, 0, Across, Down), paint);

        using var direct = new SKBitmap(drawn.Info);
        // The reference plays the picture straight onto a bitmap, with no raster between, so it
        // shows what the drawing should look like.
        using (var reference = new SKCanvas(direct))
        {
            reference.Clear(SKColors.Transparent);
            reference.DrawPicture(sprite.Picture);
        }

        // The rectangle starts at row 200 and the circle ends at 600 + 99.5, so rows 200 to 699
        // hold something. With one clear row on both sides that makes 701 - 199 = 502 rows.
        Assert.Equal(Across * 502L, RasterBudget.Current.KeptPixels - kept);
        Assert.True(SurfaceDifference.Max(direct, drawn) <= 1, $"differs by {SurfaceDifference.Max(direct, drawn)}");
    }

    private static SKRect Whole => new(0, 0, Width, Height);

    // Clear above the sky line and below the ground line; shapes with clear gaps and soft edges between.
    private static SKBitmap Layer(int width, int height, int skyLine, int groundLine)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // A ground line at or above the sky line asks for a raster with nothing in it.
        if (groundLine <= skyLine)
        {
            return bitmap;
        }

        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x60, 0x30, 0x90) };
        canvas.DrawRect(new SKRect(0, skyLine, width * 0.3f, groundLine), paint);
        // The half-pixel inset leaves the first and last rows only partly covered here, so soft
        // edges are part of what has to survive the cut.
        canvas.DrawRect(new SKRect(width * 0.55f, skyLine + 0.5f, width, groundLine - 0.5f), paint);
        paint.Color = new SKColor(0xf0, 0xa0, 0x40, 0x90);
        canvas.DrawCircle(width * 0.42f, (skyLine + groundLine) / 2f, (groundLine - skyLine) / 2.5f, paint);
        return bitmap;
    }

    private static SKBitmap Draw(RasterImage raster, RasterCover? cover, SKMatrix matrix, SKRect source, SKRect destination, bool antialias, int alpha) =>
        CheckedFrame.Draw(300, 200, canvas =>
        {
            canvas.SetMatrix(matrix);
            using var paint = new SKPaint { IsAntialias = antialias, Color = SKColors.White.WithAlpha((byte)alpha) };
            RasterDrawing.Draw(canvas, raster, source, destination, paint, cover);
        });
}
