/*
 * Checks that leaving out what an opaque near layer hides gives the same bytes as drawing
 * everything. Scene sets up a far picture, a ClipSpy and a near picture, and draws them through
 * HiddenParts.Draw or HiddenParts.DrawWhole into bitmaps of one format. The spy fills its clip
 * with pink and records it, so the tests can tell both where the middle layer was drawn and
 * whether the picture suffered. Each test draws the whole frame first, clears the recorded clips,
 * and then draws the culled one.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class HiddenPartsTests
{
    private static readonly Viewport View = new(640, 360);

    // The screen row where the near layer's opaque ground begins, under the turned camera.
    private const int GroundTop = 205;

    private const string Far =
        "<svg xmlns='http://www.w3.org/2000/svg' width='640' height='360'><rect width='640' height='360' fill='#314'/>" +
        "<circle cx='200' cy='120' r='70' fill='#d8a'/><path d='M0 300 L640 40' stroke='#fe8' stroke-width='9'/></svg>";

    /// <summary>
    /// Translucent changes the near picture itself, giving its ground an opacity of 0.6. Tinted and
    /// WithMaterial keep the opaque drawing and change the renderer instead, in the Scene
    /// constructor.
    /// </summary>
    public enum NearLook
    {
        Plain,
        Translucent,
        Tinted,
        WithMaterial,
    }

    [Fact]
    public void An_opaque_ground_in_front_hides_the_layers_behind_it_and_the_picture_is_the_whole_one()
    {
        using var scene = new Scene(NearLook.Plain);
        using var whole = scene.Draw(culled: false);
        // The whole draw recorded a clip too; without this the checks below would see it along
        // with the culled ones.
        scene.Middle.Clips.Clear();

        using var culled = scene.Draw(culled: true);

        Assert.Equal(whole.Bytes, culled.Bytes);
        Assert.NotEmpty(scene.Middle.Clips);
        // The spy may be drawn in several pieces, but none may reach more than ten rows past the
        // top of the ground. The equal bytes guard the other side: a clip cut too short would
        // leave pink missing above the ground.
        Assert.All(scene.Middle.Clips, clip => Assert.InRange(clip.Bottom, 1, GroundTop + 10));
        Assert.Equal(0, scene.Middle.Clips.Min(c => c.Top));
    }

    [Theory]
    [InlineData(NearLook.Translucent)]
    [InlineData(NearLook.Tinted)]
    [InlineData(NearLook.WithMaterial)]
    public void A_near_layer_that_may_not_be_opaque_where_it_is_drawn_hides_nothing(NearLook look)
    {
        using var scene = new Scene(look);
        using var whole = scene.Draw(culled: false);
        scene.Middle.Clips.Clear();

        using var culled = scene.Draw(culled: true);

        Assert.Equal(whole.Bytes, culled.Bytes);
        // One clip of the full view means that the spy was drawn once and uncut.
        Assert.Equal([new SKRectI(0, 0, 640, 360)], scene.Middle.Clips);
    }

    [Fact]
    public void A_layer_that_draws_from_another_raster_than_it_told_of_has_the_frame_drawn_whole_again()
    {
        using var scene = new Scene(NearLook.Plain);
        scene.Draw(culled: false).Dispose();
        // Closer by a quarter: the near layer's next draw needs a larger raster than the one it told of.
        scene.Stage.Camera.Transform.LocalPosition = new Vector3(0, 0, -8);
        using var whole = scene.Draw(culled: false);
        // Drawing once more from the resting distance makes the near layer's latest draw the
        // smaller one, so the closer culled draw that follows does not match what it told of.
        scene.Stage.Camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        scene.Draw(culled: false).Dispose();
        scene.Stage.Camera.Transform.LocalPosition = new Vector3(0, 0, -8);
        scene.Middle.Clips.Clear();

        using var culled = scene.Draw(culled: true);

        Assert.Equal(whole.Bytes, culled.Bytes);
        // The last clip is the one that counts: whatever was tried before, the frame ended with an
        // uncut draw, and the equal bytes show that nothing of the first attempt remained.
        Assert.Equal(new SKRectI(0, 0, 640, 360), scene.Middle.Clips[^1]);
    }

    // A far picture, a near one with clear sky, a soft lamp and an opaque ground, and something between them that
    // tells where it is drawn, under a camera turned a little, as a battle's is.
    private sealed class Scene : IDisposable
    {
        public Scene(NearLook look)
        {
            Stage = new Stage(Projection.Perspective);
            Stage.Camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
            // Must equal the view passed to the draws below, so that the world and the drawing
            // agree on the size.
            RenderWorld.Current.View = View;
            var middle = Stage.Root.Add(new Engine.Scenes.SceneObject("Middle"));
            Middle = middle.AddComponent<ClipSpy>();
            // The list runs from back to front, and the cast below relies on the near layer being
            // third. At 40 pixels a unit its 20 by 11.25 units span 800 by 450 pixels, 1.25 times
            // the drawing. The ground's edge at row 200, 20 below the middle, therefore lands 25
            // below row 180, at about 205.
            Renderers = [Layer("Far", Far, 4, new Vector2(30, 17)), Middle, Layer("Near", Near(look), 0, new Vector2(20, 11.25f))];
            var near = (SpriteRenderer)Renderers[2];
            if (look == NearLook.Tinted)
            {
                near.Color = new SKColor(0xe0, 0xe0, 0xe0);
            }
            else if (look == NearLook.WithMaterial)
            {
                near.SharedMaterial = new Material();
            }
        }

        public Stage Stage { get; }

        public ClipSpy Middle { get; }

        public List<Renderer> Renderers { get; }

        /// <summary>
        /// Draws into a new bitmap on every call, so a frame holds nothing of the one before. The
        /// returned Frame takes over the bitmap, and the caller disposes it through the Frame.
        /// </summary>
        public Frame Draw(bool culled)
        {
            var bitmap = new SKBitmap(new SKImageInfo((int)View.Width, (int)View.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            if (culled)
            {
                HiddenParts.Draw(canvas, View, Stage.Camera, Renderers, SKColors.Black);
            }
            else
            {
                HiddenParts.DrawWhole(canvas, View, Stage.Camera, Renderers, SKColors.Black);
            }

            return new Frame(bitmap);
        }

        public void Dispose() => Stage.Dispose();

        private static string Near(NearLook look) =>
            "<svg xmlns='http://www.w3.org/2000/svg' width='640' height='360'>" +
            "<circle cx='420' cy='110' r='40' fill='#ffd' fill-opacity='0.4'/><rect x='412' y='90' width='16' height='120' fill='#222'/>" +
            $"<rect y='200' width='640' height='160' fill='#253' fill-opacity='{(look == NearLook.Translucent ? 0.6 : 1)}'/></svg>";

        private SpriteRenderer Layer(string name, string svg, float z, Vector2 size)
        {
            var layer = Stage.Root.Add(new Engine.Scenes.SceneObject(name));
            layer.Transform.LocalPosition = new Vector3(0, 0, z);
            var renderer = layer.AddComponent<SpriteRenderer>();
            renderer.Sprite = VectorSprite.Parse(name, svg);
            renderer.Size = size;
            return renderer;
        }
    }

    /// <summary>Fills whatever it is let draw, and notes the clip it was drawn in each time.</summary>
    private sealed class ClipSpy : Renderer
    {
        private readonly SKPaint paint = new() { Color = SKColors.HotPink };

        public List<SKRectI> Clips { get; } = [];

        public override void Draw(SKCanvas canvas, Camera camera, Viewport view)
        {
            Clips.Add(canvas.DeviceClipBounds);
            // Paints the whole clip regardless of camera and view, so any change of the clip shows
            // in the pixels.
            canvas.DrawPaint(paint);
        }

        protected override void OnDestroy() => paint.Dispose();
    }

    internal sealed class Frame(SKBitmap bitmap) : IDisposable
    {
        /// <summary>
        /// Read once on construction, so the frame must be fully drawn before it is wrapped.
        /// </summary>
        public byte[] Bytes { get; } = bitmap.Bytes;

        public void Dispose() => bitmap.Dispose();
    }
}
