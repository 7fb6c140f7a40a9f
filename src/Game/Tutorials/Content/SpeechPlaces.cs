using System.Numerics;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>Where the mentor's bubble stands on the screen, as an anchor (0, 0 top-left; 1, 1 bottom-right).</summary>
internal static class SpeechPlaces
{
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopLeft = new(0, 0.14f);
    public static readonly Vector2 TopRight = new(1, 0.14f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.45f);
    public static readonly Vector2 BottomRight = new(1, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 1);
}
