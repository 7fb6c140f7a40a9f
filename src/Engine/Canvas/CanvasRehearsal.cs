using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// Draws a screen that is not shown yet once, off the window, on the graphics card the window draws with, so that
/// what its first frame would do for the first time is done while the player is elsewhere: its pictures are
/// rasterised at the sizes it draws them and sent to the card with the glyphs of its texts, and the card builds
/// its programs for the screen's kinds of drawing. The screen is switched on for the drawing only and left off
/// again. Without a card (tests, tools, a window drawn without GL) nothing is drawn.
/// </summary>
public static class CanvasRehearsal
{
    /// <summary>Draws <paramref name="screen"/>, a switched-off object under shown ones, off the window; false when it could not.</summary>
    public static bool Rehearse(SceneObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.ActiveSelf || screen.Parent is not { ActiveInHierarchy: true } || screen.Transform is not RectTransform rect
            || CardUploads.Canvas?.Context is not GRContext card)
        {
            return false;
        }

        var system = CanvasSystem.Current;
        var size = system.Screen.WindowSize;
        var info = new SKImageInfo(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y), SKColorType.Rgba8888, SKAlphaType.Premul);

        // Not counted in the card's budget, so that its pixels go as soon as the drawing is sent.
        using var surface = SKSurface.Create(card, budgeted: false, info);
        if (surface is null)
        {
            return false;
        }

        screen.SetActive(true);
        try
        {
            CanvasLayout.Rebuild(rect);
            CanvasRenderer.DrawUnfaded(surface.Canvas, system, screen);
            card.Flush();
        }
        finally
        {
            screen.SetActive(false);
        }

        return true;
    }
}
