using System.Numerics;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Canvas.Layout;

/// <summary>
/// Rebuilds the layouts of a canvas subtree: widths first, everywhere, then heights, so that wrapped text knows
/// its width before it is asked for its height. Inactive children and those that ignore layout take no cell.
/// An element wholly outside the mask that clips it (a card scrolled out of its list) keeps its own place, but
/// its insides are laid out only once it comes into view: until then nothing of it is drawn or hit, and a long
/// list costs the cards it shows rather than all of them.
/// </summary>
public static class CanvasLayout
{
    /// <summary>Lays out the subtree under <paramref name="root"/> now, so its sizes can be read at once.</summary>
    public static void Rebuild(RectTransform root)
    {
        var picture = root.Owner.Context.Picture;
        var before = picture.Version;
        var pass = Pass.Rent();
        try
        {
            for (var axis = 0; axis < 2; axis++)
            {
                pass.Measured.Clear();
                pass.Arrange(root.Owner, axis);
            }
        }
        finally
        {
            pass.Return();
        }

        if (picture.Version != before)
        {
            // Whatever the pass moved, even only moved, is for the next layout of the whole canvas to see.
            picture.Mark();
        }
    }

    /// <summary>What an element asks for along an axis: its layout group's needs, its content's, or its present size.</summary>
    public static AxisSize Measure(SceneObject element, int axis)
    {
        var pass = Pass.Rent();
        try
        {
            return pass.Measure(element, axis);
        }
        finally
        {
            pass.Return();
        }
    }

    // Every frame lays out every shown canvas, so a pass keeps its lists for the next one instead of making new.
    private sealed class Pass
    {
        [ThreadStatic]
        private static Pass? spare;

        private readonly Stack<List<SceneObject>> childLists = [];
        private readonly Stack<List<AxisSize>> sizeLists = [];
        private readonly Stack<(Matrix4x4 WorldToMask, SKRect Rect)> masks = [];
        private readonly HashSet<SceneObject> widthsLeft = [];

        public Dictionary<SceneObject, AxisSize> Measured { get; } = [];

        public static Pass Rent()
        {
            var pass = spare ?? new Pass();
            spare = null;
            return pass;
        }

        public void Return()
        {
            Measured.Clear();
            masks.Clear();
            widthsLeft.Clear();
            spare = this;
        }

        public void Arrange(SceneObject element, int axis) => Arrange(element, axis, inGrid: false);

        public AxisSize Measure(SceneObject element, int axis)
        {
            if (Measured.TryGetValue(element, out var known))
            {
                return known;
            }

            var rect = (RectTransform)element.Transform;
            var size = Own(element, rect, axis);
            if (element.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } overrides)
            {
                size = overrides.Apply(size, axis);
            }

            Measured[element] = size;
            return size;
        }

        private AxisSize Own(SceneObject element, RectTransform rect, int axis)
        {
            if (element.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            {
                var children = LayoutChildren(element);
                var sizes = MeasureAll(children, axis);
                var size = group.Measure(axis, sizes, rect);
                Release(children, sizes);
                return size;
            }

            foreach (var component in element.Components)
            {
                if (component is ILayoutSource { LayoutSize: { } asked } && component.IsActiveAndEnabled)
                {
                    return axis == 0 ? asked.Width : asked.Height;
                }
            }

            return AxisSize.Fixed(axis == 0 ? rect.Width : rect.Height);
        }

        private void Fit(SceneObject element, RectTransform rect, int axis)
        {
            if (element.GetComponent<ContentFitter>() is not { IsActiveAndEnabled: true } fitter || fitter.Along(axis) == FitMode.None)
            {
                return;
            }

            var wanted = Measure(element, axis);
            var length = fitter.Along(axis) == FitMode.Min ? wanted.Min : wanted.Preferred;
            SetLength(rect, axis, length);
            Measured.Clear();
        }

        private void Place(LayoutGroup group, RectTransform rect, int axis)
        {
            var children = LayoutChildren(group.SceneObject);
            var sizes = MeasureAll(children, axis);
            var slots = group.Arrange(axis, sizes, rect);
            var controls = group.Controls(axis);
            for (var i = 0; i < children.Count; i++)
            {
                var child = (RectTransform)children[i].Transform;
                var (start, length) = slots[i];
                if (!controls)
                {
                    length = axis == 0 ? child.Width : child.Height;
                }

                PlaceChild(child, axis, start, length);
            }

            Release(children, sizes);
        }

        private List<SceneObject> LayoutChildren(SceneObject element)
        {
            var list = childLists.TryPop(out var spareList) ? spareList : [];
            var children = element.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var c = children[i];
                if (c.ActiveSelf && c.Transform is RectTransform && c.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
                {
                    list.Add(c);
                }
            }

            return list;
        }

        private List<AxisSize> MeasureAll(List<SceneObject> children, int axis)
        {
            var sizes = sizeLists.TryPop(out var spareList) ? spareList : [];
            for (var i = 0; i < children.Count; i++)
            {
                sizes.Add(Measure(children[i], axis));
            }

            return sizes;
        }

        private void Release(List<SceneObject> children, List<AxisSize> sizes)
        {
            children.Clear();
            sizes.Clear();
            childLists.Push(children);
            sizeLists.Push(sizes);
        }

        private static void PlaceChild(RectTransform child, int axis, float start, float length)
        {
            // Placed children hang from the group's top-left corner on the axis being laid out.
            var anchorMin = child.AnchorMin;
            var anchorMax = child.AnchorMax;
            var position = child.AnchoredPosition;
            var delta = child.SizeDelta;
            if (axis == 0)
            {
                child.AnchorMin = new Vector2(0, anchorMin.Y);
                child.AnchorMax = new Vector2(0, anchorMax.Y);
                child.SizeDelta = new Vector2(length, delta.Y);
                child.AnchoredPosition = new Vector2(start + (length * child.Pivot.X), position.Y);
            }
            else
            {
                child.AnchorMin = new Vector2(anchorMin.X, 0);
                child.AnchorMax = new Vector2(anchorMax.X, 0);
                child.SizeDelta = new Vector2(delta.X, length);
                child.AnchoredPosition = new Vector2(position.X, start + (length * child.Pivot.Y));
            }
        }

        // A grid cell's place does not hang on what it holds, so under a mask a new cell's insides wait for its
        // height to place it before they are laid out, or are left alone when that puts it out of view.
        private void Arrange(SceneObject element, int axis, bool inGrid)
        {
            if (element.Transform is not RectTransform rect || !element.ActiveInHierarchy)
            {
                return;
            }

            if (masks.TryPeek(out var mask) && (axis == 0 && inGrid && !rect.IsLaidOut || IsOutside(rect, mask)))
            {
                if (axis == 0)
                {
                    widthsLeft.Add(element);
                }

                return;
            }

            if (axis == 1 && widthsLeft.Remove(element))
            {
                // Out of view when the widths were laid out, and in view now that the heights have moved it.
                ArrangeWidths(element);
                Measured.Clear();
            }

            Fit(element, rect, axis);
            var group = element.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } active ? active : null;
            if (group is not null)
            {
                Place(group, rect, axis);
            }

            var masked = false;
            if (element.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && Matrix4x4.Invert(rect.LocalToWorld, out var worldToMask))
            {
                masks.Push((worldToMask, rect.Rect));
                masked = true;
            }

            var children = element.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Arrange(children[i], axis, group is GridLayout);
            }

            rect.IsLaidOut |= axis == 1;

            if (masked)
            {
                masks.Pop();
            }
        }

        // Its corners are compared with the mask in the mask's own space.
        private static bool IsOutside(RectTransform rect, (Matrix4x4 WorldToMask, SKRect Rect) mask)
        {
            var toMask = rect.LocalToWorld * mask.WorldToMask;
            var r = rect.Rect;
            var a = Vector2.Transform(new Vector2(r.Left, r.Top), toMask);
            var b = Vector2.Transform(new Vector2(r.Right, r.Top), toMask);
            var c = Vector2.Transform(new Vector2(r.Right, r.Bottom), toMask);
            var d = Vector2.Transform(new Vector2(r.Left, r.Bottom), toMask);
            var m = mask.Rect;
            return Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)) < m.Left
                || Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)) > m.Right
                || Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)) < m.Top
                || Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)) > m.Bottom;
        }

        // A pass of its own, so that the widths measured for it do not mix with the heights of this one.
        private static void ArrangeWidths(SceneObject element)
        {
            var pass = new Pass();
            pass.Arrange(element, 0);
        }

        private static void SetLength(RectTransform rect, int axis, float length)
        {
            var size = rect.Size;
            rect.Size = axis == 0 ? new Vector2(length, size.Y) : new Vector2(size.X, length);
        }
    }
}
