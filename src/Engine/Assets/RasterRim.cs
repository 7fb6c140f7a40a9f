using System.Runtime.InteropServices;
using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// How many of a raster's outer rows and columns are clear all round, up to a few. A raster drawn whole with a
/// rim that is deep enough for how much it is shrunk needs no smoothing along its edges: a smoothed sample where
/// an edge crosses a pixel reads only clear pixels there, so the pixel is left as it was however much of it the
/// raster covers.
/// </summary>
internal static class RasterRim
{
    /// <summary>The deepest rim looked for.</summary>
    public const int Deepest = 8;

    public static int DepthOf(SKPixmap pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var (width, height) = (pixels.Width, pixels.Height);
        if (pixels.BytesPerPixel != 4 || pixels.RowBytes % 4 != 0)
        {
            return 0;
        }

        var stride = pixels.RowBytes / 4;
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var depth = 0;
        while (depth < Deepest && 2 * (depth + 1) < Math.Min(width, height) && IsRingClear(all, stride, width, height, depth))
        {
            depth++;
        }

        return depth;
    }

    // Whether the ring of pixels that many in from the edges is clear.
    private static bool IsRingClear(ReadOnlySpan<uint> all, int stride, int width, int height, int inset)
    {
        if (all.Slice(inset * stride, width).ContainsAnyExcept(0u) || all.Slice((height - 1 - inset) * stride, width).ContainsAnyExcept(0u))
        {
            return false;
        }

        for (var y = inset; y < height - inset; y++)
        {
            if (all[(y * stride) + inset] != 0 || all[(y * stride) + width - 1 - inset] != 0)
            {
                return false;
            }
        }

        return true;
    }
}
