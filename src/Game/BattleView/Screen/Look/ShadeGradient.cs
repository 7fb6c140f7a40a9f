using PortKelm.Engine.Canvas;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen.Look;

/// <summary>A vertical shade from one colour at the top of its rectangle to another at the bottom.</summary>
public sealed class ShadeGradient : Graphic
{
    public SKColor Top { get; init; }

    public SKColor Bottom { get; init; }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var r = Rect.Rect;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), [Faded(Top, alpha), Faded(Bottom, alpha)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(r, paint);
    }

    private static SKColor Faded(SKColor colour, float alpha) => colour.WithAlpha((byte)(colour.Alpha * alpha));
}
