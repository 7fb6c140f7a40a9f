/*
 * Checks how sprites are fitted, sliced, cropped and partly filled, by reading single pixels from
 * an off-screen bitmap. Draw paints one sprite on black, so a black pixel means nothing was drawn
 * there. The tests on covering images also read raster counts, which show whether a drawing was
 * rasterised whole or in part, and how often.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class ImageDrawingTests
{
    /// <summary>A 30 × 30 sprite: a 10-unit red border around a white middle.</summary>
    private static Sprite Framed() => VectorSprite.Parse(
        "frame",
        "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='30'><rect width='30' height='30' fill='#ff0000'/><rect x='10' y='10' width='10' height='10' fill='#ffffff'/></svg>")
        .WithBorder(SpriteBorder.Uniform(10));

    /// <summary>
    /// The rectangle is in units before scaling, so rect times scale must stay within 400 pixels:
    /// 150 × 2.5 = 375 fits. The caller owns the returned bitmap and disposes it.
    /// </summary>
    private static SKBitmap Draw(Sprite sprite, SKRect rect, ImageLook look, float scale = 1)
    {
        var bitmap = new SKBitmap(400, 400);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale);
        using var paint = new SKPaint { IsAntialias = true };
        ImageDrawing.Draw(canvas, sprite, rect, look, paint);
        return bitmap;
    }

    /// <summary>
    /// The borders stay 10 units wide, so white runs from 10 to 140 across and 10 to 50 down. Plain
    /// stretching would widen the side borders to 50 units (150 / 30 × 10) and turn the point at
    /// (12, 12) red.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void Sliced_corners_keep_their_size_while_the_middle_stretches(float scale)
    {
        using var frame = Draw(Framed(), new SKRect(0, 0, 150, 60), new ImageLook { Mode = ImageMode.Sliced, FillCenter = true }, scale);

        // Turns sprite units into bitmap pixels, so the same points are tested at both scales: 12
        // units is pixel 12 or pixel 30.
        int At(float units) => (int)(units * scale);
        Assert.Equal(SKColors.Red, frame.GetPixel(At(5), At(5)));
        Assert.Equal(SKColors.White, frame.GetPixel(At(12), At(12)));
        Assert.Equal(SKColors.White, frame.GetPixel(At(138), At(48)));
        Assert.Equal(SKColors.Red, frame.GetPixel(At(145), At(55)));
    }

    /// <summary>
    /// The square sprite is limited by the height of 100, which leaves 200 - 100 = 100 units of
    /// width, 50 on either side.
    /// </summary>
    [Fact]
    public void A_kept_aspect_centres_the_largest_fitting_rectangle()
    {
        var sprite = Framed();

        Assert.Equal(new SKRect(50, 0, 150, 100), ImageDrawing.Fitted(sprite, new SKRect(0, 0, 200, 100), preserveAspect: true));
        Assert.Equal(new SKRect(0, 0, 200, 100), ImageDrawing.Fitted(sprite, new SKRect(0, 0, 200, 100), preserveAspect: false));
    }

    [Fact]
    public void A_covering_image_keeps_its_aspect_draws_nothing_outside_its_rectangle_and_rasterises_only_what_shows()
    {
        // A wide panorama, red at its ends and white in its middle third, put into a square.
        var wide = VectorSprite.Parse(
            "wide",
            "<svg xmlns='http://www.w3.org/2000/svg' width='300' height='100'><rect width='300' height='100' fill='#ff0000'/><rect x='100' width='100' height='100' fill='#ffffff'/></svg>");
        var rect = new SKRect(100, 100, 200, 200);

        // Covering takes the larger of 100 / 300 and 100 / 100, so the scale is 1 and the square
        // shows units 100 to 200 of the panorama, its white third.
        using var square = Draw(wide, rect, new ImageLook { Mode = ImageMode.Cover });

        Assert.Equal(SKColors.White, square.GetPixel(102, 150));
        Assert.Equal(SKColors.White, square.GetPixel(197, 150));
        Assert.Equal(SKColors.Black, square.GetPixel(95, 150));
        Assert.Equal(SKColors.Black, square.GetPixel(205, 150));
        var (part, destination) = ImageDrawing.ShownPart(wide, rect);
        Assert.Equal((new SKRect(100, 0, 200, 100), rect), (part, destination));
        // The whole drawing was not rasterised, and the part was, once. Part has to return the
        // same sprite that the draw used, or its count would not show that draw.
        Assert.Equal((0, 1), (wide.RasterCount, wide.Part(part).RasterCount));
    }

    /// <summary>
    /// The square shows units 100 to 200 and the tall shape 125 to 175, so they need separate
    /// rasters. The second turn shows that drawing one does not push out the other: a count of 2
    /// would mean it was made again.
    /// </summary>
    [Fact]
    public void A_panorama_covering_two_shapes_in_turn_rasterises_the_part_each_shows_once()
    {
        var wide = VectorSprite.Parse("wide", "<svg xmlns='http://www.w3.org/2000/svg' width='300' height='100'><rect width='300' height='100' fill='#ff0000'/></svg>");
        var (square, tall) = (new SKRect(0, 0, 100, 100), new SKRect(0, 0, 50, 100));
        for (var turn = 0; turn < 2; turn++)
        {
            Draw(wide, square, new ImageLook { Mode = ImageMode.Cover }).Dispose();
            Draw(wide, tall, new ImageLook { Mode = ImageMode.Cover }).Dispose();
        }

        Assert.Equal((1, 1), (wide.Part(ImageDrawing.ShownPart(wide, square).Part).RasterCount, wide.Part(ImageDrawing.ShownPart(wide, tall).Part).RasterCount));
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_the_top()
    {
        using var quarter = Draw(Framed(), new SKRect(0, 0, 300, 300), new ImageLook { Mode = ImageMode.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.25f });

        // The centre is (150, 150), so a quarter turn fills the upper right. The upper left would
        // be filled by a sweep the other way, and the lower right by one starting from the right.
        Assert.NotEqual(SKColors.Black, quarter.GetPixel(200, 100));
        Assert.Equal(SKColors.Black, quarter.GetPixel(100, 100));
        Assert.Equal(SKColors.Black, quarter.GetPixel(200, 200));
    }
}
