using PortKelm.Engine.Canvas;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit.Shapes;

/// <summary>
/// A fade over the foot of a scrolling list while more of it lies below, so that a row cut by the list's edge
/// reads as the start of more rather than as clipped. It takes no taps.
/// </summary>
public sealed class MoreBelowFade : Graphic
{
    public required ScrollView Scroll { get; init; }

    /// <summary>The colour the list fades into: the panel it stands on.</summary>
    public SKColor Into { get; init; } = Palette.Panel;

    private bool Showing { get; set => Repaint(ref field, value); }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        if (!Showing)
        {
            return;
        }

        var rect = Rect.Rect;
        var solid = Tinted(alpha);
        var into = new SKColor(Into.Red, Into.Green, Into.Blue, solid.Alpha);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom), [into.WithAlpha(0), into], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = false };
        canvas.DrawRect(rect, paint);
    }

    protected override void Update() => Showing = Scroll.Range.Y > 1 && Scroll.VerticalNormalizedPosition > 0.01f;
}
