using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;

namespace PortKelm.Game.Ui.Areas;

/// <summary>The objects areas are built on: full-screen, switched off until shown, each with its own canvas and group.</summary>
public static class AreaObjects
{
    /// <summary>A dialog's object: its canvas takes the sorting order the dialog layer gives it.</summary>
    public static SceneObject Dialog(string name) => Make(name, sortingOrder: 0);

    /// <summary>A panel's object, drawn at its own fixed order among the dialogs.</summary>
    public static SceneObject Panel(string name, int sortingOrder) => Make(name, sortingOrder);

    private static SceneObject Make(string name, int sortingOrder)
    {
        var area = Layout.Filling(name);
        area.Attach(new UiCanvas { SortingOrder = sortingOrder, SortingLayer = UiCanvas.ScreensLayer });
        area.Attach(new CanvasGroup());
        area.SetActive(false);
        return area;
    }
}
