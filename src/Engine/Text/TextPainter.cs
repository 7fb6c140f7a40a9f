using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Text;

/// <summary>How a laid-out text is drawn: colours, outline, the page shown and how many characters show.</summary>
public sealed record TextPaint
{
    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>Multiplies the alpha of everything drawn (canvas-group fading).</summary>
    public float Alpha { get; init; } = 1;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    public SKColor OutlineColor { get; init; } = new(0x0d, 0x0b, 0x16);

    /// <summary>The page shown, for paged texts.</summary>
    public int Page { get; init; }

    /// <summary>Characters shown from the start of the text; the rest stays hidden (typewriter reveals).</summary>
    public int VisibleCharacters { get; init; } = int.MaxValue;
}

/// <summary>Draws a <see cref="TextLayout"/> onto a Skia canvas with the layout's origin at the canvas origin.</summary>
public static class TextPainter
{
    [ThreadStatic]
    private static SKPaint? keptFill;

    [ThreadStatic]
    private static SKPaint? keptOutline;

    /// <summary>Draws the layout's shown page; <paramref name="drawSprite"/> draws an inline sprite by name into a rectangle, with an alpha.</summary>
    public static void Draw(SKCanvas canvas, TextLayout layout, TextPaint paint, Action<string, SKRect, float>? drawSprite = null)
    {
        if (layout.Lines.Count == 0 || paint.Alpha <= 0)
        {
            return;
        }

        var page = layout.Pages[Math.Clamp(paint.Page, 0, layout.Pages.Count - 1)];
        var fill = KeptPaints.Fresh(ref keptFill);
        fill.IsAntialias = true;
        var outline = paint.OutlineWidth > 0 ? Outline(paint) : null;
        foreach (var line in layout.Lines)
        {
            // Truncated layouts drop lines, so a page is found by its characters rather than its line numbers.
            if (line.FirstCharacter < page.FirstCharacter || line.FirstCharacter > Math.Max(page.FirstCharacter, page.LastCharacter))
            {
                continue;
            }

            foreach (var piece in line.Pieces)
            {
                var shown = Math.Min(piece.CharacterCount, paint.VisibleCharacters - piece.FirstCharacter);
                if (shown <= 0)
                {
                    return;
                }

                if (piece.Sprite is not null)
                {
                    var top = piece.Baseline - piece.Size * 0.8f;
                    drawSprite?.Invoke(piece.Sprite, new SKRect(piece.X, top, piece.X + piece.Width, top + piece.Size), paint.Alpha);
                    continue;
                }

                fill.Color = Faded(piece.Color ?? paint.Color, paint.Alpha);
                if (shown < piece.Text.Length)
                {
                    DrawPartial(canvas, layout.Typeface, piece, piece.Text[..shown], outline, fill);
                    continue;
                }

                var blob = layout.Blob(piece);
                if (blob is null)
                {
                    continue;
                }

                if (outline is not null)
                {
                    canvas.DrawText(blob, piece.X, piece.Baseline, outline);
                }

                canvas.DrawText(blob, piece.X, piece.Baseline, fill);
            }
        }
    }

    private static SKPaint Outline(TextPaint paint)
    {
        var outline = KeptPaints.Fresh(ref keptOutline);
        outline.IsAntialias = true;
        outline.Style = SKPaintStyle.Stroke;
        outline.StrokeWidth = paint.OutlineWidth * 2;
        outline.StrokeJoin = SKStrokeJoin.Round;
        outline.Color = Faded(paint.OutlineColor, paint.Alpha);
        return outline;
    }

    internal static SKFont FontFor(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };

    private static void DrawPartial(SKCanvas canvas, SKTypeface typeface, TextPiece piece, string text, SKPaint? outline, SKPaint fill)
    {
        using var font = FontFor(typeface, piece.Size);
        if (outline is not null)
        {
            canvas.DrawText(text, piece.X, piece.Baseline, SKTextAlign.Left, font, outline);
        }

        canvas.DrawText(text, piece.X, piece.Baseline, SKTextAlign.Left, font, fill);
    }

    private static SKColor Faded(SKColor color, float alpha) =>
        alpha >= 1 ? color : color.WithAlpha((byte)(color.Alpha * Math.Clamp(alpha, 0, 1)));
}
