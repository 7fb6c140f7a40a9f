using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// The pixels kept of a raster <see cref="Width"/> by <see cref="Height"/>: <see cref="Image"/> holds its rows from
/// <see cref="Top"/> on, and every row it leaves out is clear (<see cref="RasterRows"/>). Drawn, it looks as the
/// whole raster would.
/// </summary>
internal readonly record struct RasterImage(SKImage Image, int Top, int Height)
{
    public int Width => Image.Width;

    /// <summary>Whether rows are left out.</summary>
    public bool IsCut => Top > 0 || Image.Height < Height;

    /// <summary>The whole raster, in its own pixels.</summary>
    public SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>An image kept whole.</summary>
    public static RasterImage Whole(SKImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return new RasterImage(image, 0, image.Height);
    }
}
