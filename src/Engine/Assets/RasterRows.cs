using System.Runtime.InteropServices;
using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// The rows of a large raster worth keeping: a backdrop layer is drawn the full height of the view and more, and
/// is often clear above its skyline and below its ground, rows that hold nothing however it is drawn. Those rows
/// are left out of what is kept, but for one clear row on each side of what remains: a smoothed sample at the edge
/// of the kept rows then reads a clear row, as it would have read the rows left out.
/// </summary>
internal static class RasterRows
{
    /// <summary>A raster of fewer pixels, about half a screen at 1920 x 1080, is kept whole.</summary>
    public const long SmallestPixels = 1L << 20;

    // Fewer rows than this share of the height left out would not pay for copying the rest.
    private const int ShareLeftOut = 8;

    /// <summary>
    /// The rows of <paramref name="pixels"/> to keep, from <c>Top</c> up to but not including <c>Bottom</c>: all of
    /// them for a small raster, an unknown pixel layout, one clear throughout or one with little clear at its ends.
    /// </summary>
    public static (int Top, int Bottom) Kept(SKPixmap pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var (width, height) = (pixels.Width, pixels.Height);
        if ((long)width * height < SmallestPixels || pixels.BytesPerPixel != 4 || pixels.RowBytes % 4 != 0)
        {
            return (0, height);
        }

        var stride = pixels.RowBytes / 4;
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var first = 0;
        while (first < height && IsClear(all, stride, width, first))
        {
            first++;
        }

        if (first == height)
        {
            return (0, height);
        }

        var last = height - 1;
        while (IsClear(all, stride, width, last))
        {
            last--;
        }

        var (top, bottom) = (Math.Max(0, first - 1), Math.Min(height, last + 2));
        return (height - (bottom - top)) * ShareLeftOut >= height ? (top, bottom) : (0, height);
    }

    private static bool IsClear(ReadOnlySpan<uint> all, int stride, int width, int row) => !all.Slice(row * stride, width).ContainsAnyExcept(0u);
}
