using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// Dims the screen that a pointing step holds, all but the button it waits for, framed in gold: a player whose
/// taps elsewhere do nothing sees why and where to tap instead.
/// </summary>
internal sealed class Spotlight : Graphic
{
    private const float Margin = 10;

    private static readonly SKColor Dim = Palette.Ink.WithAlpha(0x78);

    /// <summary>The rectangle on the canvas left lit, while there is one.</summary>
    public required Func<SKRect?> Hole { get; init; }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var rect = Rect.Rect;
        using var path = new SKPathBuilder();
        path.AddRect(rect);
        SKRect? lit = null;
        if (Hole() is { } hole)
        {
            var topLeft = Transform.InverseTransformPoint(new Vector3(hole.Left, hole.Top, 0));
            var bottomRight = Transform.InverseTransformPoint(new Vector3(hole.Right, hole.Bottom, 0));
            lit = SKRect.Inflate(new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y), Margin, Margin);
            path.AddRect(lit.Value, SKPathDirection.CounterClockwise);
        }

        using var shape = path.Detach();
        Paint.Shape(canvas, shape, Dim, null, shadow: false, Tinted(alpha));
        if (lit is { } frame)
        {
            using var outline = new SKPathBuilder();
            outline.AddRect(frame);
            using var edge = outline.Detach();
            Paint.Stroke(canvas, edge, Palette.Gold, Tinted(alpha));
        }
    }
}
