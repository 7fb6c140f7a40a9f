using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Assets;

public sealed class RasterRimTests
{
    [Theory]
    // A mark touching an edge leaves no rim.
    [InlineData(0, 10, 0)]
    [InlineData(3, 5, 3)]
    // A mark one pixel from the right edge: the rim is the narrowest side's.
    [InlineData(12, 1, 1)]
    // Deeper than looked for.
    [InlineData(20, 20, RasterRim.Deepest)]
    public void A_rim_is_as_deep_as_the_clear_rows_and_columns_on_every_side(int left, int right, int expected)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(100, 60, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { Color = SKColors.Red.WithAlpha(40) };
            canvas.DrawRect(SKRect.Create(left, 25, 100 - left - right, 10), paint);
        }

        using var pixels = bitmap.PeekPixels();

        Assert.Equal(expected, RasterRim.DepthOf(pixels));
    }
}
