using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen.Look;

/// <summary>A slanted panel with an ink edge: the shape of the battle screen's buttons, bars and frames.</summary>
public sealed class SlantedShape : Graphic
{
    // How far past the rectangle a mitred corner of the edge and its antialiasing may reach, in edge widths.
    private const float EdgeReach = 2;

    [ThreadStatic]
    private static SKPaint? kept;

    private readonly KeptPath<(SKRect Rect, float Slant)> outline = new(shape => Outline(shape.Rect, shape.Slant));
    private readonly KeptRaster<ShapeLook> raster = new();
    private readonly Action<SKCanvas, ShapeLook> paint;

    public SlantedShape() => paint = Paint;

    /// <summary>Horizontal lean of the top edge against the bottom, in canvas units.</summary>
    public float Slant { get; set => Repaint(ref field, value); } = 12;

    public SKColor Edge { get; set => Repaint(ref field, value); } = BattlePalette.Edge;

    public float EdgeWidth { get; set => Repaint(ref field, value); } = 3;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var look = new ShapeLook(Rect.Rect, Slant, Color, Edge, EdgeWidth, alpha);
        var reach = (Math.Max(EdgeWidth, 0) * EdgeReach) + 1;
        if (!raster.TryDraw(canvas, SKRect.Inflate(look.Rect, reach, reach), look, paint))
        {
            Paint(canvas, look);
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

    protected override void OnDestroy()
    {
        outline.Release();
        raster.Release();
    }

    private void Paint(SKCanvas canvas, ShapeLook look)
    {
        var path = outline.For((look.Rect, look.Slant));
        var paint = KeptPaints.Fresh(ref kept);
        paint.IsAntialias = true;
        paint.Color = look.Fill.WithAlpha((byte)(look.Fill.Alpha * look.Alpha));
        canvas.DrawPath(path, paint);
        if (look.EdgeWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = look.EdgeWidth;
            paint.Color = look.Edge.WithAlpha((byte)(look.Edge.Alpha * look.Alpha));
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Everything one drawing of the shape is made from.</summary>
    private readonly record struct ShapeLook(SKRect Rect, float Slant, SKColor Fill, SKColor Edge, float EdgeWidth, float Alpha);
}
