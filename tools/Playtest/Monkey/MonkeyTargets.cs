using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;

namespace PortKelm.Tools.Playtest.Monkey;

/// <summary>
/// The widgets a player could press right now: live, switched on, taking taps or drags, and the front-most
/// thing under their own middle, so that a covered or greyed-out button is not among them.
/// </summary>
internal static class MonkeyTargets
{
    public static List<Vector2> Find(Vector2 screen)
    {
        var system = CanvasSystem.Current;
        var found = new List<Vector2>();
        foreach (var canvas in system.ShownInDrawOrder())
        {
            foreach (var element in LiveDescendants(canvas.SceneObject).Where(TakesPointer))
            {
                var rect = (RectTransform)element.Transform;
                var centre = system.LocalToScreen(rect, new Vector2(rect.Rect.MidX, rect.Rect.MidY));
                if (centre.X >= 0 && centre.Y >= 0 && centre.X < screen.X && centre.Y < screen.Y
                    && IsWithin(CanvasRaycaster.Raycast(system, centre), element))
                {
                    found.Add(centre);
                }
            }
        }

        return found;
    }

    private static IEnumerable<SceneObject> LiveDescendants(SceneObject root) =>
        root.Children.Where(c => c.ActiveSelf && c.Transform is RectTransform).SelectMany(c => LiveDescendants(c).Prepend(c));

    private static bool TakesPointer(SceneObject element) =>
        element.Components.Any(c => c.IsActiveAndEnabled
            && c is IPointerClickHandler or IPointerDownHandler or IDragHandler
            && c is not Selectable { IsInteractable: false });

    private static bool IsWithin(SceneObject? node, SceneObject ancestor)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
