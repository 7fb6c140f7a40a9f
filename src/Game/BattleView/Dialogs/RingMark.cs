using PortKelm.Engine.Canvas;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Dialogs;

/// <summary>A ring as the battle lays it under a figure's feet, flattened, in one mark's colour.</summary>
internal sealed class RingMark : Graphic
{
    private const float Thickness = 6;

    public RingMark() => RaycastTarget = false;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var rect = SKRect.Inflate(Rect.Rect, -Thickness, -Thickness);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Thickness, Color = Tinted(alpha) };
        canvas.DrawOval(rect, paint);
        paint.StrokeWidth = Measure.EdgeWidth / 2;
        paint.Color = Palette.Ink.WithAlpha((byte)(0x90 * alpha));
        canvas.DrawOval(SKRect.Inflate(rect, Thickness / 2, Thickness / 2), paint);
    }
}
