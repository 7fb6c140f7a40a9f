using SkiaSharp;

namespace PortKelm.Engine.Tests;

/// <summary>How far apart two drawn surfaces of one size are, pixel by pixel.</summary>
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
}
