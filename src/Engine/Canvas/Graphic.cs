using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// Something drawn on a canvas inside its object's rectangle, and a target for the pointer. The canvas draws
/// graphics in hierarchy order, parents before children, each in its own space with the pivot at the origin.
/// </summary>
public abstract class Graphic : Component, ILayoutSource
{
    // Reference units around the rectangle that a shadow, stroke or glow may reach.
    private const float SpillMargin = 32;

    /// <summary>Tint; white leaves the picture as it is.</summary>
    public SKColor Color { get; set => RepaintInPlace(ref field, value); } = SKColors.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{SceneObject.Name}\" needs a RectTransform.");

    /// <summary>Draws into the element's own space; <paramref name="alpha"/> is what the groups above leave of it.</summary>
    public abstract void Draw(SKCanvas canvas, float alpha);

    /// <summary>
    /// Where in the element's own space the graphic may leave paint, so that one wholly outside the window or its
    /// masks is not drawn at all; none for a graphic that can reach anywhere. By default the rectangle with room
    /// for shadows and strokes around it.
    /// </summary>
    public virtual SKRect? DrawBounds
    {
        get
        {
            var rect = Rect.Rect;
            var room = SpillMargin + (Math.Max(rect.Width, rect.Height) / 4);
            return SKRect.Inflate(rect, room, room);
        }
    }

    /// <summary>Whether a point in the element's own space hits it; the whole rectangle by default.</summary>
    public virtual bool Hits(Vector2 local) => Rect.ContainsLocal(local);

    /// <summary>What the graphic asks of a layout; by default only what its rectangle already is.</summary>
    public virtual (AxisSize Width, AxisSize Height)? LayoutSize => null;

    /// <summary>A paint with the tint and alpha applied.</summary>
    protected SKColor Tinted(float alpha) => Color.WithAlpha((byte)Math.Clamp(Color.Alpha * alpha, 0, 255));
}
