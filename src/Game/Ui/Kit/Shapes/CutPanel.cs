/*
 * Draws a panel by building its six-point outline on each draw and passing it to Paint.Shape,
 * while every property setter goes through Repaint.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit.Shapes;

/// <summary>A panel with its top-left and bottom-right corners cut, an edge line and a drop shadow.</summary>
public sealed class CutPanel : Graphic
{
    public SKColor Fill { get; set => Repaint(ref field, value); } = Palette.Panel;

    public SKColor Edge { get; set => Repaint(ref field, value); } = Palette.Edge;

    public float Cut { get; set => Repaint(ref field, value); } = Measure.Cut;

    public bool Shadow { get; set => Repaint(ref field, value); } = true;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var rect = Rect.Rect;
        // The cut is held to half the shorter side, so the corner points stay inside a small
        // panel: at 100 by 20, a cut of 16 becomes 10.
        using var path = Outline(rect, Math.Min(Cut, Math.Min(rect.Width, rect.Height) / 2));
        Paint.Shape(canvas, path, Fill, Edge, Shadow, Tinted(alpha));
    }

    /// <summary>
    /// Points run clockwise from the top-left cut; the caller owns the returned path and disposes
    /// it.
    /// </summary>
    internal static SKPath Outline(SKRect r, float cut)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(r.Left + cut, r.Top);
        path.LineTo(r.Right, r.Top);
        path.LineTo(r.Right, r.Bottom - cut);
        path.LineTo(r.Right - cut, r.Bottom);
        path.LineTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top + cut);
        path.Close();
        return path.Detach();
    }
}
