using PortKelm.Engine.Canvas;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Screens.Army;

/// <summary>An ellipse filling its rectangle: the stage a figure stands in, or the shadow at its feet.</summary>
public sealed class Disc : Graphic
{
    public SKColor Fill { get; set => Repaint(ref field, value); } = Palette.Raised;

    public SKColor Edge { get; set => Repaint(ref field, value); } = Palette.Edge;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(Rect.Rect);
        using var path = builder.Detach();
        Paint.Shape(canvas, path, Fill, Edge, shadow: false, Tinted(alpha));
    }
}
