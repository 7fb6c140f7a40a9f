/*
 * Checks what canvases put on screen by building a small scene in a UiFixture, rendering it to a
 * bitmap and reading single pixels. Probes nested in the class count draws and updates, for what
 * pixels cannot show. World canvases go through the Orthographic camera, whose fixed mapping lets
 * the expected window pixels be worked out by hand.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Canvas;

public sealed class CanvasDrawingTests
{
    [Fact]
    public void Nested_canvases_draw_by_sort_order_and_a_switched_off_one_not_at_all_while_it_still_updates()
    {
        using var ui = new UiFixture();
        var front = ui.Panel("Front", ui.Root.Owner, 0, 0, 200, 200, SKColors.Red);
        // Back is added later and covers the same square, so red can win only through this
        // canvas's higher order. Once it is switched off, the blue behind shows.
        var nested = front.Attach(new UiCanvas { SortingOrder = 1 });
        var ticks = front.Attach(new Ticker());
        ui.Panel("Back", ui.Root.Owner, 0, 0, 200, 200, SKColors.Blue);

        using var sorted = ui.Render();
        nested.Enabled = false;
        ui.Frames(3);
        using var off = ui.Render();

        Assert.Equal(SKColors.Red, sorted.GetPixel(100, 100));
        Assert.Equal(SKColors.Blue, off.GetPixel(100, 100));
        // A lower bound is enough: three frames were asked for while the canvas was off, and
        // rendering may run more.
        Assert.True(ticks.Count >= 3);
    }

    [Fact]
    public void Canvases_sort_by_layer_then_order_and_equals_keep_the_order_they_woke_in()
    {
        using var ui = new UiFixture();
        // The root canvas, listed as Screen, shares order 1 with Late and Twin. It woke before
        // them, so it must come first of the three.
        ui.Root.Owner.GetComponent<UiCanvas>()!.SortingOrder = 1;
        (string Name, string Layer, int Order)[] canvases =
            [("Dialog", UiCanvas.ScreensLayer, 0), ("Late", "Default", 1), ("Under", "Default", -1), ("Typo", "Dialogue", 0), ("Twin", "Default", 1)];
        foreach (var (name, layer, order) in canvases)
        {
            UiFixture.Element(name, ui.Root.Owner, 0, 0, 10, 10).Attach(new UiCanvas { SortingLayer = layer, SortingOrder = order });
        }

        ui.Frames();

        Assert.Equal(["Under", "Screen", "Late", "Twin", "Dialog", "Typo"], ui.System.ShownInDrawOrder().Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_images_tint_fill_and_mirror()
    {
        using var ui = new UiFixture();
        var faded = ui.Panel("Faded", ui.Root.Owner, 0, 0, 100, 100, SKColors.White);
        faded.Attach(new CanvasGroup { Alpha = 0.5f });
        UiFixture.Element("Bar", ui.Root.Owner, 200, 0, 200, 50).Attach(new Image { Color = SKColors.Lime, Mode = ImageMode.Filled, FillAmount = 0.25f });
        UiFixture.Element("Mirrored", ui.Root.Owner, 500, 0, 200, 50).Attach(new Image { Color = SKColors.Lime, Mode = ImageMode.Filled, FillAmount = 0.25f, MirrorX = true });

        using var frame = ui.Render();

        // White at half alpha over black gives about 128; the range leaves room for rounding.
        Assert.InRange(frame.GetPixel(50, 50).Red, 120, 135);
        // A quarter of 200 is 50, so the plain bar is lime from 200 to 250 across and the mirrored
        // one from 650 to 700. Each bar is read once inside its filled part and once in the empty
        // part.
        Assert.Equal(SKColors.Lime, frame.GetPixel(220, 25));
        Assert.Equal(SKColors.Black, frame.GetPixel(300, 25));
        Assert.Equal(SKColors.Black, frame.GetPixel(520, 25));
        Assert.Equal(SKColors.Lime, frame.GetPixel(680, 25));
    }

    [Fact]
    public void A_world_canvas_draws_and_takes_taps_where_its_camera_shows_it()
    {
        using var ui = new UiFixture();
        // At 0.01 world units to a canvas unit, the 100 by 40 canvas is 1 by 0.4 in the world.
        var canvas = UiCanvas.CreateWorld("UnitLabel", new Orthographic(), new Vector2(100, 40), 0.01f);
        var label = ui.Canvas.SceneObject.Scene!.Add(canvas.SceneObject);
        canvas.Rect.Position = new Vector3(3.5f, 1.8f, 0);
        label.Attach(new Image { Color = SKColors.Yellow });
        var log = new List<string>();
        label.Attach(new TapProbe(log));

        using var frame = ui.Render();
        // The tap uses the window point whose pixel is checked below, so drawing and hit testing
        // must agree on the camera's mapping.
        ui.Tap(new Vector2(1300, 360));

        // The camera shows world (0, 0) at the window's centre, 100 pixels a unit, y up: the label spans world
        // (3, 2) to (4, 1.6), window pixels 1260 to 1360 across and 340 to 380 down.
        Assert.Equal(SKColors.Yellow, frame.GetPixel(1300, 360));
        Assert.Equal(SKColors.Black, frame.GetPixel(1300, 320));
        Assert.Equal(SKColors.Black, frame.GetPixel(1250, 320));
        Assert.Contains("UnitLabel.Click", log);
    }

    [Fact]
    public void A_world_canvas_drawn_as_shown_with_the_area_that_holds_it_lies_where_its_camera_shows_it()
    {
        using var ui = new UiFixture();
        var area = ui.Canvas.SceneObject.Scene!.Add(new SceneObject("Area", new RectTransform()));
        var canvas = UiCanvas.CreateWorld("UnitLabel", new Orthographic(), new Vector2(100, 40), 0.01f);
        area.Add(canvas.SceneObject);
        canvas.Rect.Position = new Vector3(3.5f, 1.8f, 0);
        canvas.SceneObject.Attach(new Image { Color = SKColors.Yellow });
        using var bitmap = new SKBitmap(1920, 1080);
        using var target = new SKCanvas(bitmap);
        target.Clear(SKColors.Black);

        // Draws straight into the test's own bitmap instead of through the fixture's Render, with
        // the area as the root of what is drawn.
        CanvasRenderer.DrawAsShown(target, ui.System, area);

        // The area maps to the window as a screen would; the canvas under it as its camera shows it.
        Assert.Equal((SKColors.Yellow, SKColors.Black), (bitmap.GetPixel(1300, 360), bitmap.GetPixel(1300, 320)));
    }

    [Fact]
    public void A_graphic_wholly_outside_its_mask_is_not_drawn_and_one_at_the_edge_or_without_bounds_is()
    {
        using var ui = new UiFixture();
        var view = UiFixture.Element("View", ui.Root.Owner, 0, 0, 400, 200);
        view.Attach(new RectMask());
        // The view ends at 200 down. Below spans 800 to 900 and is skipped, while Edge spans 150
        // to 250 and still shows in part.
        var hidden = UiFixture.Element("Below", view, 0, 800, 100, 100).Attach(new DrawProbe());
        var edge = UiFixture.Element("Edge", view, 0, 150, 100, 100).Attach(new DrawProbe());
        // Stands just where Below does, but null bounds give nothing to compare with the mask, so
        // it has to be drawn.
        var spilling = UiFixture.Element("Spilling", view, 0, 800, 100, 100).Attach(new DrawProbe { Unbounded = true });

        using var frame = ui.Render();

        Assert.Equal((0, 1, 1), (hidden.Count, edge.Count, spilling.Count));
    }

    /// <summary>
    /// Counts Draw calls and paints nothing, so a skipped graphic stays at zero whatever the pixels
    /// show.
    /// </summary>
    private sealed class DrawProbe : Graphic
    {
        public int Count { get; private set; }

        public bool Unbounded { get; init; }

        public override SKRect? DrawBounds => Unbounded ? null : base.DrawBounds;

        public override void Draw(SKCanvas canvas, float alpha) => Count++;
    }

    private sealed class Ticker : Component
    {
        public int Count { get; private set; }

        protected override void Update() => Count++;
    }

    private sealed class Orthographic : IWorldCamera
    {
        /// <summary>
        /// System.Numerics transforms row vectors, so the scale applies first and the shift second:
        /// world (3.5, 1.8) becomes (350, -180), then window (1310, 360). Swapping the factors
        /// would scale the shift too. The negative y scale turns the world's upward y into the
        /// window's downward one.
        /// </summary>
        public Matrix4x4 WorldToScreen => Matrix4x4.CreateScale(100, -100, 1) * Matrix4x4.CreateTranslation(960, 540, 0);
    }
}
