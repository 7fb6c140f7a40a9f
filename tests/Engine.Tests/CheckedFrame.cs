using SkiaSharp;

namespace PortKelm.Engine.Tests;

/// <summary>A frame to draw a picture over, checked so that a part left out or drawn twice shows.</summary>
internal static class CheckedFrame
{
    private const int Square = 10;

    /// <summary>A new checked frame of <paramref name="width"/> by <paramref name="height"/> with <paramref name="draw"/> drawn over it.</summary>
    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        var frame = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(frame);
        using (var check = new SKPaint { Color = SKColors.Teal })
        {
            canvas.Clear(SKColors.Beige);
            for (var x = 0; x < width; x += Square)
            {
                for (var y = (x / Square) % 2 * Square; y < height; y += 2 * Square)
                {
                    canvas.DrawRect(x, y, Square, Square, check);
                }
            }
        }

        draw(canvas);
        return frame;
    }
}
