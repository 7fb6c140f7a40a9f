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

        var generated = MapFiles.ReadGenerated(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", MapFiles.GeneratedResource + ".json")));
        Assert.Equal(generated.GetMapTiles().Count, view.Tiles.Count);
        Assert.All(view.Tiles, t => Assert.Equal(t.Definition!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), t.HoodUi!.NumberText.Text));
        Assert.Contains(view.Tiles, t => t.Definition!.DistrictId == 1 && t.Definition.Points.Length == 3);
    }

    [Fact]
    public void A_click_on_a_district_selects_it_and_zooms_in()
    {
        using var engine = new OldMapEngine();
        var view = OpenViewer(engine);
        var camera = view.MapCamera!.Camera;
        var tile = view.GetTile(5, 1)!;

        Tap(engine, ScreenPoint(camera, tile.Transform.Position));
        engine.Runner.RunFor(1);

        Assert.Equal(5, MapVisual.SelectedDistrict?.Id);
        Assert.True(camera.OrthographicSize < MapStage.CitySize.Y / 2);
    }

    [Fact]
    public void A_drag_pans_the_map_and_is_no_click()
    {
        using var engine = new OldMapEngine();
        var view = OpenViewer(engine);
        var camera = view.MapCamera!.Camera;
        view.MapCamera.ZoomToDistrict(3, smooth: false);
        var before = camera.Transform.Position;
        var start = new Vector2(900, 600);

        Drag(engine, start, start + new Vector2(-200, 0));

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
        Assert.Single(engine.TakeLoggedErrors());
    }

    internal static MapVisual OpenViewer(OldMapEngine engine)
    {
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
        OldMapScenes.Register(engine.Context.Scenes);
        _ = engine.Context.Scenes.LoadAsync(OldMapScenes.Viewer);
        engine.Runner.RunFor(1);
        return engine.Context.Scenes.FindFirst<MapVisual>()!;
    }

    internal static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    internal static void Tap(OldMapEngine engine, Vector2 at)
    {
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: true, Released: false) });
        engine.Runner.RunFrames(1);
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: false, Released: true) });
        engine.Runner.RunFrames(1);
        PointerInput.Current.Submit(FrameInput.None);
        engine.Runner.RunFrames(1);
    }

    internal static void Drag(OldMapEngine engine, Vector2 from, Vector2 to, int steps = 10)
    {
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
