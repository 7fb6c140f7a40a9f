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
        var canvases = system.ShownInDrawOrderReused();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!CanvasGroup.AllowsPointer(canvas.SceneObject) || !InsideAncestorMasks(system, canvas.SceneObject, screen))
            {
                continue;
            }

            if (Hit(system.CanvasToScreen(canvas), canvas.SceneObject, screen, isRoot: true) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    // Every element visited belongs to the one canvas, so they all share its mapping to the window; an element's
    // own point under the pointer is found only where a mask or a graphic asks for it.
    private static SceneObject? Hit(Matrix4x4 canvasToScreen, SceneObject node, Vector2 screen, bool isRoot)
    {
        if (!node.ActiveSelf || node.Transform is not RectTransform rect)
        {
            return null;
        }

        var (nested, group, mask) = Parts(node);
        if (nested && !isRoot || group is { IsActiveAndEnabled: true, BlocksPointer: false })
        {
            return null;
        }

        if (mask is { IsActiveAndEnabled: true }
            && (CanvasSystem.ScreenToLocal(rect, canvasToScreen, screen) is not { } inside || !rect.ContainsLocal(inside)))
        {
            return null;
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Hit(canvasToScreen, children[i], screen, isRoot: false) is { } hit)
            {
                return hit;
            }
        }

        return HitsOwnGraphic(canvasToScreen, node, rect, screen) ? node : null;
    }

    // What a hit test asks of an element's components, read in one look: whether it is a canvas of its own, and
    // its first group and mask.
    private static (bool Canvas, CanvasGroup? Group, RectMask? Mask) Parts(SceneObject node)
    {
        var canvas = false;
        CanvasGroup? group = null;
        RectMask? mask = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRemoved)
            {
                continue;
            }

            canvas |= component is UiCanvas;
            group ??= component as CanvasGroup;
            mask ??= component as RectMask;
        }

        return (canvas, group, mask);
    }

    private static bool HitsOwnGraphic(Matrix4x4 canvasToScreen, SceneObject node, RectTransform rect, Vector2 screen)
    {
        Vector2? local = null;
        var components = node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
            {
                local ??= CanvasSystem.ScreenToLocal(rect, canvasToScreen, screen);
                if (local is not { } point)
                {
                    return false;
                }

                if (graphic.Hits(point))
                {
                    return true;
                }
            }
        }

        return false;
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
