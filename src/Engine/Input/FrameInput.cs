using System.Numerics;

namespace PortKelm.Engine.Input;

/// <summary>
/// The first touch of a frame, in window pixels: the mouse while its button is down, or a finger. It is still
/// present on the frame it is released in; a press and release within one frame sets both flags.
/// </summary>
/// <param name="Position">Where it is now.</param>
/// <param name="Delta">How far it moved since the last frame.</param>
/// <param name="Pressed">It went down in this frame.</param>
/// <param name="Released">It went up in this frame.</param>
public readonly record struct Touch(Vector2 Position, Vector2 Delta, bool Pressed, bool Released);

/// <summary>Keys that edit a focused text field.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Enter,
    Left,
    Right,
    Home,
    End,
}

/// <summary>What the host read from the devices for one frame.</summary>
public sealed record FrameInput
{
    public Touch? Touch { get; init; }

    /// <summary>Where the pointer hovers when no touch is down (the mouse), for the wheel; none on touch screens.</summary>
    public Vector2? Hover { get; init; }

    /// <summary>Wheel movement in notches; positive scrolls up.</summary>
    public float Wheel { get; init; }

    /// <summary>The back key (Escape on the desktop) went down in this frame.</summary>
    public bool Back { get; init; }

    /// <summary>Characters typed in this frame.</summary>
    public string Text { get; init; } = "";

    public IReadOnlyList<EditKey> Keys { get; init; } = [];

    public static FrameInput None { get; } = new();
}
