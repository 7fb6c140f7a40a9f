/*
 * Checks painting by drawing a laid-out text on a black bitmap and examining the pixels. Paint
 * produces the bitmap, which the caller must dispose, and InkedColumns measures the result by
 * counting pixel columns that hold a matching colour.
 */
using PortKelm.Engine.Text;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Text;

public sealed class TextPainterTests
{
    private static SKBitmap Paint(TextPaint paint, string text = "MMMM MMMM")
    {
        var settings = new TextSettings { Size = 40, Wrap = false };
        var layout = TextLayouter.Build(text, settings, new SKSize(400, 60));
        var bitmap = new SKBitmap(400, 60);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        TextPainter.Draw(canvas, layout, paint);
        return bitmap;
    }

    /// <summary>
    /// A column counts once however many of its pixels match, so the number follows the width of
    /// the drawn text and not its stroke thickness.
    /// </summary>
    private static int InkedColumns(SKBitmap bitmap, Func<SKColor, bool> inked) =>
        Enumerable.Range(0, bitmap.Width).Count(x => Enumerable.Range(0, bitmap.Height).Any(y => inked(bitmap.GetPixel(x, y))));

    [Fact]
    public void A_visible_character_limit_hides_the_rest_of_the_text()
    {
        using var all = Paint(new TextPaint());
        using var half = Paint(new TextPaint { VisibleCharacters = 4 });
        using var none = Paint(new TextPaint { VisibleCharacters = 0 });

        static bool Lit(SKColor c) => c.Red > 128;
        // Four characters are the first of two equal words, so about half the columns should be
        // lit. The range leaves room for differences in rendering.
        Assert.InRange(InkedColumns(half, Lit), InkedColumns(all, Lit) * 0.4, InkedColumns(all, Lit) * 0.6);
        Assert.Equal(0, InkedColumns(none, Lit));
    }

    [Fact]
    public void An_outline_draws_around_the_glyphs_in_its_own_colour()
    {
        using var outlined = Paint(new TextPaint { OutlineWidth = 3, OutlineColor = SKColors.Red, Color = SKColors.White });

        // Red with little green can only be the outline, while red and green both high means the
        // white fill, so the fill must not be covered by the outline.
        Assert.True(InkedColumns(outlined, c => c.Red > 200 && c.Green < 60) > 20);
        Assert.True(InkedColumns(outlined, c => c.Red > 200 && c.Green > 200) > 20);
    }
}
