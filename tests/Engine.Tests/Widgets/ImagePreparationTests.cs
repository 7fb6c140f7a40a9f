/*
 * Checks that images in a hidden panel can be rasterised ahead of time, so that their first draw
 * has no raster work left. The tests build a panel, switch it off, call ImagePreparation.Prepare
 * and read the sprites' raster counts. One test then draws at the same scale to show that the
 * prepared raster is reused; the other covers the images that preparation passes over.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class ImagePreparationTests
{
    private static VectorSprite Square(string name) => VectorSprite.Parse(
        name, "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='20'><rect width='20' height='20' fill='#ffffff'/></svg>");

    [Theory]
    [InlineData(ImageMode.Simple, false)]
    [InlineData(ImageMode.Simple, true)]
    [InlineData(ImageMode.Cover, false)]
    public void A_hidden_panel_s_drawing_is_made_at_the_size_its_first_draw_asks_for(ImageMode mode, bool preserveAspect)
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Element("Panel", ui.Root.Owner, 0, 0, 400, 300);
        var drawing = Square("icon");
        var image = UiFixture.Element("Icon", panel, 10, 10, 120, 80).Attach(new Image { Sprite = drawing, Mode = mode, PreserveAspect = preserveAspect });
        panel.SetActive(false);

        ImagePreparation.Prepare(panel, deviceScale: 1.5f);
        // A covering draw rasterises only the part of the drawing that shows.
        var drawn = mode == ImageMode.Cover ? drawing.Part(ImageDrawing.ShownPart(drawing, image.Rect.Rect).Part) : drawing;
        // The count is read before the draw, to tell the two steps apart. Here (1, 1) means made
        // by Prepare and reused, while (1, 2) would mean that Prepare chose another size than the
        // draw.
        var prepared = drawn.RasterCount;
        using var bitmap = new SKBitmap(400, 400);
        using var canvas = new SKCanvas(bitmap);
        // This must match the deviceScale given to Prepare; the stretched 120 × 80 icon then needs
        // 180 × 120 pixels.
        canvas.Scale(1.5f);
        image.Draw(canvas, alpha: 1);

        Assert.Equal((1, 1), (prepared, drawn.RasterCount));
    }

    [Fact]
    public void Drawings_under_a_hidden_object_and_sliced_ones_are_left_to_their_first_draw()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Element("Panel", ui.Root.Owner, 0, 0, 400, 300);
        var hidden = Square("hidden");
        var sliced = Square("sliced");
        var off = UiFixture.Element("Off", panel, 0, 0, 100, 100);
        UiFixture.Element("Icon", off, 0, 0, 50, 50).Attach(new Image { Sprite = hidden });
        // The panel passed to Prepare is itself switched off in both tests, and that does not stop
        // the work; an object switched off below it does.
        off.SetActive(false);
        UiFixture.Element("Frame", panel, 100, 0, 100, 100).Attach(new Image { Sprite = sliced, Mode = ImageMode.Sliced });
        panel.SetActive(false);

        ImagePreparation.Prepare(panel, deviceScale: 1);

        Assert.Equal(0, hidden.RasterCount);
        Assert.Equal(0, sliced.RasterCount);
    }
}
