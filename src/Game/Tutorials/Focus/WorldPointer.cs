using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.World;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.Tutorials.Focus;

/// <summary>
/// Moves a step's arrow onto a point of the world, kept there as the camera moves, and back under its area.
/// The arrow is a piece of the step's screen canvas; the world point is projected onto it every frame.
/// </summary>
internal static class WorldPointer
{
    public static void PointAt(SceneObject arrow, SceneObject screenParent, Transform target, Vector3 offset)
    {
        arrow.SetParent(screenParent, keepWorldPlacement: false);
        var rect = (RectTransform)arrow.Transform;
        var size = rect.SizeDelta;
        rect.Place(Vector2.Zero, Vector2.Zero, size);
        rect.Pivot = new Vector2(0.5f, 1);
        var anchor = arrow.GetOrAddComponent<WorldAnchor>();
        anchor.Target = target;
        anchor.Offset = offset;
        anchor.Enabled = true;
        anchor.Follow();
        arrow.SetActive(true);
    }

    public static void PutBack(SceneObject arrow, SceneObject area)
    {
        if (arrow.GetComponent<WorldAnchor>() is { } anchor)
        {
            anchor.Target = null;
            anchor.Enabled = false;
        }

        arrow.SetParent(area, keepWorldPlacement: false);
        arrow.SetActive(false);
    }
}
