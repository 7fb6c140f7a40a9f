using PortKelm.Engine.Canvas;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen.Look;

/// <summary>A slanted panel with an ink edge: the shape of the battle screen's buttons, bars and frames.</summary>
public sealed class SlantedShape : Graphic
{
    /// <summary>Horizontal lean of the top edge against the bottom, in canvas units.</summary>
    public float Slant { get; set => Repaint(ref field, value); } = 12;

    public SKColor Edge { get; set => Repaint(ref field, value); } = BattlePalette.Edge;

    public float EdgeWidth { get; set => Repaint(ref field, value); } = 3;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        using var path = Outline(Rect.Rect, Slant);
        using var paint = new SKPaint { IsAntialias = true, Color = Color.WithAlpha((byte)(Color.Alpha * alpha)) };
        canvas.DrawPath(path, paint);
        if (EdgeWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = EdgeWidth;
            paint.Color = Edge.WithAlpha((byte)(Edge.Alpha * alpha));
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>The parallelogram inside a rectangle, leaning right.</summary>
    public static SKPath Outline(SKRect rect, float slant)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.Left + slant, rect.Top);
        builder.LineTo(rect.Right, rect.Top);
        builder.LineTo(rect.Right - slant, rect.Bottom);
        builder.LineTo(rect.Left, rect.Bottom);
        builder.Close();
        return builder.Detach();
    }
}
