/*
 * Plays through the viewer and the tool as a user would, from loading a scene to what stands on
 * screen and on disk. Open sets the window and view to one size, registers the scenes, loads one
 * and runs a second of frames. Tap, Drag and TapButton then feed touches to PointerInput frame by
 * frame, with ScreenPoint turning map positions into pixels. A map file in the engine's data
 * folder is used in place of the packaged one, so tests that need a damaged map write it before
 * opening a scene.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.MapOld;

namespace PortKelm.Game.Tests.OldMap;

/// <summary>The viewer and the tool scenes on the packaged sample map, driven through real pointer input.</summary>
public sealed class OldMapSceneTests
{
    [Fact]
    public void The_viewer_draws_every_sample_tile_with_its_number()
    {
        using var engine = new OldMapEngine();
        var view = OpenViewer(engine);

        // The expected tiles come straight from the packaged file; the engine's data folder is new
        // and holds no map of its own.
        var generated = MapFiles.ReadGenerated(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", MapFiles.GeneratedResource + ".json")));
        Assert.Equal(generated.GetMapTiles().Count, view.Tiles.Count);
        Assert.All(view.Tiles, t => Assert.Equal(t.Definition!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), t.HoodUi!.NumberText.Text));
        Assert.Contains(view.Tiles, t => t.Definition!.DistrictId == 1 && t.Definition.Points.Length == 3);
    }

    [Fact]
    public void Tile_labels_have_pictures_for_the_boss_every_family_and_both_genders()
    {
        using var engine = new OldMapEngine();
        var label = OpenViewer(engine).Tiles[0].HoodUi!;

        Assert.All(["Boss", "ZRV", "BIK", "NAR", "YAK", "Male", "Female"], id => Assert.NotNull(label.IdToSpriteList.GetSprite(id)));
        // A boss tile swaps its number for the icon, so the two objects must not be active
        // together.
        label.Boss = true;
        Assert.True(label.MainIconObject.ActiveSelf);
        Assert.NotNull(label.MainIconImage.Sprite);
        Assert.False(label.NumberObject.ActiveSelf);
    }

    [Fact]
    public void A_click_on_a_district_selects_it_and_zooms_in()
    {
        using var engine = new OldMapEngine();
        var view = OpenViewer(engine);
        var camera = view.MapCamera!.Camera;
        var tile = view.GetTile(1, 1)!;

        Tap(engine, ScreenPoint(camera, tile.Transform.Position));
        // The tap starts a smooth zoom; a second of frames lets it finish before the camera is
        // measured.
        engine.Runner.RunFor(1);

        Assert.Equal(1, MapVisual.SelectedDistrict?.Id);
        // Half the city's height is the size that shows the whole city, so anything smaller means
        // the camera went closer.
        Assert.True(camera.OrthographicSize < MapStage.CitySize.Y / 2);

        var framed = camera.Transform.Position;
        // The screen point is worked out anew because the zoom has moved the tile on screen. A
        // second tap on the selected district must change neither the selection nor the camera.
        Tap(engine, ScreenPoint(camera, tile.Transform.Position));
        engine.Runner.RunFor(1);
        Assert.Equal((1, framed), (MapVisual.SelectedDistrict?.Id, camera.Transform.Position));
    }

    [Fact]
    public void A_drag_pans_the_map_and_is_no_click()
    {
        using var engine = new OldMapEngine();
        var view = OpenViewer(engine);
        var camera = view.MapCamera!.Camera;
        // Zooming in first gives the camera room to pan, and without smoothing the position read
        // next is already final. This call selects nothing, so a selection at the end could come
        // only from the drag.
        view.MapCamera.ZoomToDistrict(3, smooth: false);
        var before = camera.Transform.Position;
        var start = new Vector2(900, 600);

        Drag(engine, start, start + new Vector2(-200, 0));

        // The map follows the finger: dragging 200 pixels to the left moves the camera to the
        // right.
        Assert.True(camera.Transform.Position.X > before.X + 0.5f, $"The camera stayed at {camera.Transform.Position}.");
        Assert.Null(MapVisual.SelectedDistrict);
    }

    [Fact]
    public void A_damaged_generated_map_is_reported_on_screen_and_kept()
    {
        using var engine = new OldMapEngine();
        var file = MapResources.FileOf(MapFiles.GeneratedResource);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{\"MapDistricts\":[{\"Id\":1,");

        var view = OpenViewer(engine);

        Assert.Empty(view.Tiles);
        Assert.Contains("is damaged", engine.Context.Scenes.FindFirst<OldMapView>()!.Status.Text, StringComparison.Ordinal);
        Assert.Equal("{\"MapDistricts\":[{\"Id\":1,", File.ReadAllText(file));
        // One error is expected, and taking it from the log keeps Dispose from failing the test.
        Assert.Single(engine.TakeLoggedErrors());
    }

    [Fact]
    public void A_district_made_in_the_tool_shows_as_two_tiles_in_the_viewer()
    {
        using var engine = new OldMapEngine();
        Open(engine, OldMapScenes.Tool);
        var camera = engine.Context.Scenes.FindFirst<MapCamera>()!.Camera;
        var sampleDistricts = engine.Context.Scenes.FindFirst<ManualMapTool>()!.MapDefinition!.DistrictDefinitions.Count;

        TapButton(engine, "NEW");
        TapButton(engine, "ROAD");
        // The two taps set the ends of one road inside the new district's outline; saving carries
        // them on to the outline, which cuts the district in two.
        Tap(engine, ScreenPoint(camera, new Vector3(-0.3f, -0.3f, 0)));
        Tap(engine, ScreenPoint(camera, new Vector3(0.3f, 0.3f, 0)));
        // The status is read before the save, which writes a message of its own. The road gets
        // number 0 because the new district has no roads yet.
        var told = engine.Context.Scenes.FindFirst<MapToolEditor>()!.Status.Text;
        Assert.Equal("Road 0 placed.", told);
        TapButton(engine, "Save");
        engine.Runner.RunFor(1);
        var view = OpenViewer(engine);

        // NewDistrict adds at the end, so the last district in the viewer is the one made here.
        var made = view.MapDefinition!.MapDistricts[^1];
        Assert.Equal(sampleDistricts + 1, view.MapDefinition.MapDistricts.Count);
        Assert.Equal(2, view.GetTiles(made.Id).Count);
        Assert.True(File.Exists(MapResources.FileOf(MapFiles.AuthoredResource)));
    }

    [Fact]
    public void A_drawn_run_refuses_a_save_while_it_goes_and_leaves_the_tiles_shown()
    {
        using var engine = new OldMapEngine();
        Open(engine, OldMapScenes.Tool);
        var view = engine.Context.Scenes.FindFirst<MapVisual>()!;
        var shown = view.Tiles.Count;
        var editor = engine.Context.Scenes.FindFirst<MapToolEditor>()!;

        editor.Display();
        // Two frames bring the drawn run under way; the save has to meet it while it is still
        // going.
        engine.Runner.RunFrames(2);
        engine.Await(editor.SaveAsync());
        Assert.Equal("Not saved: wait until the drawn run has finished.", editor.Status.Text);
        Assert.False(File.Exists(MapResources.FileOf(MapFiles.AuthoredResource)));

        // Two seconds are enough for the run to end by itself. The tile count must match the one
        // from before, so the drawing leaves nothing behind and removes nothing.
        engine.Runner.RunFor(2);
        Assert.False(ManualMapConverter.IsDisplaying);
        Assert.Equal(shown, view.Tiles.Count);
    }

    [Fact]
    public void The_tool_keeps_a_damaged_map_file_and_saves_nothing_over_it()
    {
        // This is well-formed JSON, unlike a file that breaks off, but the corner lacks y and z.
        const string Damaged = """{"DistrictDefinitions":[{"Id":0,"Bounds":[{"x":1}]}]}""";
        using var engine = new OldMapEngine();
        var file = MapResources.FileOf(MapFiles.AuthoredResource);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Damaged);
        Open(engine, OldMapScenes.Tool);

        TapButton(engine, "Save");
        engine.Runner.RunFor(1);

        Assert.Equal(Damaged, File.ReadAllText(file));
        // The refusal covers both files: no generated map may appear beside the damaged authored
        // one.
        Assert.False(File.Exists(MapResources.FileOf(MapFiles.GeneratedResource)));
        Assert.StartsWith("Not saved: The map file \"Data/map\" is damaged", engine.Context.Scenes.FindFirst<MapToolEditor>()!.Status.Text, StringComparison.Ordinal);
        Assert.NotEmpty(engine.TakeLoggedErrors());
    }

    internal static MapVisual OpenViewer(OldMapEngine engine)
    {
        Open(engine, OldMapScenes.Viewer);
        return engine.Context.Scenes.FindFirst<MapVisual>()!;
    }

    internal static void Open(OldMapEngine engine, string scene)
    {
        // Canvas and view get the same size before the scene loads, so that the corners of a
        // button can be used directly as pointer positions.
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
        RenderWorld.Current.View = new Viewport(UiCanvas.ReferenceSize.X, UiCanvas.ReferenceSize.Y);
        OldMapScenes.Register(engine.Context.Scenes);
        _ = engine.Context.Scenes.LoadAsync(scene);
        engine.Runner.RunFor(1);
    }

    internal static void TapButton(OldMapEngine engine, string name)
    {
        var corners = ((RectTransform)engine.Context.Scenes.Find(name)!.Transform).WorldCorners();
        // Corners 0 and 2 lie opposite each other, so their average is the centre.
        var centre = (corners[0] + corners[2]) / 2;
        Tap(engine, new Vector2(centre.X, centre.Y));
    }

    internal static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    internal static void Tap(OldMapEngine engine, Vector2 at)
    {
        // Press and release need a frame each to be seen as separate steps. The empty input at the
        // end clears the release, so a following tap starts fresh.
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: true, Released: false) });
        engine.Runner.RunFrames(1);
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: false, Released: true) });
        engine.Runner.RunFrames(1);
        PointerInput.Current.Submit(FrameInput.None);
        engine.Runner.RunFrames(1);
    }

    internal static void Drag(OldMapEngine engine, Vector2 from, Vector2 to, int steps = 10)
    {
        // The way is split evenly: 200 pixels in 10 steps are 20 per frame, passed along as the
        // touch's movement. The last step reaches the target and releases in the same frame.
        var step = (to - from) / steps;
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(from, Vector2.Zero, Pressed: true, Released: false) });
        engine.Runner.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            PointerInput.Current.Submit(new FrameInput { Touch = new Touch(from + (step * i), step, Pressed: false, Released: i == steps) });
            engine.Runner.RunFrames(1);
        }

        PointerInput.Current.Submit(FrameInput.None);
        engine.Runner.RunFrames(1);
    }
}
