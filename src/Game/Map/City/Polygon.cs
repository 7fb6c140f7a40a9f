/*
 * Splits a flat outline into triangles by ear clipping. Triangulate first uses SignedArea to bring
 * the indices into counter-clockwise order, then repeatedly cuts off a corner that IsEar accepts,
 * until three points are left.
 */
using System.Numerics;

namespace PortKelm.Game.Map.City;

/// <summary>Plane polygons of the drawn city, cut into triangles for drawing and hit testing.</summary>
public static class Polygon
{
    /// <summary>
    /// Cuts a simple polygon (either winding) into triangles by clipping ears, as index triples into its points,
    /// each wound like the polygon.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        var remaining = Enumerable.Range(0, points.Count).ToList();
        // IsEar takes a positive cross product for a convex corner, which holds only for positive
        // area. Reversing the indices, not the points, keeps them valid for the caller's list.
        if (SignedArea(points) < 0)
        {
            remaining.Reverse();
        }

        var triangles = new List<int>();
        // A pass cuts at most one ear, so n points need n - 3 successful passes; the guard ends
        // the loop if no ear can be found.
        var guard = points.Count * points.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                var (a, b, c) = (remaining[(i + remaining.Count - 1) % remaining.Count], remaining[i], remaining[(i + 1) % remaining.Count]);
                if (IsEar(points, remaining, a, b, c))
                {
                    triangles.AddRange([a, b, c]);
                    remaining.RemoveAt(i);
                    break;
                }
            }
        }

        // Fewer than three points give an empty result.
        if (remaining.Count == 3)
        {
            triangles.AddRange(remaining);
        }

        return [.. triangles];
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise with y up: the unit square (0,0), (1,0), (1,1),
    /// (0,1) sums to 2 and gives 1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var (p, q) = (points[i], points[(i + 1) % points.Count]);
            sum += (p.X * q.Y) - (q.X * p.Y);
        }

        return sum / 2;
    }

    private static bool IsEar(IReadOnlyList<Vector2> points, List<int> remaining, int a, int b, int c)
    {
        var (pa, pb, pc) = (points[a], points[b], points[c]);
        // Reflex and straight corners are no ears.
        if (Cross(pb - pa, pc - pb) <= 0)
        {
            return false;
        }

        return !remaining.Any(i => i != a && i != b && i != c && Inside(points[i], pa, pb, pc));
    }

    /// <summary>
    /// Points on an edge count as inside, so a corner touching the border blocks the ear.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
