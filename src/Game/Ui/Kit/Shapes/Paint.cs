/*
 * Paints a path from back to front, shadow, body, then edge, with each colour multiplied by one
 * tint so the whole shape fades together. The path stays the caller's to dispose.
 */
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit.Shapes;

/// <summary>How the kit's shapes are filled, edged and shadowed, so that every piece shares one hand.</summary>
internal static class Paint
{
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, SKColor? edge, bool shadow, SKColor tint)
    {
        if (shadow)
        {
            using var shade = Fill(Multiply(Palette.DropShadow, tint));
            // The canvas is shifted rather than the path, so it must be restored before the body
            // and edge are drawn, or they would shift too.
            canvas.Save();
            canvas.Translate(Measure.ShadowOffset, Measure.ShadowOffset);
            canvas.DrawPath(path, shade);
            canvas.Restore();
        }

        using var body = Fill(Multiply(fill, tint));
        canvas.DrawPath(path, body);
        if (edge is { } line)
        {
            Stroke(canvas, path, line, tint);
        }
    }

    /// <summary>
    /// The line is centred on the path, so half its width falls outside the outline.
    /// </summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor edge, SKColor tint)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Measure.EdgeWidth,
            StrokeJoin = SKStrokeJoin.Miter,
            Color = Multiply(edge, tint),
        };
        canvas.DrawPath(path, stroke);
    }

    /// <summary>
    /// Treats 255 as one and rounds down: 128 by 128 gives 64, and white changes nothing.
    /// </summary>
    public static SKColor Multiply(SKColor a, SKColor b) =>
        new((byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));

    private static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = colour };
}
