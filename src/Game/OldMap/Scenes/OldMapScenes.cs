using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.MapOld;

/// <summary>The old district map's own scenes: the viewer and the authoring tool. Nothing in the game's flow opens them.</summary>
public static class OldMapScenes
{
    public const string Viewer = "OldMap";
    public const string Tool = "MapTool";

    // The pan is multiplied by the frame time: at this speed the map follows the pointer at 60 frames a second.
    private const float PanSpeed = 120;

    // How far the camera's centre may go from the city's: far enough to frame a corner district, not so far
    // that the view leaves the drawn city.
    private static readonly Vector2 ViewReach = new(6, 3.5f);

    // Above every tile, label and editor marker drawn in the world.
    private const int HudOrder = 100;

    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Viewer, BuildViewer);
        scenes.Register(Tool, MapToolScene.Build);
    }

    /// <summary>The map view, its camera and the glue that draws the generated map's tiles.</summary>
    internal static (MapVisual Visual, MapCamera Camera) AddMap(Scene scene, out SceneObject root)
    {
        var camera = MapStage.AddCamera(scene);
        var mapCamera = camera.SceneObject.Attach(new MapCamera
        {
            Camera = camera,
            fingerScrollSpeed = PanSpeed,
            minZoom = 1,
            maxZoom = MapStage.CitySize.Y / 2,
            minX = -ViewReach.X,
            maxX = ViewReach.X,
            minY = -ViewReach.Y,
            maxY = ViewReach.Y,
            smoothZoomTime = 0.45f,
        });
        camera.SceneObject.Attach(new MapCameraDriver { MapCamera = mapCamera });
        MapStage.AddCity(scene);
        root = scene.Add(new SceneObject("Map"));
        var visual = root.Attach(new MapVisual
        {
            MapCamera = mapCamera,
            EnemyColor = MapLook.FamilyColours(),
            mapTilePrefab = OldMapTemplates.Tile,
            MapDistrictUiPrefab = OldMapTemplates.DistrictLabel,
        });
        mapCamera.MapVisual = visual;
        return (visual, mapCamera);
    }

    /// <summary>A panel in the top left corner with a title, a status line and the given buttons.</summary>
    internal static Label AddHud(Scene scene, string title, params KelmButton[] buttons)
    {
        var canvas = UiCanvas.CreateScreen("Hud", sortingOrder: HudOrder);
        scene.Add(canvas.SceneObject);
        var status = Labels.Body(name: "Status");
        status.Settings = status.Settings with { Wrap = true };
        Layout.Sized(status, 620);
        var heading = Labels.Title(name: "Title");
        heading.Text = title;
        var panel = Panels.Plain("Panel", Gap.Medium, [heading, status, Layout.Row(Gap.Medium, [.. buttons.Select(b => (Piece)b)])]);
        canvas.SceneObject.Add(Layout.Anchored(Layout.Fitted(panel), Vector2.Zero));
        return status;
    }

    /// <summary>A row of buttons along the bottom of the screen.</summary>
    internal static SceneObject AddCommandRow(Scene scene, params KelmButton[] buttons)
    {
        var canvas = UiCanvas.CreateScreen("Commands", sortingOrder: HudOrder);
        scene.Add(canvas.SceneObject);
        var row = Panels.Plain("Row", Gap.Medium, Layout.Row(Gap.Medium, [.. buttons.Select(b => (Piece)b)]));
        canvas.SceneObject.Add(Layout.Anchored(Layout.Fitted(row), new Vector2(0, 1)));
        return row;
    }

    private static void BuildViewer(Scene scene)
    {
        MapStage.UseContent(scene);
        var (visual, camera) = AddMap(scene, out var root);
        var wholeCity = Buttons.Plain("WHOLE CITY", "WholeCity");
        var status = AddHud(scene, "OLD DISTRICT MAP", wholeCity);
        var bootstrap = root.Attach(new MapBootstrap { mapVisual = visual });
        var view = root.Attach(new OldMapView { Visual = visual, Bootstrap = bootstrap, MapCamera = camera, Status = status });
        wholeCity.RegisterAction(InteractionType.Click, () =>
        {
            view.ShowWholeCity();
            return Task.CompletedTask;
        }, onlyOnInteractable: true);
    }
}
