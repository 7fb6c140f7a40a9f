using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>Makes a box fit its new text in the same frame, before it is drawn.</summary>
internal static class LayoutRefresh
{
    public static void Refresh(LayoutGroup group)
    {
        group.Enabled = false;
        group.Enabled = true;
        if (group.SceneObject.GetComponentInParent<UiCanvas>(includeInactive: true) is { } canvas)
        {
            CanvasLayout.Rebuild(canvas.RootCanvas.Rect);
        }
    }
}
