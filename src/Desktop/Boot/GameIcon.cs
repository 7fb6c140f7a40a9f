/*
 * Draws the icon on a 64-unit grid that is scaled to the size asked for, so a size of 128 doubles
 * each measure. The badge path is painted three times, as a shadow, a gold face and an outline,
 * and the letters go on top.
 */
using PortKelm.Engine.Text;
using SkiaSharp;

namespace PortKelm.Desktop.Boot;

/// <summary>The window icon: a gold slanted badge with the harbour moon and the letters PK.</summary>
internal static class GameIcon
{
    public static void Draw(SKCanvas canvas, int size)
    {
        canvas.Clear(SKColors.Transparent);
        // The scale is not undone here, so the caller's canvas keeps it after the call.
        canvas.Scale(size / 64f);
        using var badge = Slant(4, 8, 54, 48, 10);
        using var ink = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        using var gold = new SKPaint { Color = Palette.Gold, IsAntialias = true };
        using var outline = new SKPaint { Color = Palette.Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        canvas.Save();
        // Only the shadow is moved, leaving a three-unit ink edge below the badge.
        canvas.Translate(0, 3);
        canvas.DrawPath(badge, ink);
        canvas.Restore();
        canvas.DrawPath(badge, gold);
        canvas.DrawPath(badge, outline);
        using var font = new SKFont(Fonts.Heading, 34);
        using var text = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        canvas.DrawText("PK", 33, 46, SKTextAlign.Center, font, text);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it; the builder is released here.
    /// </summary>
    private static SKPath Slant(float x, float y, float w, float h, float k)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x + k, y);
        pathBuilder.LineTo(x + w + k, y);
        pathBuilder.LineTo(x + w, y + h);
        pathBuilder.LineTo(x, y + h);
        pathBuilder.Close();
        var path = pathBuilder.Detach();
        return path;
    }
}
