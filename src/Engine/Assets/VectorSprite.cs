using SkiaSharp;
using Svg.Skia;

namespace PortKelm.Engine.Assets;

/// <summary>
/// A sprite from a vector drawing. The drawing is parsed once; it is rasterised once for each pixel size it is
/// drawn at, and the few most recent sizes are kept.
/// </summary>
public sealed class VectorSprite : Sprite
{
    private const int KeptSizes = 6;
    private const int SizeStep = 4;

    private readonly LinkedList<(int Key, SKImage Image)> rasters = new();

    public VectorSprite(string name, SKPicture picture)
        : base(name, picture.CullRect.Size)
    {
        Picture = picture;
    }

    public SKPicture Picture { get; }

    /// <summary>Rasterisations made so far (for checking the cache).</summary>
    internal int RasterCount { get; private set; }

    /// <summary>Parses SVG text; fails clearly on a damaged file.</summary>
    public static VectorSprite Parse(string name, string svg)
    {
        using var document = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = document.FromSvg(svg);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Sprite '{name}' is not a readable SVG: {e.Message}", e);
        }

        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            throw new InvalidDataException($"Sprite '{name}' is not a readable SVG.");
        }

        // The document owns the picture it made; keep a copy that outlives it.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(picture.CullRect);
        canvas.DrawPicture(picture);
        return new VectorSprite(name, recorder.EndRecording());
    }

    protected override (SKImage Image, float PixelsPerUnit) ImageFor(float pixelsPerUnit)
    {
        // Slices cut the raster on whole pixels, so it is made at the exact scale for the borders to land on them.
        var image = RasterFor(pixelsPerUnit, out var scale, step: 1);
        return (image, scale);
    }

    public override Sprite WithBorder(SpriteBorder border) => new VectorSprite(Name, Picture) { Border = border };

    public override void Draw(SKCanvas canvas, SKRect source, SKRect destination, float pixelsPerUnit, SKPaint paint)
    {
        var image = RasterFor(pixelsPerUnit, out var scale);
        var pixels = new SKRect(source.Left * scale, source.Top * scale, source.Right * scale, source.Bottom * scale);
        canvas.DrawImage(image, pixels, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    private SKImage RasterFor(float pixelsPerUnit, out float scale, int step = SizeStep)
    {
        // Widths are rounded up to a step so that a slowly animated size does not rasterise every frame.
        var width = Math.Clamp((int)MathF.Ceiling((Size.Width * pixelsPerUnit / step) - 0.001f) * step, step, 4096);
        scale = width / Size.Width;
        for (var node = rasters.First; node is not null; node = node.Next)
        {
            if (node.Value.Key == width)
            {
                rasters.Remove(node);
                rasters.AddFirst(node);
                return node.Value.Image;
            }
        }

        var image = Rasterise(width, scale);
        rasters.AddFirst((width, image));
        if (rasters.Count > KeptSizes)
        {
            rasters.Last!.Value.Image.Dispose();
            rasters.RemoveLast();
        }

        return image;
    }

    private SKImage Rasterise(int width, float scale)
    {
        RasterCount++;
        var height = Math.Max(1, (int)MathF.Ceiling(Size.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-Picture.CullRect.Left, -Picture.CullRect.Top);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }
}
