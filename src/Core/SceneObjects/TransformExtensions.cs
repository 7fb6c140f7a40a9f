/*
 * Edits transforms through their properties. Each setter reads a whole vector, copies it with one
 * coordinate replaced and assigns it back, because a vector is a value and changing a copy alone
 * would not reach the transform. The other two methods work through the transform's owner, which
 * holds the parent and the children.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Engine.World;

namespace PortKelm.Core.SceneObjects;

/// <summary>One-coordinate changes of a transform, re-parenting with a reset, and clearing of children.</summary>
public static class TransformExtensions
{
    /// <summary>
    /// With a local position of (1, 2, 3), the value 9 gives (9, 2, 3).
    /// </summary>
    public static void SetLocalPositionX(this Transform tr, float value) => tr.LocalPosition = tr.LocalPosition with { X = value };

    public static void SetLocalPositionY(this Transform tr, float value) => tr.LocalPosition = tr.LocalPosition with { Y = value };

    public static void SetLocalPositionZ(this Transform tr, float value) => tr.LocalPosition = tr.LocalPosition with { Z = value };

    public static void SetLocalScaleX(this Transform tr, float value) => tr.LocalScale = tr.LocalScale with { X = value };

    public static void SetLocalScaleY(this Transform tr, float value) => tr.LocalScale = tr.LocalScale with { Y = value };

    public static void SetLocalScaleZ(this Transform tr, float value) => tr.LocalScale = tr.LocalScale with { Z = value };

    public static void SetPositionX(this Transform tr, float value) => tr.Position = tr.Position with { X = value };

    public static void SetPositionY(this Transform tr, float value) => tr.Position = tr.Position with { Y = value };

    public static void SetPositionZ(this Transform tr, float value) => tr.Position = tr.Position with { Z = value };

    public static void SetAnchoredPositionX(this RectTransform tr, float value) => tr.AnchoredPosition = tr.AnchoredPosition with { X = value };

    public static void SetAnchoredPositionY(this RectTransform tr, float value) => tr.AnchoredPosition = tr.AnchoredPosition with { Y = value };

    /// <summary>Moves under <paramref name="parent"/> at its origin with scale 1; the rotation stays as it was.</summary>
    public static void SetParentAndReset(this Transform tr, Transform parent)
    {
        // Parent first: the scale and position set next are local, so they must be measured
        // against the new parent.
        tr.Owner.SetParent(parent.Owner, keepWorldPlacement: false);
        tr.LocalScale = System.Numerics.Vector3.One;
        tr.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Destroys every child, last first; they go at the end of the frame.</summary>
    public static void DestroyAllChildren(this Transform tr)
    {
        var children = tr.Owner.Children;
        // Counting down, 2, 1, 0 for three children, keeps the remaining indexes valid even if a
        // child leaves the list at once.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            // This destroys pooled copies outright instead of returning them, so give those back
            // through their PoolItem beforehand.
            children[i].Destroy();
        }
    }
}
