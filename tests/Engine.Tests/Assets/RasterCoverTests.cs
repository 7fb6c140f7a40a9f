/*
 * Checks RasterCover, which finds the opaque and the partly covered areas of a raster so that
 * clear ones can be left out of a draw. One test draws a backdrop under tilted views with and
 * without its cover and compares the pictures. The others check which rasters get a cover and that
 * its opaque areas really are opaque. Covers are worked out from pixels peeked out of a bitmap,
 * which point into its memory, so the bitmap has to stay alive while they are read.
 */
using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Assets;

public sealed class RasterCoverTests
{
    private const int Width = 200;
    private const int Height = 150;

    // A view that turns a little about each axis, as a camera's yaw and a shake do.
    public static TheoryData<float, float, float> Views => new()
    {
        { 0.0008f, 0, 0 },
        { -0.0006f, 0.0003f, 0.02f },
        { 0.0002f, -0.0005f, -0.03f },
    };

    /// <summary>
    /// The columns are the two perspective terms and the skew of the view matrix, small and of
    /// differing sign, so the backdrop is tilted and turned in several directions.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void A_backdrop_drawn_only_where_it_holds_cover_looks_as_drawn_whole(float perspX, float perspY, float skew)
    {
        using var raster = Backdrop();
        using var pixels = raster.PeekPixels();
        using var cover = RasterCover.Of(pixels);
        Assert.NotNull(cover);
        // With either part missing, the comparison below would not exercise both kinds of area.
        Assert.NotNull(cover.Opaque);
        Assert.NotNull(cover.Partial);
        using var image = SKImage.FromBitmap(raster);
        // The skews have opposite signs, which makes a slight turn, and the scale halves the
        // picture. The perspective terms change the divisor across it: at x = 650, perspX 0.0008
        // gives 1 + 0.52 = 1.52.
        var matrix = new SKMatrix(0.5f, skew, 10, -skew, 0.5f, 5, perspX, perspY, 1);

        using var whole = Draw(image, matrix, null);
        using var covered = Draw(image, matrix, cover);

        // One step of difference is let through for rounding; a seam or gap between separately
        // drawn areas would show as more.
        Assert.True(SurfaceDifference.Max(whole, covered) <= 1, $"differs by {SurfaceDifference.Max(whole, covered)}");
    }

    public static TheoryData<string, bool, bool, bool> Rasters => new()
    {
        // Too small to pay for the extra draws.
        { "small", false, false, false },
        // Half covered everywhere: nothing to leave out.
        { "veiled", false, false, false },
        { "opaque", true, true, false },
        { "backdrop", true, true, true },
    };

    /// <summary>
    /// The flags tell whether there is a cover at all, whether it has an opaque part and whether it
    /// has a partial one. A fully opaque raster has nothing for the last.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rasters))]
    public void A_raster_has_a_cover_only_where_some_of_it_is_clear_or_opaque(string name, bool hasCover, bool hasOpaque, bool hasPartial)
    {
        // small and opaque have the same solid colour, so only the size, 100 by 100 against 400 by
        // 300, can account for their different results.
        using var raster = name switch
        {
            "small" => Filled(100, 100, SKColors.Red),
            "veiled" => Filled(400, 300, SKColors.Red.WithAlpha(128)),
            "opaque" => Filled(400, 300, SKColors.Red),
            _ => Backdrop(),
        };
        using var pixels = raster.PeekPixels();

        using var cover = RasterCover.Of(pixels);

        // A missing cover counts as having neither part, so the three checks also work when it is
        // null.
        Assert.Equal(hasCover, cover is not null);
        Assert.Equal(hasOpaque, cover?.Opaque is not null);
        Assert.Equal(hasPartial, cover?.Partial is not null);
    }

    [Fact]
    public void The_opaque_areas_hold_only_opaque_pixels_a_pixel_round_and_take_in_the_ground_and_a_wall()
    {
        using var raster = Backdrop();
        using (var canvas = new SKCanvas(raster))
        using (var wall = new SKPaint { Color = SKColors.SaddleBrown })
        {
            // Ends at y = 240, above the ground that starts at 250.5, so the two have to be found
            // as separate areas.
            canvas.DrawRect(new SKRect(0, 0, 300, 240), wall);
        }

        using var pixels = raster.PeekPixels();
        using var cover = RasterCover.Of(pixels);

        Assert.NotNull(cover);
        // The ground covers half of pixel row 250 and is solid from 251 on. With one pixel to
        // spare, its area can begin at 252 at the earliest, and up to 256 is accepted.
        Assert.Contains(cover.OpaqueAreas, a => a is { Left: 0, Right: 512, Bottom: 384, Top: <= 256 });
        // The wall reaches x = 300, and its area may stop up to 44 columns short of that, but must
        // not touch the edge.
        Assert.Contains(cover.OpaqueAreas, a => a.Left == 0 && a.Right >= 256 && a.Right < 300 && a.Top < 240 && a.Bottom <= 240);
        foreach (var area in cover.OpaqueAreas)
        {
            // Looks one pixel beyond the area on each side, cut off at the raster's edges. A draw
            // that blends neighbouring pixels would otherwise pull a see-through one into an area
            // taken for opaque.
            for (var y = Math.Max(0, area.Top - 1); y < Math.Min(raster.Height, area.Bottom + 1); y++)
            {
                for (var x = Math.Max(0, area.Left - 1); x < Math.Min(raster.Width, area.Right + 1); x++)
                {
                    Assert.True(raster.GetPixel(x, y).Alpha == 255, $"({x}, {y}) of {area} is not opaque");
                }
            }
        }
    }

    // Clear sky at the top, shapes with clear gaps and soft edges in the middle, and opaque ground below.
    private static SKBitmap Backdrop()
    {
        var bitmap = new SKBitmap(new SKImageInfo(512, 384, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(0x60, 0x30, 0x90);
        canvas.DrawRect(new SKRect(40, 110, 150, 260), paint);
        canvas.DrawRect(new SKRect(300, 140, 470, 260), paint);
        // An alpha of 0x90, 144 of 255, makes the whole circle partly covered and not just its
        // edge.
        paint.Color = new SKColor(0xf0, 0xa0, 0x40, 0x90);
        canvas.DrawCircle(220, 150, 37.5f, paint);
        // Both colours are opaque, so the ground stays solid, and the changing colour would reveal
        // an area drawn in the wrong place.
        using var ground = SKShader.CreateLinearGradient(new SKPoint(0, 250), new SKPoint(512, 384), [SKColors.DarkSlateBlue, SKColors.OrangeRed], SKShaderTileMode.Clamp);
        using var groundPaint = new SKPaint { Shader = ground };
        // The half pixel at the top gives the ground a soft edge, one row of partial cover above
        // the solid part.
        canvas.DrawRect(new SKRect(0, 250.5f, 512, 384), groundPaint);
        return bitmap;
    }

    private static SKBitmap Filled(int width, int height, SKColor color)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(color);
        return bitmap;
    }

    /// <summary>
    /// Both pictures of the comparison come through here with the same paint and destination, so
    /// the cover is all that differs; null draws the image whole.
    /// </summary>
    private static SKBitmap Draw(SKImage image, SKMatrix matrix, RasterCover? cover) =>
        CheckedFrame.Draw(Width, Height, canvas =>
        {
            canvas.SetMatrix(matrix);
            using var paint = new SKPaint { IsAntialias = true };
            // Wider than the view however it turns, as a backdrop is.
            var destination = new SKRect(-150, -150, 650, 450);
            // The 512 by 384 raster is stretched to 800 by 600, a factor of 1.5625, so areas of
            // the cover rarely land on whole screen pixels.
            RasterDrawing.Draw(canvas, image, new SKRect(0, 0, image.Width, image.Height), destination, paint, cover);
        });
}
