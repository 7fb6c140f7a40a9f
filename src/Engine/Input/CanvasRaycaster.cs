using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Input;

/// <summary>
/// Finds the graphic under a window point: canvases from front to back by sort order, and inside a canvas the
/// last drawn first. Objects behind a group that does not block the pointer, outside a mask, or on a canvas
/// that is switched off are not hit.
/// </summary>
public static class CanvasRaycaster
{
    /// <summary>The object of the front-most graphic under the point, or none.</summary>
    public static SceneObject? Raycast(CanvasSystem system, Vector2 screen)
    {
        var canvases = system.ShownInDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!CanvasGroup.AllowsPointer(canvas.SceneObject) || !InsideAncestorMasks(system, canvas.SceneObject, screen))
            {
                continue;
            }

            if (Hit(system, canvas.SceneObject, screen, isRoot: true) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static SceneObject? Hit(CanvasSystem system, SceneObject node, Vector2 screen, bool isRoot)
    {
        if (!node.ActiveSelf || node.Transform is not RectTransform rect || !isRoot && node.GetComponent<UiCanvas>() is not null)
        {
            return null;
        }

        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksPointer: false })
        {
            return null;
        }

        var local = system.ScreenToLocal(rect, screen);
        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && (local is not { } inside || !rect.ContainsLocal(inside)))
        {
            return null;
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Hit(system, children[i], screen, isRoot: false) is { } hit)
            {
                return hit;
            }
        }

        if (local is not { } point)
        {
            return null;
        }

        var components = node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.Hits(point))
            {
                return node;
            }
        }

        return null;
    }

    private static bool InsideAncestorMasks(CanvasSystem system, SceneObject node, Vector2 screen)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && parent.Transform is RectTransform rect
                && (system.ScreenToLocal(rect, screen) is not { } local || !rect.ContainsLocal(local)))
            {
                return false;
            }
        }

        return true;
    }
}
