using System.Numerics;
using PortKelm.Engine.World;
using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// The placement of a canvas element: a rectangle anchored to its parent's rectangle. UiCanvas space runs right
/// and down, so anchor and pivot (0, 0) are the top-left corner and (1, 1) the bottom-right. The anchors pick
/// a point or an area of the parent; the anchored position moves the pivot from the anchors' reference point;
/// the size delta is what the rectangle adds to the anchors' area. The element's local origin is its pivot.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 writtenPosition;
    private Vector2 writtenReference;

    /// <summary>Whether a layout has placed this element's insides at least once.</summary>
    internal bool IsLaidOut { get; set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that the anchored position places and that rotation and scale turn about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the reference point of the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptOutsideMove();
            return anchoredPosition;
        }

        set
        {
            AdoptOutsideMove();
            if (anchoredPosition != value)
            {
                anchoredPosition = value;
                Moved();
            }
        }
    }

    /// <summary>The size less the size of the anchors' area; the size itself when both anchors are one point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The size of the rectangle.</summary>
    public Vector2 Size
    {
        get => ParentSize * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - (ParentSize * (anchorMax - anchorMin));
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The top-left corner's offset from the anchor-min corner of the anchors' area.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var offsetMax = OffsetMax;
            var size = offsetMax - value;
            Reshape(size, value + (size * pivot));
        }
    }

    /// <summary>The bottom-right corner's offset from the anchor-max corner of the anchors' area.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offsetMin = OffsetMin;
            var size = value - offsetMin;
            Reshape(size, offsetMin + (size * pivot));
        }
    }

    /// <summary>The rectangle in its own space (the pivot at the origin).</summary>
    public SKRect Rect
    {
        get
        {
            var size = Size;
            return SKRect.Create(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The nearest ancestor that is a rectangle too, or none at a canvas root.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Stretches over the whole parent, less a margin on every side.</summary>
    public RectTransform Fill(float margin = 0)
    {
        AdoptOutsideMove();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-2 * margin, -2 * margin);
        anchoredPosition = new Vector2(margin, margin) + (sizeDelta * pivot);
        Invalidate();
        return this;
    }

    /// <summary>Anchors to one point of the parent with a fixed size and the pivot at the same point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AdoptOutsideMove();
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Invalidate();
        return this;
    }

    /// <summary>The four corners in world space: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector3[] WorldCorners()
    {
        var r = Rect;
        return
        [
            TransformPoint(new Vector3(r.Left, r.Top, 0)),
            TransformPoint(new Vector3(r.Right, r.Top, 0)),
            TransformPoint(new Vector3(r.Right, r.Bottom, 0)),
            TransformPoint(new Vector3(r.Left, r.Bottom, 0)),
        ];
    }

    /// <summary>Whether a point in this element's own space lies inside its rectangle.</summary>
    public bool ContainsLocal(Vector2 local) => Rect.Contains(local.X, local.Y);

    /// <summary>Marks the rectangle changed so that descendants and layouts follow it.</summary>
    public void MarkChanged() => Invalidate();

    protected override Matrix4x4 ComputeLocalMatrix()
    {
        AdoptOutsideMove();
        var reference = AnchorReference();
        var position = reference + anchoredPosition;
        var local = LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
        {
            // What moved the anchored position or the parent has marked this transform stale already.
            SetLocalPositionWhileStale(new Vector3(position, local.Z));
        }

        writtenPosition = position;
        writtenReference = reference;
        return Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);
    }

    /// <summary>A layout lays out what lies inside a mask by whether it is in view, so a move there is the layout's business.</summary>
    private protected override bool MoveReachesLayout
    {
        get
        {
            for (var node = Owner.Parent; node is not null; node = node.Parent)
            {
                if (node.GetComponent<RectMask>() is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>The point of the parent, in the parent's own space, that the anchored position is measured from.</summary>
    private Vector2 AnchorReference()
    {
        if (ParentRect is not { } parent)
        {
            return Vector2.Zero;
        }

        var rect = parent.Rect;
        var size = new Vector2(rect.Width, rect.Height);
        var anchor = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return new Vector2(rect.Left, rect.Top) + (size * anchor);
    }

    /// <summary>A move through the local or world position, rather than the anchored one, becomes the anchored position.</summary>
    private void AdoptOutsideMove()
    {
        var local = LocalPosition;
        if (local.X != writtenPosition.X || local.Y != writtenPosition.Y)
        {
            anchoredPosition = new Vector2(local.X, local.Y) - writtenReference;
            writtenPosition = new Vector2(local.X, local.Y);
        }
    }

    private void Reshape(Vector2 size, Vector2 position)
    {
        if (size != sizeDelta || position != anchoredPosition)
        {
            sizeDelta = size;
            anchoredPosition = position;
            Invalidate();
        }
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Invalidate();
    }
}
