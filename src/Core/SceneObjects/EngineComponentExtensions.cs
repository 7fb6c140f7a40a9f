using System.Globalization;
using System.Numerics;
using PortKelm.Core.Random;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Widgets;

namespace PortKelm.Core.SceneObjects;

/// <summary>Tests and picks over tap boxes, inline icons in labels, and corners of canvas rectangles.</summary>
public static class EngineComponentExtensions
{
    /// <summary>
    /// Whether the point lies strictly inside the box, its edges excluded. Only the box's own size counts: the
    /// object's scale is not applied, and z is ignored.
    /// </summary>
    public static bool IsPointInside(this Collider box, Vector3 pos)
    {
        var centre = new Vector2(box.Transform.Position.X, box.Transform.Position.Y) + box.Offset;
        var half = box.Size / 2;
        return pos.X > centre.X - half.X && pos.X < centre.X + half.X
            && pos.Y > centre.Y - half.Y && pos.Y < centre.Y + half.Y;
    }

    /// <summary>A point of the box from the shared random source; here the object's scale is applied, and z is 0.</summary>
    public static Vector3 GetRandomPointInside(this Collider box)
    {
        var position = box.Transform.Position;
        var scale = box.Transform.LossyScale;
        var u = SharedRandom.Range(-box.Size.X / 2, box.Size.X / 2);
        var v = SharedRandom.Range(-box.Size.Y / 2, box.Size.Y / 2);
        return new Vector3(position.X + ((box.Offset.X + u) * scale.X), position.Y + ((box.Offset.Y + v) * scale.Y), 0);
    }

    public static Vector3 ToVector3(this Vector2 vec) => new(vec.X, vec.Y, 0);

    /// <summary>Writes the text after an inline icon of the label's sprite set.</summary>
    public static void SetTextWithIcon(this Label label, string icon, float iconSize, string text) =>
        label.Text = string.Format(CultureInfo.InvariantCulture, "<size={0}><sprite name={1}></size>{2}", iconSize, icon, text);

    /// <summary>The world corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector3[] GetWorldCorners(this RectTransform rectTr)
    {
        var corners = rectTr.WorldCorners();
        return [corners[3], corners[0], corners[1], corners[2]];
    }

    /// <summary>The centre of the rectangle at z = 0 in the units of its canvas; a rectangle on no canvas fails.</summary>
    public static Vector3 GetWorldCenter(this RectTransform rectTr)
    {
        _ = rectTr.Owner.GetComponentInParent<UiCanvas>(includeInactive: true)
            ?? throw new InvalidOperationException($"\"{rectTr.Owner.Path}\" is not on a canvas.");
        var corners = rectTr.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return centre with { Z = 0 };
    }
}
