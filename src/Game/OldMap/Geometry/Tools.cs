using System.Numerics;

namespace PortKelm.MapOld;

/// <summary>
/// Plane geometry of the old map, in x and y on single floats: line crossings with segment and direction limits,
/// crossings with a polygon's edges, centroids and closest points. A missing crossing is <see cref="NoPoint"/>.
/// </summary>
public static class Tools
{
    /// <summary>The point whose coordinates are both not-a-number.</summary>
    public static readonly Vector2 NoPoint = new(float.NaN, float.NaN);

    public static bool IsNoPoint(Vector2 point) => float.IsNaN(point.X) || float.IsNaN(point.Y);

    /// <summary>
    /// The crossing of the line through <paramref name="point"/> and <paramref name="target"/> with the segment
    /// from..to. Limited keeps it between point and target; one way keeps it ahead of point towards target.
    /// </summary>
    public static Vector2 PointOfIntersection(Vector2 point, Vector2 target, Vector2 from, Vector2 to, bool oneWay, bool limited)
    {
        var crossing = LineCrossing(point, target, from, to);
        if (Beyond(from, to, crossing) || (limited && Beyond(point, target, crossing)))
        {
            return NoPoint;
        }

        if (oneWay)
        {
            var ahead = target - point;
            var reached = crossing - point;
            if (ahead.X / reached.X < 0 || ahead.Y / reached.Y < 0)
            {
                return NoPoint;
            }
        }

        return crossing;
    }

    public static bool Intersects(Vector2 point, Vector2 target, Vector2 from, Vector2 to, out Vector2 intersection, bool oneWay, bool limited)
    {
        intersection = PointOfIntersection(point, target, from, to, oneWay, limited);
        return !IsNoPoint(intersection);
    }

    /// <summary>The crossings of the line through start and start + direction with the polygon's edges, in edge order.</summary>
    public static List<Vector2> PointsOfInteresectionWithBounds(Vector2 startPoint, Vector2 direction, Vector3[] bounds, bool oneWay, bool limited) =>
        [.. PointsAndIndicesOfInteresectionWithBounds(startPoint, direction, bounds, oneWay, limited).Select(c => c.Intersection)];

    /// <summary>The same crossings, each with the index of the edge from corner i to the next.</summary>
    public static List<(int Index, Vector2 Intersection)> PointsAndIndicesOfInteresectionWithBounds(
        Vector2 startPoint, Vector2 direction, Vector3[] bounds, bool oneWay, bool limited)
    {
        ArgumentNullException.ThrowIfNull(bounds);
        var crossings = new List<(int, Vector2)>();
        for (var i = 0; i < bounds.Length; i++)
        {
            var start = Flat(bounds[i]);
            var end = Flat(bounds[(i + 1) % bounds.Length]);
            if (Intersects(startPoint, startPoint + direction, start, end, out var crossing, oneWay, limited))
            {
                crossings.Add((i, crossing));
            }
        }

        return crossings;
    }

    /// <summary>
    /// The polygon's centroid (x, y, 0), whatever its orientation. The list is closed in place: when its first
    /// and last points differ, the first is appended, so callers that must keep theirs pass a copy.
    /// </summary>
    public static Vector3 GetCentroid(List<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var first = points[0];
        var last = points[^1];
        if (first.X != last.X || first.Y != last.Y)
        {
            points.Add(first);
        }

        float area = 0, x = 0, y = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[i == 0 ? points.Count - 1 : i - 1];
            var g = (p.X * q.Y) - (p.Y * q.X);
            area += g;
            x += (p.X + q.X) * g;
            y += (p.Y + q.Y) * g;
        }

        area *= 3;
        return new Vector3(x / area, y / area, 0);
    }

    public static Vector2 GetClosestPointOnLineSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var segment = b - a;
        var t = Vector2.Dot(p - a, segment) / segment.LengthSquared();
        return t < 0 ? a : t > 1 ? b : a + (segment * t);
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 LineCrossing(Vector2 p, Vector2 t, Vector2 f, Vector2 g)
    {
        var a1 = t.Y - p.Y;
        var b1 = p.X - t.X;
        var c1 = (a1 * p.X) + (b1 * p.Y);
        var a2 = g.Y - f.Y;
        var b2 = f.X - g.X;
        var c2 = (a2 * f.X) + (b2 * f.Y);
        var det = (a1 * b2) - (b1 * a2);
        return new Vector2(((b2 * c1) - (b1 * c2)) / det, ((a1 * c2) - (a2 * c1)) / det);
    }

    // Non-finite crossings fail these comparisons and are rejected by the caller's not-a-number test, or here.
    private static bool Beyond(Vector2 start, Vector2 end, Vector2 crossing)
    {
        if (!float.IsFinite(crossing.X) || !float.IsFinite(crossing.Y))
        {
            return true;
        }

        var length = (start - end).LengthSquared();
        return length < (start - crossing).LengthSquared() || length < (end - crossing).LengthSquared();
    }
}
