using System.Numerics;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Where the world is drawn in the window, in pixels: the letterboxed 16:9 area, whose top left corner is
/// (<see cref="X"/>, <see cref="Y"/>). Without a window it is the whole picture.
/// </summary>
public readonly record struct Viewport(float Width, float Height, float X = 0, float Y = 0)
{
    public float Aspect => Height <= 0 ? 1 : Width / Height;

    public Vector2 Origin => new(X, Y);
}
