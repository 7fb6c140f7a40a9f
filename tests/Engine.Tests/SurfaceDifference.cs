using SkiaSharp;

namespace PortKelm.Engine.Tests;

/// <summary>How far apart two drawn surfaces or bitmaps of one size and layout are, pixel by pixel.</summary>
internal static class SurfaceDifference
{
    /// <summary>The largest difference of any one channel at any one pixel.</summary>
    public static int Max(SKSurface a, SKSurface b)
    {
        using var first = SKBitmap.FromImage(a.Snapshot());
        using var second = SKBitmap.FromImage(b.Snapshot());
        var most = 0;
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                var (p, q) = (first.GetPixel(x, y), second.GetPixel(x, y));
                most = Math.Max(most, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        }

        return most;
    }

    /// <summary>The largest difference of any one byte of two bitmaps' pixels.</summary>
    public static int Max(SKBitmap a, SKBitmap b)
    {
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        var most = 0;
        for (var i = 0; i < left.Length; i++)
        {
            most = Math.Max(most, Math.Abs(left[i] - right[i]));
        }

        return most;
    }
}
