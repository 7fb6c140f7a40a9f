using System.Numerics;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// Draws canvases onto a Skia canvas in window pixels: the same code draws to the window's GL surface and to
/// memory. A canvas draws its own subtree, parents before children, and leaves nested canvases to their own
/// turn in the sort order.
/// </summary>
public static class CanvasRenderer
{
    /// <summary>Draws every shown canvas, back to front, after laying them out.</summary>
    public static void DrawAll(SKCanvas target, CanvasSystem system)
    {
        system.LayOutBeforeDrawing();
        foreach (var canvas in system.ShownInDrawOrder())
        {
            Draw(target, system, canvas);
        }
    }

    /// <summary>Draws one canvas, for hosts that interleave canvases with world sprites by sort order.</summary>
    public static void Draw(SKCanvas target, CanvasSystem system, UiCanvas canvas)
    {
        system.LayOutForDrawing();
        target.Save();
        ClipToAncestorMasks(target, system, canvas.SceneObject);
        DrawSubtree(target, system, canvas.SceneObject, GroupAlpha(canvas.SceneObject.Parent), isRoot: true);
        target.Restore();
    }

    /// <summary>
    /// Draws the area under <paramref name="root"/>, nested canvases included, as it looks once shown, though the
    /// root is hidden and its groups faded out: for a rehearsal of a screen still to come. What is switched off
    /// under the root stays undrawn.
    /// </summary>
    public static void DrawAsShown(SKCanvas target, CanvasSystem system, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        target.Save();
        DrawSubtree(target, system, root, alpha: 1, isRoot: true, asShown: true);
        target.Restore();
    }

    private static void DrawSubtree(SKCanvas target, CanvasSystem system, SceneObject node, float alpha, bool isRoot, bool asShown = false)
    {
        if (node.Transform is RectTransform rect)
        {
            DrawSubtree(new Pass(target, system, asShown), node, system.CanvasToScreen(rect.Owner.GetComponentInParent<UiCanvas>(includeInactive: true)), alpha, isRoot);
        }
    }

    // The canvas's own mapping to the window is the same for everything under it, and finding it costs a walk to
    // the canvas: it is found once, and again only under a nested canvas drawn along with its parent.
    private static void DrawSubtree(in Pass pass, SceneObject node, Matrix4x4 toScreen, float alpha, bool isRoot)
    {
        var asShown = pass.AsShown;
        if (!node.ActiveSelf && !(asShown && isRoot) || node.Transform is not RectTransform rect)
        {
            return;
        }

        var parts = Parts.Of(node);
        if (parts.Canvas && !isRoot && !asShown)
        {
            return;
        }

        if (!asShown && parts.Group is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0.001f)
        {
            return;
        }

        if (parts.Canvas && !isRoot)
        {
            toScreen = pass.System.CanvasToScreen(rect.Owner.GetComponentInParent<UiCanvas>(includeInactive: true));
        }

        var target = pass.Target;
        var matrix = CanvasSystem.ElementToScreen(rect, toScreen);
        if (parts.Graphics)
        {
            DrawGraphics(target, node, matrix, alpha, asShown);
        }

        var masked = parts.Mask is { } mask && (asShown ? mask.Enabled : mask.IsActiveAndEnabled);
        if (masked)
        {
            target.Save();
            target.SetMatrix(matrix);
            target.ClipRect(rect.Rect, antialias: true);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawSubtree(pass, children[i], toScreen, alpha, isRoot: false);
        }

        if (masked)
        {
            target.Restore();
        }
    }

    private static void DrawGraphics(SKCanvas target, SceneObject node, SKMatrix matrix, float alpha, bool asShown)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && (asShown ? graphic.Enabled : graphic.IsActiveAndEnabled))
            {
                // Each graphic may clip or move the canvas for itself only.
                target.Save();
                target.SetMatrix(matrix);
                if (graphic.DrawBounds is not { } bounds || !target.QuickReject(bounds))
                {
                    graphic.Draw(target, alpha);
                }

                target.Restore();
            }
        }
    }

    // One drawing of a subtree: onto which canvas, for which canvases, and whether as it will look once shown.
    private readonly record struct Pass(SKCanvas Target, CanvasSystem System, bool AsShown);

    // What of an object's components the drawing asks about, found in one look through them: the first of each
    // kind still attached, as asking for each would find.
    private readonly record struct Parts(bool Canvas, CanvasGroup? Group, RectMask? Mask, bool Graphics)
    {
        public static Parts Of(SceneObject node)
        {
            var (canvas, graphics) = (false, false);
            var (group, mask) = ((CanvasGroup?)null, (RectMask?)null);
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Graphic:
                        graphics = true;
                        break;
                    case { IsRemoved: true }:
                        break;
                    case UiCanvas:
                        canvas = true;
                        break;
                    case CanvasGroup found:
                        group ??= found;
                        break;
                    case RectMask found:
                        mask ??= found;
                        break;
                }
            }

            return new Parts(canvas, group, mask, graphics);
        }
    }

    private static void ClipToAncestorMasks(SKCanvas target, CanvasSystem system, SceneObject node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && parent.Transform is RectTransform rect)
            {
                target.SetMatrix(system.ElementToScreen(rect));
                target.ClipRect(rect.Rect, antialias: true);
            }
        }

        target.ResetMatrix();
    }

    private static float GroupAlpha(SceneObject? node)
    {
        var alpha = 1f;
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }
}
