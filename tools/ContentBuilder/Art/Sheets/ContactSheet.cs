/*
 * Sizes one canvas for the whole grid, then has Rasteriser fit each SVG into its cell and writes
 * the label in a strip below.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using SkiaSharp;

namespace PortKelm.Tools.ContentBuilder.Art.Sheets;

/// <summary>Lays many pictures out on one labelled PNG, to look at a whole set at once.</summary>
public static class ContactSheet
{
    public static byte[] Render(IReadOnlyList<(string Label, string Svg)> items, int cellWidth, int cellHeight, int columns, string background = "#3a3358")
    {
        const int labelHeight = 18;
        // Rounds up: 49 items in 6 columns give 9 rows. No items give 0 rows, which is why the
        // surface height is held to at least 1.
        var rows = (items.Count + columns - 1) / columns;
        var width = columns * cellWidth;
        var height = rows * (cellHeight + labelHeight);
        using var surface = SKSurface.Create(new SKImageInfo(width, Math.Max(height, 1)));
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse(background));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var paint = new SKPaint { Color = SKColor.Parse(Palette.Paper), IsAntialias = true };
        for (var i = 0; i < items.Count; i++)
        {
            // Item 7 in 6 columns of 300 lands in column 1, at x = 300.
            var x = i % columns * cellWidth;
            var y = i / columns * (cellHeight + labelHeight);
            Rasteriser.Draw(canvas, items[i].Svg, new SKRect(x + 2, y + 2, x + cellWidth - 2, y + cellHeight - 2));
            canvas.DrawText(items[i].Label, x + 4, y + cellHeight + 13, SKTextAlign.Left, font, paint);
        }

        return Rasteriser.Encode(surface);
    }
}
