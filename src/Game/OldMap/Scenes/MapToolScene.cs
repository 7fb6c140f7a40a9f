/*
 * Builds the scene in the order its parts need each other. The content and the map come first,
 * then the buttons, since AddHud takes them and returns the status label that the view and the
 * editor require. The click actions are registered last, once the editor exists for them to act
 * on.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;

namespace PortKelm.MapOld;

/// <summary>The authoring scene: the tool, the map view it previews on, the editor of the current district and its commands.</summary>
internal static class MapToolScene
{
    public static void Build(Scene scene)
    {
        MapStage.UseContent(scene);
        var (visual, camera) = OldMapScenes.AddMap(scene, out var root);
        var tool = root.Attach(new ManualMapTool());
        // Each command takes the editor as an argument because none exists yet when this table is
        // made.
        var commands = new (string Caption, Action<MapToolEditor> Run)[]
        {
            ("LOAD", e => e.Load()),
            ("NEW", e => e.NewDistrict()),
            ("REMOVE", e => e.RemoveDistrict()),
            ("NEXT", e => e.NextDistrict()),
            ("CORNERS", e => e.Mode = MapToolEditor.EditMode.Corners),
            ("ROAD", e => e.Mode = MapToolEditor.EditMode.Road),
            ("SPLIT", e => e.Mode = MapToolEditor.EditMode.Split),
            ("GENERATE", e => e.Generate()),
            ("DRAW RUN", e => e.Display()),
        };
        // The object name swaps spaces for underscores: "DRAW RUN" becomes "DRAW_RUN".
        var buttons = commands.Select(c => Buttons.Plain(c.Caption, c.Caption.Replace(' ', '_'))).ToList();
        var save = Buttons.Gold("SAVE", "Save");
        // The first four commands, LOAD to NEXT, go in the top panel; the other five join SAVE
        // below.
        var status = OldMapScenes.AddHud(scene, "MAP TOOL", [.. buttons.Take(4)]);
        var editRow = OldMapScenes.AddCommandRow(scene, [.. buttons.Skip(4), save]);
        var catcher = scene.Add(new SceneObject("Editor"));
        catcher.Transform.Position = new Vector3(0, 0, -1);
        // An unseen sheet over the preview tiles, under the editor's markers, takes the author's clicks.
        catcher.Attach(new MeshRenderer { Mesh = Mesh.Quad(MapStage.CitySize.X * 2, MapStage.CitySize.Y * 2), Color = SkiaSharp.SKColors.Transparent, SortingOrder = 5 });
        var view = root.Attach(new OldMapView { Visual = visual, MapCamera = camera, Status = status });
        var editor = catcher.Attach(new MapToolEditor { Tool = tool, View = view, Camera = camera.Camera, Status = status });
        for (var i = 0; i < commands.Length; i++)
        {
            // Copied per turn, because a lambda reading commands[i] would see i after the loop,
            // when it is 9 and out of range.
            var run = commands[i].Run;
            buttons[i].RegisterAction(InteractionType.Click, () =>
            {
                run(editor);
                return Task.CompletedTask;
            }, onlyOnInteractable: true);
        }

        save.RegisterAction(InteractionType.Click, editor.SaveAsync, onlyOnInteractable: true);
        _ = editRow;
    }
}
