/*
 * Checks which of several overlapping things ends up in front: the layer decides first, then the
 * order within it, then nearness to the camera. The tests give sprites, full-view sheets and a
 * canvas different colours, draw through Stage, and read the winner from the centre pixel, or from
 * a corner that the small sprites do not reach. Layers are declared from back to front on
 * SortingLayers.Current before things are placed on them. The last test draws nothing and compares
 * layer indexes, where a higher index lies further in front.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class SortingTests
{
    /// <summary>
    /// Fills the whole view with one colour, so a single pixel tells whether it is on top. IsDrawn
    /// can be flipped between two draws while the sheet stays registered.
    /// </summary>
    private sealed class Sheet(string layer, int order, SKColor colour) : IScreenLayer
    {
        public string SortingLayerName => layer;

        public int SortingOrder => order;

        public bool IsDrawn { get; set; } = true;

        public void Draw(SKCanvas canvas, Viewport view)
        {
            using var paint = new SKPaint { Color = colour };
            canvas.DrawRect(0, 0, view.Width, view.Height, paint);
        }
    }

    [Fact]
    public void Layer_beats_order_and_order_beats_nearness()
    {
        using var stage = new Stage(Projection.Perspective);
        SortingLayers.Current.Declare("Units", "FocusAbove");
        // The camera is at z = -10, so this sprite is 8 units away and the next one 10. The
        // farther one must still win, with order 5 against 0.
        stage.AddSprite("NearLowOrder", SKColors.Red, new Vector3(0, 0, -2), "Units", 0);
        stage.AddSprite("FarHighOrder", SKColors.Blue, new Vector3(0, 0, 0), "Units", 5);
        Assert.Equal(SKColors.Blue, Centre(stage));

        // This one loses on both order and distance, so only its layer can bring it forward. At 13
        // units it is still nearly 8 pixels wide and covers the centre.
        stage.AddSprite("FarAboveLayer", SKColors.Lime, new Vector3(0, 0, 3), "FocusAbove", -10);
        Assert.Equal(SKColors.Lime, Centre(stage));
    }

    [Fact]
    public void Within_one_layer_and_order_the_nearer_sprite_is_in_front()
    {
        using var stage = new Stage(Projection.Perspective);
        // Near is added first, so drawing simply in the order of adding would put Far on top and
        // fail the test.
        stage.AddSprite("Near", SKColors.Red, new Vector3(0, 0, -1));
        stage.AddSprite("Far", SKColors.Blue, new Vector3(0, 0, 1));

        Assert.Equal(SKColors.Red, Centre(stage));
    }

    [Fact]
    public void A_world_sprite_can_sit_between_two_screen_layers()
    {
        using var stage = new Stage();
        SortingLayers.Current.Declare("Back", "World", "Front");
        var front = new Sheet("Front", 0, SKColors.White) { IsDrawn = false };
        RenderWorld.Current.Add(new Sheet("Back", 0, SKColors.Blue));
        RenderWorld.Current.Add(front);
        stage.AddSprite("Figure", SKColors.Red, Vector3.Zero, "World");

        using (var frame = stage.Draw())
        {
            Assert.Equal(SKColors.Red, frame.GetPixel(80, 45));
            // The figure covers only 10 by 10 pixels round the centre, so the corner shows the
            // back sheet.
            Assert.Equal(SKColors.Blue, frame.GetPixel(5, 5));
        }

        front.IsDrawn = true;
        Assert.Equal(SKColors.White, Centre(stage));
    }

    [Fact]
    public void A_disabled_renderer_leaves_the_frame_and_comes_back_when_enabled()
    {
        using var stage = new Stage();
        var sprite = stage.AddSprite("Blinking", SKColors.Red, Vector3.Zero);

        sprite.Enabled = false;
        Assert.Equal(SKColors.Black, Centre(stage));
        sprite.Enabled = true;
        Assert.Equal(SKColors.Red, Centre(stage));
    }

    /// <summary>
    /// Renders a new frame on each call, so a change made since the last call shows.
    /// </summary>
    private static SKColor Centre(Stage stage)
    {
        using var frame = stage.Draw();
        return frame.GetPixel(80, 45);
    }

    [Fact]
    public void A_canvas_on_a_front_layer_covers_world_sprites_and_one_behind_them_does_not()
    {
        using var stage = new Stage();
        SortingLayers.Current.Declare("Units", "Ui");
        stage.AddSprite("Figure", SKColors.Red, Vector3.Zero, "Units");
        var behind = UiCanvas.CreateScreen("Behind");
        behind.SortingLayer = "Background";
        behind.SceneObject.Attach(new Image { Color = SKColors.Blue });
        stage.Root.Add(behind.SceneObject);
        // The Stage constructor sets the view of the render world, not the canvas window. The two
        // sizes must agree here for the image to reach the corner pixel.
        CanvasSystem.Current.SetWindowSize(new Vector2(Stage.View.Width, Stage.View.Height));

        using (var frame = stage.Draw())
        {
            Assert.Equal((SKColors.Red, SKColors.Blue), (frame.GetPixel(80, 45), frame.GetPixel(5, 5)));
        }

        behind.SortingLayer = "Ui";
        Assert.Equal(SKColors.Blue, Centre(stage));
    }

    [Fact]
    public void Layers_declared_behind_an_anchor_stay_under_it_and_known_layers_keep_their_place()
    {
        using var stage = new Stage();
        var layers = SortingLayers.Current;
        // ToList makes a copy that the declaration below cannot alter. Units must already be in
        // it, or its index here is -1 and the comparison fails.
        var before = layers.Names.ToList();

        layers.DeclareBehind(UiCanvas.ScreensLayer, "Units", "StageLights", "Hud");

        var ui = layers.IndexOf(UiCanvas.ScreensLayer);
        // An unchanged index also shows that no new layer was put in below Units, which would have
        // pushed it up.
        Assert.Equal(before.IndexOf("Units"), layers.IndexOf("Units"));
        Assert.True(layers.IndexOf("StageLights") < layers.IndexOf("Hud"));
        Assert.True(layers.IndexOf("Hud") < ui);
        Assert.True(layers.IndexOf("Units") < layers.IndexOf("StageLights"));
    }
}
