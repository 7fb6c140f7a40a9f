using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.App.Scenes;

/// <summary>
/// The three scenes of screens loaded at boot, each with a loader that hands its dialogs and panels to the UI
/// manager, and the scenes the app states load: the landing, the map and the battle.
/// </summary>
internal static class ScreenScenes
{
    /// <summary>A scene of screens: its dialogs, panels and tutorials go to the UI manager when it loads.</summary>
    public static void Screens(Scene scene, Action<SceneObject, SceneObject>? addAreas = null, Action<SceneObject>? addTutorials = null)
    {
        var dialogs = Layout.Filling("Dialogs");
        var panels = Layout.Filling("Panels");
        addAreas?.Invoke(dialogs, panels);
        var loader = new SceneObject("UILoader");
        loader.Add(dialogs);
        loader.Add(panels);
        var tutorials = Tutorials(loader, addTutorials);
        loader.Attach(new UILoader { Dialogs = dialogs, Panels = panels, Tutorials = tutorials });
        scene.Add(loader);
    }

    /// <summary>The landing page stands on the harbour at night until its screens are built.</summary>
    public static void Landing(Scene scene)
    {
        var canvas = Engine.Canvas.UiCanvas.CreateScreen("Landing", sortingOrder: -50);
        canvas.SceneObject.Add(Frames.Backdrop("Sprites/Boot/Backdrop").SceneObject);
        scene.Add(canvas.SceneObject);
    }

    private static SceneObject? Tutorials(SceneObject loader, Action<SceneObject>? addTutorials)
    {
        if (addTutorials is null)
        {
            return null;
        }

        var tutorials = Layout.Filling("Tutorials");
        addTutorials(tutorials);
        loader.Add(tutorials);
        return tutorials;
    }

    public static void Empty(Scene scene)
    {
    }
}
