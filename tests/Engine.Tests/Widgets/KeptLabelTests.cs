/*
 * Compares a label that keeps its pixels with the same label drawn directly, on two surfaces of
 * the same format. The second case adds a fractional scale and offset, where a copy could land
 * between pixels and blur.
 */
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class KeptLabelTests
{
    [Theory]
    [InlineData(1f, 20f, 10f)]
    [InlineData(0.6666667f, 20.4f, 10.7f)]
    public void An_outlined_label_kept_as_pixels_looks_as_drawn_even_where_it_runs_past_its_box(float scale, float x, float y)
    {
        using var ui = new UiFixture();
        // A box narrower than its text, right-aligned: the glyphs and their outline reach out to the left.
        Label Mark(string name, bool kept) => UiFixture.Element(name, ui.Root.Owner, 0, 0, 20, 20).Attach(new Label
        {
            Text = "12",
            Settings = new TextSettings { Size = 22, Horizontal = HorizontalAlignment.Right },
            OutlineWidth = 4,
            KeepsPixels = kept,
        });
        var (plain, kept) = (Mark("Plain", kept: false), Mark("Kept", kept: true));

        using var direct = Target();
        Draw(direct, plain, scale, x, y);
        using var copied = Target();
        // Repeated draws give the kept label the chance to use its stored pixels. Draw clears the
        // surface, so the last of the three is the one compared.
        for (var frame = 0; frame < 3; frame++)
        {
            Draw(copied, kept, scale, x, y);
        }

        Assert.True(SurfaceDifference.Max(direct, copied) <= 1, $"largest difference {SurfaceDifference.Max(direct, copied)}");
    }

    private static void Draw(SKSurface target, Label label, float scale, float x, float y)
    {
        target.Canvas.Clear(SKColors.DarkSlateBlue);
        target.Canvas.Save();
        // The offset leaves room on the left for glyphs that run out of the box; at x 0 the
        // surface edge would cut them off and hide a difference. Save and Restore keep the offset
        // and scale from adding up over the three draws.
        target.Canvas.Translate(x, y);
        target.Canvas.Scale(scale);
        label.Draw(target.Canvas, 1);
        target.Canvas.Restore();
    }

    private static SKSurface Target() => SKSurface.Create(new SKImageInfo(120, 80, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
}
