using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Pixels drawn once to be copied back pixel for pixel on later frames, made by the kind of surface that will
/// draw them (the same graphics card, or memory), so that they come out as drawing directly would, antialiasing
/// included.
/// </summary>
public static class KeptPixels
{
    /// <summary>
    /// Draws <paramref name="draw"/> into a picture of <paramref name="area"/> (in <paramref name="target"/>'s
    /// pixels, whose top left the picture's starts at), or none where the area is empty or no surface can be had.
    /// </summary>
    public static SKImage? Make(SKCanvas target, SKRectI area, Action<SKCanvas> draw)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(draw);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return null;
        }

        // On a graphics card a spare row makes the kept picture a copy rather than the drawing surface's own
        // texture, which would cost the card more on every frame that draws it.
        var card = target.Context as GRContext;
        var spare = card is null ? 0 : 1;
        var info = new SKImageInfo(area.Width, area.Height + spare, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = card is null ? SKSurface.Create(info) : SKSurface.Create(card, budgeted: true, info);
        if (surface is null)
        {
            return null;
        }

        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-area.Left, -area.Top);
        draw(canvas);
        return spare == 0 ? surface.Snapshot() : surface.Snapshot(new SKRectI(0, 0, area.Width, area.Height));
    }
}
