using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>
/// The box around what a picture actually draws, in the picture's own pixels (y down): a figure's frame has a
/// wide empty margin for its swings and shots, and only the drawn part should count as the figure.
/// </summary>
public static class InkBounds
{
    // A quarter of the picture's size is a pixel or two on screen, fine for a tap area.
    private const float Scale = 0.25f;

    // Soft edges and faint glows below this coverage are not part of the silhouette.
    private const byte Solid = 48;

    /// <summary>The drawn box of an SVG picture, or none when it draws nothing.</summary>
    public static SKRect? Of(string name, string svg)
    {
        var picture = VectorSprite.Parse(name, svg).Picture;
        var bounds = picture.CullRect;
        var (width, height) = ((int)MathF.Ceiling(bounds.Width * Scale), (int)MathF.Ceiling(bounds.Height * Scale));
        using var mask = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(mask))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        return Covered(mask.GetPixelSpan(), width, height, mask.RowBytes) is { } box
            ? new SKRect(box.Left / Scale, box.Top / Scale, box.Right / Scale, box.Bottom / Scale)
            : null;
    }

    private static SKRectI? Covered(ReadOnlySpan<byte> alpha, int width, int height, int stride)
    {
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = alpha.Slice(y * stride, width);
            for (var x = 0; x < width; x++)
            {
                if (row[x] >= Solid)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (top, bottom) = (Math.Min(top, y), y);
                }
            }
        }

        return right < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
