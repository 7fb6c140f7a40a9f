namespace PortKelm.Engine.Canvas.Layout;

/// <summary>What an element asks for along one axis: the least it needs, what it would like, and its share of extra room.</summary>
public readonly record struct AxisSize(float Min, float Preferred, float Flexible)
{
    public static AxisSize Fixed(float size) => new(size, size, 0);
}

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float size) => new(size, size, size, size);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

/// <summary>Where children sit in a group that has room to spare.</summary>
public enum ChildAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

internal static class ChildAlignmentExtensions
{
    /// <summary>The share of spare room before the children: 0 at the start of the axis, 1 at its end.</summary>
    public static float Share(this ChildAlignment alignment, int axis) =>
        axis == 0 ? (int)alignment % 3 / 2f : (int)alignment / 3 / 2f;
}
