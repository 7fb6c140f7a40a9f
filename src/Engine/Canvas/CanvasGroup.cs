using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies everything drawn below it, a non-interactable group
/// greys its selectables (which still receive pointer events), and a group that does not block the pointer lets
/// taps through to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => RepaintInPlace(ref field, value); } = 1;

    public bool Interactable { get; set => RepaintInPlace(ref field, value); } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every enabled group on the object and its ancestors lets it be interacted with.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject)
    {
        for (var node = sceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the pointer reaches the object through every enabled group above it.</summary>
    public static bool AllowsPointer(SceneObject sceneObject)
    {
        for (var node = sceneObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksPointer: false })
            {
                return false;
            }
        }

        return true;
    }
}
