using SkiaSharp;
using Svg.Skia;

namespace PortKelm.Tools.ContentBuilder.Art.Sheets;

/// <summary>Draws SVG documents into Skia canvases and writes PNG files.</summary>
public static class Rasteriser
{
    /// <summary>Draws the document fitted into the rectangle, keeping its aspect.</summary>
    public static void Draw(SKCanvas canvas, string svg, SKRect into)
    {
        using var doc = new SKSvg();
        var picture = doc.FromSvg(svg) ?? throw new InvalidOperationException("the SVG could not be read");
        var bounds = picture.CullRect;
        var scale = Math.Min(into.Width / bounds.Width, into.Height / bounds.Height);
        canvas.Save();
        canvas.Translate(into.MidX - (bounds.MidX * scale), into.MidY - (bounds.MidY * scale));
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    public static byte[] Png(string svg, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        Draw(surface.Canvas, svg, new SKRect(0, 0, width, height));
        return Encode(surface);
    }

    /// <summary>The document as a PNG <paramref name="width"/> pixels wide, as high as its aspect makes it.</summary>
    public static byte[] Png(string svg, int width)
    {
        using var doc = new SKSvg();
        var bounds = (doc.FromSvg(svg) ?? throw new InvalidOperationException("the SVG could not be read")).CullRect;
        return Png(svg, width, (int)MathF.Round(width * bounds.Height / bounds.Width));
    }

    public static byte[] Encode(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
