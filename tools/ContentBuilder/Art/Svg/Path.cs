/*
 * Turns points and sizes into closed SVG path strings for SvgDoc to fill, stroke or clip.
 * Coordinates pass through Num, so they are rounded to one decimal. Rect, Star and Limb only work
 * out corner points and leave the writing to Poly.
 */
using System.Text;

namespace PortKelm.Tools.ContentBuilder.Art.Svg;

/// <summary>Builds SVG path data from points.</summary>
public static class Path
{
    /// <summary>A closed polygon through the points.</summary>
    public static string Poly(params Vec[] pts) => Poly((IEnumerable<Vec>)pts);

    public static string Poly(IEnumerable<Vec> pts)
    {
        var sb = new StringBuilder();
        foreach (var p in pts)
        {
            sb.Append(sb.Length == 0 ? 'M' : 'L').Append(Num.P(p));
        }

        return sb.Append('Z').ToString();
    }

    /// <summary>A closed shape that passes through the points with rounded, quadratic corners.</summary>
    public static string Smooth(IReadOnlyList<Vec> pts)
    {
        var sb = new StringBuilder();
        var n = pts.Count;
        // Starts halfway along the first edge. Each given point then acts as the control point of
        // a curve ending at the next edge's midpoint, so the line bends towards the points. For
        // the square (0,0), (10,0), (10,10), (0,10) it starts at (5,0), and the last curve, around
        // (0,0), returns there. At least two points are needed.
        var start = pts[0].Lerp(pts[1], 0.5);
        sb.Append('M').Append(Num.P(start));
        for (var i = 1; i <= n; i++)
        {
            var corner = pts[i % n];
            var next = corner.Lerp(pts[(i + 1) % n], 0.5);
            sb.Append('Q').Append(Num.P(corner)).Append(' ').Append(Num.P(next));
        }

        return sb.Append('Z').ToString();
    }

    /// <summary>
    /// Two half arcs, because an SVG arc whose start and end coincide is not drawn.
    /// </summary>
    public static string Circle(Vec c, double r) =>
        $"M{Num.F(c.X - r)} {Num.F(c.Y)}A{Num.F(r)} {Num.F(r)} 0 1 0 {Num.F(c.X + r)} {Num.F(c.Y)}A{Num.F(r)} {Num.F(r)} 0 1 0 {Num.F(c.X - r)} {Num.F(c.Y)}Z";

    public static string Ellipse(Vec c, double rx, double ry) =>
        $"M{Num.F(c.X - rx)} {Num.F(c.Y)}A{Num.F(rx)} {Num.F(ry)} 0 1 0 {Num.F(c.X + rx)} {Num.F(c.Y)}A{Num.F(rx)} {Num.F(ry)} 0 1 0 {Num.F(c.X - rx)} {Num.F(c.Y)}Z";

    public static string Rect(double x, double y, double w, double h) => Poly(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h));

    /// <summary>A regular star or polygon: <paramref name="points"/> tips, alternating radii.</summary>
    public static string Star(Vec c, int points, double outer, double inner, double rotation = -90)
    {
        // Five points give ten corners 36 degrees apart, outer first; the default rotation puts
        // the first tip at the top.
        var pts = new List<Vec>();
        for (var i = 0; i < points * 2; i++)
        {
            pts.Add(c + Vec.Polar(rotation + (i * 180.0 / points), i % 2 == 0 ? outer : inner));
        }

        return Poly(pts);
    }

    /// <summary>A tapered outline around the chain a-b-c with the half-widths at a, 40% to b, b, 35% to c and c.</summary>
    public static string Limb(Vec a, Vec b, Vec c, IReadOnlyList<double> widths)
    {
        Vec[] pts = [a, a.Lerp(b, 0.4), b, b.Lerp(c, 0.35), c];
        var left = new List<Vec>();
        var right = new List<Vec>();
        for (var i = 0; i < pts.Length; i++)
        {
            // The outline is offset at right angles to the line between a point's neighbours,
            // which evens out the bend at b. The end points stand in for their missing neighbour.
            var q = pts[Math.Max(i - 1, 0)];
            var r = pts[Math.Min(i + 1, pts.Length - 1)];
            var n = Vec.Polar(q.AngleTo(r) + 90, widths[i]);
            left.Add(pts[i] + n);
            right.Add(pts[i] - n);
        }

        // Two extra points extend the limb behind a, by 0.8 of the first half-width and 0.55 of it
        // to either side.
        var u = Vec.Polar(a.AngleTo(b), 1);
        var w = widths[0];
        var cap1 = a - (u * (w * 0.8)) + (new Vec(u.Y, -u.X) * (w * 0.55));
        var cap2 = a - (u * (w * 0.8)) - (new Vec(u.Y, -u.X) * (w * 0.55));
        right.Reverse();
        return Poly(left.Concat(right).Append(cap2).Append(cap1));
    }
}
