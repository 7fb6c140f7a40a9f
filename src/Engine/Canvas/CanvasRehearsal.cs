using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// Draws a screen that is not shown yet once, off the window, on the graphics card the window draws with, so that
/// what its first frame would do for the first time is done while the player is elsewhere: its pictures are
/// rasterised at the sizes it draws them and sent to the card with the glyphs of its texts, and the card builds
/// its programs for the screen's kinds of drawing. The screen is switched on for the drawing only and left off
/// again with its rectangles as they were: its first real layout then starts from them with the texts it shows,
/// not from sizes fitted to a screen still empty. It is drawn as every rehearsal is (<see cref="FrameRehearsal"/>),
/// except that pictures are made at the sizes the screen draws them. A screen may be dressed once it is switched
/// on, with what its first show will put on it, so that the texts it will show are laid out and their glyphs and
/// pictures made too. Without a card (tests, tools, a window drawn without GL) nothing is drawn, nor dressed.
/// </summary>
public static class CanvasRehearsal
{
    /// <summary>
    /// Draws <paramref name="screen"/>, a switched-off object under shown ones, off the window; false when it could
    /// not. <paramref name="dress"/> runs once the screen is switched on (its components awake) and before it is
    /// laid out; what it puts on the screen stays there.
    /// </summary>
    public static bool Rehearse(SceneObject screen, Action? dress = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.ActiveSelf || screen.Parent is not { ActiveInHierarchy: true } || screen.Transform is not RectTransform rect)
        {
            return false;
        }

        return FrameRehearsal.Rehearse(canvas => DrawSwitchedOn(canvas, screen, rect, dress), makePictures: true);
    }

    // Switching on may place rectangles of its own (a scroll view its content); the layout's are undone after.
    private static void DrawSwitchedOn(SKCanvas canvas, SceneObject screen, RectTransform rect, Action? dress)
    {
        screen.SetActive(true);
        var placements = Placement.AllUnder(screen);
        try
        {
            dress?.Invoke();
            CanvasLayout.Rebuild(rect);
            CanvasRenderer.DrawAsShown(canvas, CanvasSystem.Current, screen);
        }
        finally
        {
            placements.ForEach(p => p.Restore());
            screen.SetActive(false);
        }
    }

    // What a layout writes into a rectangle.
    private readonly record struct Placement(RectTransform Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 SizeDelta, bool IsLaidOut)
    {
        public static List<Placement> AllUnder(SceneObject root)
        {
            var all = new List<Placement>();
            Collect(root, all);
            return all;
        }

        public void Restore()
        {
            Rect.AnchorMin = AnchorMin;
            Rect.AnchorMax = AnchorMax;
            Rect.SizeDelta = SizeDelta;
            Rect.AnchoredPosition = Position;
            Rect.IsLaidOut = IsLaidOut;
        }

        private static void Collect(SceneObject node, List<Placement> all)
        {
            if (node.Transform is RectTransform r)
            {
                all.Add(new Placement(r, r.AnchorMin, r.AnchorMax, r.AnchoredPosition, r.SizeDelta, r.IsLaidOut));
            }

            foreach (var child in node.Children)
            {
                Collect(child, all);
            }
        }
    }
}
