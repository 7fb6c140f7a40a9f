/*
 * Builds the map scene in one pass: the camera first, then the district data, the two backdrops
 * and one tile per district, and last the controller that receives them all. The drawn city and
 * its tiles share world units centred on the picture's middle, so a tile's position comes straight
 * from its region's pixels. Everything drawn lies in one sorting layer, and the order numbers
 * alone decide what covers what: older art -110, city -100, then district fill 0, outline 1,
 * highlight ring 2, icon 3 and names 4.
 */
using System.Numerics;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Map.City;

/// <summary>
/// The scene "Map": the drawn city with a tile over each district, dragged sideways under an orthographic
/// camera, and the older art the node lists stand on.
/// </summary>
public static class CityScene
{
    // The city is drawn behind every screen canvas, whatever their orders.
    private const string Layer = "Background";

    // World units per canvas unit of a tile's name: a name stands about half a unit tall.
    private const float LabelScale = 0.0125f;
    private const float IconSize = 1.7f;
    /// <summary>
    /// Half the icon's side is 0.85, so the ring runs 0.3 units outside the middle of each side.
    /// </summary>
    private const float HighlightRadius = 1.15f;
    private static readonly Vector2 TapArea = new(3.4f, 3.2f);

    public static void Build(Scene scene)
    {
        var camera = AddCamera(scene);
        // A damaged regions file throws here, before the root or any tile exists.
        var regions = CityRegions.Load();
        var root = scene.Add(new SceneObject(MapController.RootName));

        var oldMap = new SceneObject("OldMap");
        // The height of 18 is twice the camera's OldSize of 9, so the older art fills the view
        // from top to bottom when that size is in use.
        oldMap.Attach(new SpriteRenderer { Sprite = UiLookups.OptionalSprite("Sprites/Backdrops/subway/far"), Size = new Vector2(3200f / 60, 18), SortingOrder = -110, SortingLayerName = Layer });
        oldMap.SetActive(false);
        root.Add(oldMap);

        var newMap = new SceneObject("NewMap");
        root.Add(newMap);
        newMap.Attach(new SpriteRenderer { Sprite = UiLookups.OptionalSprite(CityRegions.CityPath), Size = regions.WorldSize, SortingOrder = -100, SortingLayerName = Layer });
        var story = new SceneObject("StoryTiles");
        var side = new SceneObject("SideTiles");
        newMap.Add(story);
        newMap.Add(side);
        // The chapter becomes the tile's id, and the list handed to the controller runs in chapter
        // order whatever the order in the file.
        var tiles = regions.Regions.OrderBy(r => r.Chapter).Select(region => Tile(regions, region, camera.CameraComponent, story)).ToList();
        // Speed and slide range both derive from the camera's ReferenceSize, so a change of that
        // size carries over to them. The curve takes half widths: a 3840 pixel picture gives 16
        // units, and the 16:9 view gives 7.5 * 1.78 = 13.35.
        var scroller = newMap.Attach(new MapScroller
        {
            MapCamera = camera,
            MinX = -1,
            MaxX = 1,
            Speed = -(2 * camera.ReferenceSize / UiCanvas.ReferenceSize.Y) * MapCamera.WideAspect,
            MaxXCurve = ScrollRange(regions.WorldSize.X / 2, camera.ReferenceSize * MapCamera.WideAspect),
        });

        root.Attach(new MapController
        {
            MapTiles = tiles,
            StoryTilesParent = story,
            SideTilesParent = side,
            OldMap = oldMap,
            NewMap = newMap,
            MapCamera = camera,
            MapScroller = scroller,
            OwnedColor = Palette.Gold.WithAlpha(0x38),
            LockedColor = Palette.Ink.WithAlpha(0xb8),
            BeingConqueredColor = Palette.Loss.WithAlpha(0x30),
            BeingConqueredPulseColor = Palette.Loss.WithAlpha(0x88),
            UnlockableColor = Palette.Energy.WithAlpha(0x58),
            PulseCurve = AnimationCurve.EaseInOut(0, 0, 1, 1),
            PulseSpeed = 2.5f,
        });
    }

    /// <summary>
    /// How far the city may slide, by the share of a 16:9 screen's width shown: a narrower screen sees as much
    /// width as 16:9 (its camera shows more height), a wider one sees more and needs less room to slide.
    /// </summary>
    private static AnimationCurve ScrollRange(float cityHalfWidth, float shownHalfWidth)
    {
        // With half widths of 16 and 13.35 the city may slide 2.65 units either way before its
        // edge would enter a 16:9 view.
        var full = MathF.Max(0, cityHalfWidth - shownHalfWidth);
        // The share at which the whole city fits: 13.35 / 16 is about 0.834, and there the range
        // is 0. The middle key, at about 0.917, shows 14.56 and leaves 1.44. The keys ascend only
        // while the city is wider than the 16:9 view; the last one holds the range level for
        // narrower screens.
        var none = shownHalfWidth / cityHalfWidth;
        return new AnimationCurve(
            new Keyframe(none, 0),
            new Keyframe((none + 1) / 2, MathF.Max(0, cityHalfWidth - (shownHalfWidth / ((none + 1) / 2)))),
            new Keyframe(1, full),
            new Keyframe(4, full));
    }

    private static MapCamera AddCamera(Scene scene)
    {
        var holder = scene.Add(new SceneObject("MapCamera") { Tag = Camera.MainCameraTag });
        holder.Transform.Position = new Vector3(0, 0, -10);
        // This size only holds until MapCamera's first update, which recomputes it from
        // ReferenceSize; the two must be changed together.
        var camera = holder.Attach(new Camera { Projection = Projection.Orthographic, OrthographicSize = 7.5f });
        return holder.Attach(new MapCamera { CameraComponent = camera, ReferenceSize = 7.5f, OldSize = 9f });
    }

    private static MapTile Tile(CityRegions regions, CityRegions.Region region, Camera camera, SceneObject parent)
    {
        var centre = regions.ToWorld(region.Centre);
        var tile = new SceneObject("MapTile" + region.Chapter);
        tile.Transform.LocalPosition = new Vector3(centre, 0);
        parent.Add(tile);

        // Points are taken relative to the centre because the tile itself already stands there;
        // mesh and line both use these local points.
        var outline = region.Outline.Select(p => regions.ToWorld(p) - centre).ToList();
        var fill = tile.Attach(new MeshRenderer
        {
            Mesh = new Mesh([.. outline.Select(p => new Vector3(p, 0))], Polygon.Triangulate(outline)),
            SortingOrder = 0,
            SortingLayerName = Layer,
        });
        var edge = new SceneObject("Outline");
        var line = edge.Attach(new LineRenderer { UseWorldSpace = false, Width = 0.06f, StartColor = Palette.Ink, EndColor = Palette.Ink, SortingOrder = 1, SortingLayerName = Layer });
        // The first point is repeated at the end to close the line, so an outline needs at least
        // one point or building the scene throws.
        line.Positions.AddRange(outline.Append(outline[0]).Select(p => new Vector3(p, 0)));
        tile.Add(edge);

        // Names sit a little towards the middle of the city, clear of the screen's top and bottom bands.
        var iconAt = new Vector3(0, -centre.Y * 0.12f, 0);
        var highlight = Ring("Highlight", iconAt, HighlightRadius);
        tile.Add(highlight);
        var icon = new SceneObject("Icon");
        icon.Transform.LocalPosition = iconAt;
        var iconRenderer = icon.Attach(new SpriteRenderer { Size = new Vector2(IconSize, IconSize), SortingOrder = 3, SortingLayerName = Layer });
        tile.Add(icon);
        var (title, progress) = Labels(tile, camera, iconAt);
        // Taps are caught in a box around the icon, shifted with it, and not by the district's
        // outline.
        var collider = tile.Attach(new Collider { Size = TapArea, Offset = new Vector2(iconAt.X, iconAt.Y) });
        return tile.Attach(new MapTile
        {
            Id = region.Chapter,
            TitleText = title,
            ProgressText = progress,
            Icon = iconRenderer,
            Highlight = highlight,
            Renderer = fill,
            Collider = collider,
        });
    }

    private static SceneObject Ring(string name, Vector3 at, float radius)
    {
        var ring = new SceneObject(name);
        ring.Transform.LocalPosition = at;
        var line = ring.Attach(new LineRenderer { UseWorldSpace = false, Width = 0.14f, StartColor = Palette.Gold, EndColor = Palette.Gold, SortingOrder = 2, SortingLayerName = Layer });
        const int Steps = 48;
        // 48 steps of 7.5 degrees need 49 points, the last falling on the first again to close the
        // circle.
        line.Positions.AddRange(Enumerable.Range(0, Steps + 1).Select(i => new Vector3(
            radius * MathF.Cos(i * 2 * MathF.PI / Steps), radius * MathF.Sin(i * 2 * MathF.PI / Steps), 0)));
        return ring;
    }

    private static (Label Title, Label Progress) Labels(SceneObject tile, Camera camera, Vector3 iconAt)
    {
        // At LabelScale the 560 by 64 canvas covers 7 by 0.8 world units, wider than the tap area,
        // and the progress canvas 3 by 0.7.
        var title = WorldLabel("Title", camera, Game.Ui.Kit.Labels.Heading(name: "TitleText"), new Vector2(560, 64));
        title.label.Color = Palette.Text;
        title.label.OutlineWidth = Measure.OutlineWidth;
        title.canvas.Transform.LocalPosition = iconAt + new Vector3(0, 1.45f, 0);
        tile.Add(title.canvas);
        var progress = WorldLabel("Progress", camera, Game.Ui.Kit.Labels.Heading(name: "ProgressText"), new Vector2(240, 56));
        progress.label.Color = Palette.Gold;
        progress.label.OutlineWidth = Measure.OutlineWidth;
        progress.canvas.Transform.LocalPosition = iconAt + new Vector3(0, -1.4f, 0);
        tile.Add(progress.canvas);
        return (title.label, progress.label);
    }

    private static (SceneObject canvas, Label label) WorldLabel(string name, Camera camera, Label label, Vector2 size)
    {
        var canvas = UiCanvas.CreateWorld(name, camera, size, LabelScale);
        canvas.SortingOrder = 4;
        canvas.SortingLayer = Layer;
        label.Settings = label.Settings with { Horizontal = HorizontalAlignment.Center, Vertical = VerticalAlignment.Middle };
        // The label is stretched over the whole canvas, so its centred text lands on the canvas's
        // own position.
        Layout.Rect(label.SceneObject).Fill();
        canvas.SceneObject.Add(label.SceneObject);
        return (canvas.SceneObject, label);
    }
}
