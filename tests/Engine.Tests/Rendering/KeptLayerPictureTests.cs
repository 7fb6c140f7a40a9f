/*
 * Checks when a sorting layer is shown from a kept picture instead of being drawn again. Scene
 * marks the backdrop's layer for keeping, and every later Draw of the stage either draws that
 * layer directly or copies the picture, which the tests tell apart by Copies and IsHeld. A frame
 * that rests against the one before it is kept and copied at once, so two draws are needed before
 * a picture is held. DirectDraw supplies the reference by letting the picture go first, so it
 * comes after the copies have been counted.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class KeptLayerPictureTests
{
    private const string Back = "Background";

    private const string Drawing =
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect width='40' height='40' fill='#2a6'/>" +
        "<circle cx='14' cy='18' r='11' fill='#d44'/><path d='M2 38 L38 6' stroke='#fe8' stroke-width='3'/></svg>";

    /// <summary>
    /// What Apply does to the scene between two frames. The first two leave the kept picture in
    /// use, and the others make it stale.
    /// </summary>
    public enum Change
    {
        None,
        CornerWithinTolerance,
        CornerBeyondTolerance,
        CameraTurns,
        Colour,
        Raster,
        RendererJoins,
        RendererLeaves,
    }

    [Fact]
    public void A_still_backdrop_is_kept_after_a_frame_at_rest_and_copied_as_drawn_directly()
    {
        using var scene = Scene();
        var picture = KeptLayerPicture.Current;

        // The first frame has none before it to rest against, so it is drawn directly. The second
        // is kept and copied and the third copied again, which makes two copies.
        using var first = scene.Stage.Draw();
        Assert.Equal(0, picture.Copies);
        using var second = scene.Stage.Draw();
        using var third = scene.Stage.Draw();

        Assert.Equal(2, picture.Copies);
        using var direct = DirectDraw(scene);
        foreach (var frame in new[] { first, second, third })
        {
            Assert.Equal(direct.Bytes, frame.Bytes);
        }
    }

    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.CornerWithinTolerance, true)]
    [InlineData(Change.CornerBeyondTolerance, false)]
    [InlineData(Change.CameraTurns, false)]
    [InlineData(Change.Colour, false)]
    [InlineData(Change.Raster, false)]
    [InlineData(Change.RendererJoins, false)]
    [InlineData(Change.RendererLeaves, false)]
    public void The_kept_picture_is_copied_only_while_nothing_it_shows_has_changed(Change change, bool copied)
    {
        // The haze must be in the layer before the picture is kept, or there would be nothing to
        // leave it.
        using var scene = Scene(haze: change == Change.RendererLeaves);
        scene.Stage.Draw().Dispose();
        // This second frame at rest is what makes the picture held. Its pixels are saved because a
        // copy made within the tolerance must repeat them exactly, even though the backdrop has
        // moved a little.
        using var still = scene.Stage.Draw();
        var picture = KeptLayerPicture.Current;
        Assert.True(picture.IsHeld);

        Apply(scene, change);
        var before = picture.Copies;
        using var changed = scene.Stage.Draw();

        Assert.Equal(copied, picture.Copies > before);
        // A copy shows the picture as kept; anything else is what the direct draw shows.
        using var direct = DirectDraw(scene);
        Assert.Equal((copied ? still : direct).Bytes, changed.Bytes);
        // Once the change has stood for a frame, it is kept again.
        scene.Stage.Draw().Dispose();
        // In the cases that were not copied, this draw rests against the frame DirectDraw has just
        // made, so the new state is kept and copied at once.
        Assert.True(picture.Copies > before);
    }

    [Fact]
    public void A_backdrop_creeping_by_less_than_the_tolerance_a_frame_is_kept_again_as_soon_as_it_leaves_the_picture()
    {
        using var scene = Scene();
        var picture = KeptLayerPicture.Current;
        scene.Stage.Draw().Dispose();
        scene.Stage.Draw().Dispose();

        for (var i = 0; i < 4; i++)
        {
            // A seventh of a pixel a frame: every other frame has left the picture, but rests against the last one.
            scene.Backdrop.Transform.LocalPosition += new Vector3(0.015f, 0, 0);
            var before = picture.Copies;
            scene.Stage.Draw().Dispose();
            // One step moves the nearest edge by about 0.15 pixel, still close enough to copy.
            // After two it is about 0.3 from the picture but 0.15 from the last frame, so a new
            // picture is kept and copied in that same frame.
            Assert.True(picture.Copies > before, $"frame {i} was drawn directly");
        }
    }

    [Fact]
    public void A_moving_backdrop_is_drawn_directly_and_never_kept()
    {
        using var scene = Scene();
        for (var i = 0; i < 5; i++)
        {
            // About a pixel a frame, too much to rest against the frame before, so no picture is
            // ever begun.
            scene.Backdrop.Transform.LocalPosition += new Vector3(0.1f, 0, 0);
            scene.Stage.Draw().Dispose();
        }

        Assert.Equal(0, KeptLayerPicture.Current.Copies);
        Assert.False(KeptLayerPicture.Current.IsHeld);
    }

    [Fact]
    public void The_picture_is_let_go_when_its_layer_empties()
    {
        using var scene = Scene();
        scene.Stage.Draw().Dispose();
        scene.Stage.Draw().Dispose();
        Assert.True(KeptLayerPicture.Current.IsHeld);

        // The backdrop is the only renderer in its layer here, so switching it off empties the
        // layer.
        scene.Backdrop.Enabled = false;
        scene.Stage.Draw().Dispose();

        Assert.False(KeptLayerPicture.Current.IsHeld);
    }

    [Fact]
    public void A_backdrop_shown_from_the_kept_picture_keeps_its_raster_while_new_pictures_fill_the_budget()
    {
        FreshThread.Run(() =>
        {
            using var scene = Scene();
            scene.Stage.Draw().Dispose();
            scene.Stage.Draw().Dispose();
            var backdrop = (VectorSprite)scene.Backdrop.Sprite!;
            var made = backdrop.RasterCount;
            var budget = RasterBudget.Current;
            // Setting the limit to what is already held leaves no room, so each new pose's raster
            // puts pressure on the older ones, the backdrop's among them.
            budget.LimitPixels = budget.KeptPixels;
            using var bitmap = new SKBitmap(40, 40);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint();

            // A figure takes a new pose in each of a few frames while the backdrop stands still behind it.
            for (var pose = 0; pose < 3; pose++)
            {
                scene.Stage.Engine.Runner.RunFrames(1);
                // A newly parsed sprite has no raster yet, so each pose has to make its own.
                VectorSprite.Parse("pose" + pose, Drawing).Draw(canvas, new SKRect(0, 0, 40, 40), paint);
                scene.Stage.Draw().Dispose();
            }

            Assert.Equal(made, backdrop.RasterCount);
            // One copy comes from the second draw above and three from the loop. A backdrop that
            // lost its raster would have been drawn directly at least once and made another.
            Assert.Equal(4, KeptLayerPicture.Current.Copies);
        });
    }

    // A perspective camera looking at a tilted vector backdrop, with a figure in front on a layer drawn as usual.
    private static Fixture Scene(bool haze = false)
    {
        // The stage shows 160 by 90 pixels from ten units away. The backdrop, 40 / 4 = 10 units
        // wide and centred 12 units from the camera, is tilted so that its nearer edge comes to
        // about 10 units. There one unit is about ten pixels, the figure behind the step sizes in
        // Apply and in the tests.
        var stage = new Stage(Projection.Perspective);
        SortingLayers.Current.KeepPictureOf(Back);

        var backdrop = stage.AddSprite("Backdrop", SKColors.White, new Vector3(0, 0, 2), Back);
        backdrop.Sprite = VectorSprite.Parse("backdrop", Drawing);
        backdrop.PixelsPerUnit = 4;
        backdrop.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        stage.AddSprite("Figure", SKColors.Blue, new Vector3(1, 0, 0)).Size = new Vector2(1, 2);
        var fixture = new Fixture(stage, backdrop);
        if (haze)
        {
            fixture.AddHaze();
        }

        return fixture;
    }

    /// <summary>
    /// Makes one change and draws nothing, so the caller can read Copies before the next frame.
    /// None matches no case and leaves the scene alone.
    /// </summary>
    private static void Apply(Fixture scene, Change change)
    {
        var backdrop = scene.Backdrop;
        switch (change)
        {
            case Change.CornerWithinTolerance:
                // A tenth of a pixel on the focal plane.
                backdrop.Transform.LocalPosition += new Vector3(0.01f, 0, 0);
                break;
            case Change.CornerBeyondTolerance:
                // About 0.6 pixel at the nearer edge, where the step above stays near 0.1.
                backdrop.Transform.LocalPosition += new Vector3(0.06f, 0, 0);
                break;
            case Change.CameraTurns:
                scene.Stage.Camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.02f);
                break;
            case Change.Colour:
                backdrop.Color = new SKColor(0xff, 0xee, 0xdd);
                break;
            case Change.Raster:
                // A sharper size made meanwhile, as one made in the background joins the sprite's sizes.
                ((VectorSprite)backdrop.Sprite!).Prepare(40);
                break;
            case Change.RendererJoins:
                scene.AddHaze();
                break;
            case Change.RendererLeaves:
                // Needs a scene built with haze, since Haze is null until AddHaze has run.
                scene.Haze!.Enabled = false;
                break;
        }
    }

    // The same frame with the picture let go and the layer drawn directly.
    private static SKBitmap DirectDraw(Fixture scene)
    {
        var picture = KeptLayerPicture.Current;
        picture.Release();
        var frame = scene.Stage.Draw();
        // Guards the comparison: had this frame been kept again, the reference would itself be a
        // copy. The caller owns the bitmap returned.
        Assert.False(picture.IsHeld);
        return frame;
    }

    /// <summary>
    /// Holds the stage together with the renderers the tests change. Disposing the stage is all the
    /// cleaning up it does.
    /// </summary>
    private sealed record Fixture(Stage Stage, SpriteRenderer Backdrop) : IDisposable
    {
        public SpriteRenderer? Haze { get; private set; }

        // A half-clear square in front of the backdrop, in its layer.
        public void AddHaze() => Haze = Stage.AddSprite("Haze", new SKColor(0x80, 0x80, 0xff, 0x80), new Vector3(-2, 1, 1), Back);

        public void Dispose() => Stage.Dispose();
    }
}
