using System.Numerics;

namespace PortKelm.Engine.Platform;

/// <summary>The first touch of a frame, in view pixels.</summary>
/// <param name="Position">Where the touch is at the end of the frame.</param>
/// <param name="Delta">How far it moved since the previous frame (from where it went down, on the frame it began).</param>
/// <param name="IsDown">The finger (mouse button) is still down at the end of the frame.</param>
/// <param name="Began">It went down during this frame.</param>
/// <param name="Ended">It was lifted during this frame; a touch that began and ended in one frame is a whole click.</param>
public readonly record struct Touch(Vector2 Position, Vector2 Delta, bool IsDown, bool Began, bool Ended);

/// <summary>Everything the player did during one frame, as the host hands it to the engine.</summary>
/// <param name="Touch">The first touch while it is down, and on the frame it is lifted; null otherwise.</param>
/// <param name="Pointer">Where the pointer hovers, touch or not (null when it is outside the view).</param>
/// <param name="Wheel">Lines scrolled this frame; positive scrolls the content up, towards its top.</param>
/// <param name="Back">The back key was pressed.</param>
/// <param name="Text">Text typed this frame.</param>
public readonly record struct FrameInput(Touch? Touch, Vector2? Pointer, float Wheel, bool Back, string Text)
{
    public static FrameInput None => new(null, null, 0, false, "");
}
