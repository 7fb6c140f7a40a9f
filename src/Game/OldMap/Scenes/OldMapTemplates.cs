/*
 * Builds in code the two templates of the old map, which OldMapView instantiates once per tile and
 * once per labelled district. The getters ask the shared template registry by path and hand it the
 * build method. Both builders make their text and icons on a world canvas from WorldCanvas, so the
 * main camera must exist before either is built. Sorting orders stack the parts: mesh 0, outline
 * 1, tile label 2, district label 3. Parts that depend on a tile's or district's state start
 * hidden, and MapHoodUi and MapDistrictUi switch them on.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.MapOld;

/// <summary>The old map's templates: a tile with its mesh, outline and label, and a district's label.</summary>
internal static class OldMapTemplates
{
    public const string TilePath = "OldMap/Tile";
    public const string DistrictLabelPath = "OldMap/DistrictLabel";

    // World units per canvas unit of a label: a tile number stands about a third of a unit tall.
    private const float LabelScale = 0.0055f;

    public static Template Tile => EngineContext.Current.Templates.GetOrRegister(TilePath, BuildTile);

    public static Template DistrictLabel => EngineContext.Current.Templates.GetOrRegister(DistrictLabelPath, BuildDistrictLabel);

    private static SceneObject BuildTile()
    {
        var tile = new SceneObject("Tile");
        var mesh = tile.Attach(new MeshRenderer { SortingOrder = 0 });
        var outline = new SceneObject("Outline");
        // The line has no points yet: OldMapView adds them per tile, and with world space off they
        // are read relative to the tile.
        var line = outline.Attach(new LineRenderer { UseWorldSpace = false, Width = 0.035f, StartColor = MapLook.Outline, EndColor = MapLook.Outline, SortingOrder = 1 });
        tile.Add(outline);
        var label = HoodLabel();
        tile.Add(label.SceneObject);
        tile.Attach(new MapTile { MeshRenderer = mesh, Outlines = line, HoodUi = label });
        return tile;
    }

    private static MapHoodUi HoodLabel()
    {
        // At LabelScale the canvas covers 200 * 0.0055 = 1.1 by 120 * 0.0055 = 0.66 world units.
        var canvas = WorldCanvas("Label", new Vector2(200, 120), sortingOrder: 2);
        var root = canvas.SceneObject;
        var number = Labels.Title(name: "Number");
        number.Settings = number.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center, Vertical = Engine.Text.VerticalAlignment.Middle };
        Layout.Rect(number.SceneObject).Fill();
        root.Add(number.SceneObject);
        var warning = Icon("Warning", "Sprites/Ui/Info", new Vector2(0, 0));
        // The sprite must start as null, because MapHoodUi.ShowWarning takes any main sprite to
        // mean that the tile has an icon, and then holds the warning back.
        var main = Icon("MainIcon", null, new Vector2(-26, 0));
        var side = Icon("SideIcon", null, new Vector2(30, 0));
        root.Add(warning.SceneObject);
        root.Add(main.SceneObject);
        root.Add(side.SceneObject);
        warning.SceneObject.SetActive(false);
        main.SceneObject.SetActive(false);
        side.SceneObject.SetActive(false);
        // The warning is left out of the graphics list, so MapHoodUi.SetInteractable never changes
        // its transparency.
        return root.Attach(new MapHoodUi
        {
            NumberText = number,
            NumberObject = number.SceneObject,
            WarningIcon = warning.SceneObject,
            MainIconObject = main.SceneObject,
            SideIconObject = side.SceneObject,
            MainIconImage = main,
            SideIconImage = side,
            graphics = [number, main, side],
            IdToSpriteList = MapLook.LimitIcons(),
            IdToColorList = MapLook.TraitColours(),
        });
    }

    private static SceneObject BuildDistrictLabel()
    {
        var canvas = WorldCanvas("DistrictLabel", new Vector2(420, 150), sortingOrder: 3);
        var root = canvas.SceneObject;
        // OldMapView finds this child by the name "Name" to write the district's name, so renaming
        // it here alone breaks the label.
        var title = Labels.Heading(name: "Name");
        title.Color = Palette.Text;
        title.OutlineWidth = Measure.OutlineWidth;
        title.Settings = title.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        Layout.Rect(title.SceneObject).Place(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(420, 56));
        root.Add(title.SceneObject);
        var lockText = Labels.Note(name: "LockText");
        lockText.Settings = lockText.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        Layout.Rect(lockText.SceneObject).Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(420, 40));
        root.Add(lockText.SceneObject);
        // Both icons sit on the same spot, which is why MapDistrictUi.ShowCollection switches the
        // warning off when it shows the collection.
        var warning = Icon("Warning", "Sprites/Ui/Info", new Vector2(0, 20));
        var collection = Icon("Collection", "Sprites/Ui/Check", new Vector2(0, 20));
        root.Add(warning.SceneObject);
        root.Add(collection.SceneObject);
        lockText.SceneObject.SetActive(false);
        warning.SceneObject.SetActive(false);
        collection.SceneObject.SetActive(false);
        root.Attach(new MapDistrictUi { Warning = warning.SceneObject, Collection = collection.SceneObject, LockText = lockText });
        return root;
    }

    private static UiCanvas WorldCanvas(string name, Vector2 size, int sortingOrder)
    {
        // Fails at once with a clear message when no main camera exists, rather than building a
        // canvas without one.
        var camera = Camera.Main ?? throw new InvalidOperationException("The old map's labels need the map camera.");
        var canvas = UiCanvas.CreateWorld(name, camera, size, LabelScale);
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    private static Image Icon(string name, string? sprite, Vector2 at)
    {
        var element = Layout.Element(name);
        Layout.Rect(element).Place(new Vector2(0.5f, 0.5f), at, new Vector2(Measure.Icon, Measure.Icon));
        // A null path leaves the sprite empty for MapHoodUi to fill later. Raycasts are off so
        // that an icon does not take the pointer from the tile beneath it.
        return element.Attach(new Image { Sprite = sprite is null ? null : Assets.TryLoad<Sprite>(sprite), PreserveAspect = true, RaycastTarget = false });
    }
}
