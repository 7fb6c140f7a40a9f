using System.Numerics;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Input;

/// <summary>
/// The state of the pointer's press as handlers see it. One instance lives from pointer down to the end of its
/// drag, so handlers of one press see the same press position and drag target.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>Window pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), or none.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag, or none.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer, with a graphic that was hit.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The graphic's object under the pointer at this event.</summary>
    public SceneObject? Hit { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing over the pressed object will still be a click; a drag ends that.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Wheel movement in notches, for scroll handlers.</summary>
    public float Wheel { get; internal set; }

    /// <summary>Set by a handler to stop a drag from beginning (a press that keeps its click).</summary>
    public bool Used { get; set; }
}
