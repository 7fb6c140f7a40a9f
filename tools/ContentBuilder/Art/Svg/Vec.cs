/*
 * Supplies the point arithmetic behind the path shapes, with angles in degrees at every public
 * method.
 */
namespace PortKelm.Tools.ContentBuilder.Art.Svg;

/// <summary>A point or offset in picture units (y grows downwards).</summary>
public readonly record struct Vec(double X, double Y)
{
    public static Vec operator +(Vec a, Vec b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y);

    public static Vec operator *(Vec a, double k) => new(a.X * k, a.Y * k);

    public double Length => Math.Sqrt((X * X) + (Y * Y));

    public Vec Lerp(Vec to, double t) => new(X + ((to.X - X) * t), Y + ((to.Y - Y) * t));

    /// <summary>Direction from this point to another, in degrees.</summary>
    public double AngleTo(Vec to) => Math.Atan2(to.Y - Y, to.X - X) * 180 / Math.PI;

    /// <summary>
    /// With y growing downwards, positive angles turn clockwise on screen: (1, 0) turned by 90
    /// becomes (0, 1), which points down.
    /// </summary>
    public Vec Rotate(double degrees)
    {
        var r = degrees * Math.PI / 180;
        var (s, c) = Math.SinCos(r);
        return new Vec((X * c) - (Y * s), (X * s) + (Y * c));
    }

    /// <summary>
    /// Angle 0 points right and -90 up, matching what AngleTo returns.
    /// </summary>
    public static Vec Polar(double degrees, double length) => new Vec(length, 0).Rotate(degrees);
}
