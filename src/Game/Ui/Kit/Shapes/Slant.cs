/*
 * Draws a parallelogram in one of two ways, chosen at each draw by whether a track colour is set.
 * Without one, the whole outline takes the fill colour and the fill amount is not read. With one,
 * the track is painted first, then a narrower parallelogram of the same lean, clipped to the
 * outline, then the edge again. The static outline builder also serves SwitchFace.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit.Shapes;

/// <summary>
/// A parallelogram leaning right: the body of buttons, tabs and bars. A bar shows only <see cref="FillAmount"/>
/// of its fill colour over its track.
/// </summary>
public sealed class Slant : Graphic
{
    public SKColor Fill { get; set => Repaint(ref field, value); } = Palette.Raised;

    public SKColor Edge { get; set => Repaint(ref field, value); } = Palette.Edge;

    /// <summary>The colour under an unfilled part; none draws only the filled part.</summary>
    public SKColor? Track { get; set => Repaint(ref field, value); }

    public float FillAmount { get; set => Repaint(ref field, value); } = 1;

    public float Lean { get; set => Repaint(ref field, value); } = Measure.Slant;

    public bool Shadow { get; set => Repaint(ref field, value); } = true;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var rect = Rect.Rect;
        var tint = Tinted(alpha);
        using var outline = Outline(rect, Lean);
        if (Track is not { } track)
        {
            Paint.Shape(canvas, outline, Fill, Edge, Shadow, tint);
            return;
        }

        Paint.Shape(canvas, outline, track, Edge, Shadow, tint);
        var amount = Math.Clamp(FillAmount, 0, 1);
        if (amount <= 0)
        {
            return;
        }

        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        // At amount 0 this is just Lean wide, a shape with no area. With width 110, lean 10 and
        // amount 0.5 it is 60 wide, so its top and bottom edges are 50 of the full 100.
        var filled = SKRect.Create(rect.Left, rect.Top, Lean + ((rect.Width - Lean) * amount), rect.Height);
        using var bar = Outline(filled, Lean);
        Paint.Shape(canvas, bar, Fill, null, shadow: false, tint);
        canvas.Restore();
        // The fill has covered part of the edge drawn with the track; this comes after Restore so
        // the clip cannot cut it.
        Paint.Stroke(canvas, outline, Edge, tint);
    }

    /// <summary>
    /// The caller disposes the returned path. The top edge is shifted right by lean, so r must be
    /// wider than lean.
    /// </summary>
    internal static SKPath Outline(SKRect r, float lean)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(r.Left + lean, r.Top);
        path.LineTo(r.Right, r.Top);
        path.LineTo(r.Right - lean, r.Bottom);
        path.LineTo(r.Left, r.Bottom);
        path.Close();
        return path.Detach();
    }
}
