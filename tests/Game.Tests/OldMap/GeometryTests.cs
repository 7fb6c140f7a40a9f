/*
 * Checks the plane geometry of the old map: line crossings, centroids, closest points and cutting
 * polygons into triangles. The shapes are small enough to work out by hand, often the square
 * (0,0), (4,0), (4,4), (0,4). Vertices numbers the corners so that a triangle can be traced back
 * to them, and Area measures triangles whichever way they turn.
 */
using System.Numerics;
using PortKelm.MapOld;

namespace PortKelm.Game.Tests.OldMap;

public sealed class GeometryTests
{
    /// <summary>
    /// The line starts at (0, 0) with length 1 towards x. Limited drops x = 2 as past that length,
    /// and oneWay drops x = -2 as behind the start. A segment that starts on the line at (3, 0)
    /// still counts as crossed.
    /// </summary>
    public static TheoryData<Vector2, Vector2, bool, bool, float?> Crossings => new()
    {
        // segment from..to, oneWay, limited, expected x of the crossing on y = 0 (none: no point)
        { new(2, -1), new(2, 1), false, false, 2f },
        { new(2, -1), new(2, 1), false, true, null },
        { new(-2, -1), new(-2, 1), false, false, -2f },
        { new(-2, -1), new(-2, 1), true, false, null },
        { new(3, 0), new(3, 5), false, false, 3f },
        { new(3, 1), new(3, 5), false, false, null },
        { new(0, 1), new(5, 1), false, false, null },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void The_line_towards_x_crosses_segments_within_its_limits(Vector2 from, Vector2 to, bool oneWay, bool limited, float? x)
    {
        var hit = Tools.Intersects(Vector2.Zero, Vector2.UnitX, from, to, out var crossing, oneWay, limited);

        Assert.Equal(x.HasValue, hit);
        if (x.HasValue)
        {
            Assert.Equal(new Vector2(x.Value, 0), crossing);
        }
    }

    [Fact]
    public void Crossings_with_an_outline_come_in_edge_order()
    {
        // The second argument is a direction, so the line runs along y = 2. It meets edge 1 at x =
        // 4 and, with oneWay off, edge 3 behind the start; that one comes second although it is
        // nearer.
        var crossings = Tools.PointsAndIndicesOfInteresectionWithBounds(new(1, 2), Vector2.UnitX, Districts.Square(), oneWay: false, limited: false);

        Assert.Equal([(1, new Vector2(4, 2)), (3, new Vector2(0, 2))], crossings);
    }

    [Fact]
    public void The_centroid_closes_the_list_and_ignores_orientation()
    {
        List<Vector3> square = [.. Districts.Square(1)];
        List<Vector3> clockwise = [.. Districts.Square(1).Reverse()];

        Assert.Equal(new Vector3(0.5f, 0.5f, 0), Tools.GetCentroid(square));
        // GetCentroid appends the first corner to the caller's own list, so four corners become
        // five.
        Assert.Equal(5, square.Count);
        Assert.Equal(square[0], square[^1]);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), Tools.GetCentroid(clockwise));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tools.GetCentroid([]));
    }

    [Fact]
    public void The_closest_point_stays_on_the_segment()
    {
        // The point projects to x = -3, before the start, and is clamped to (0, 0).
        Assert.Equal(new Vector2(0, 0), Tools.GetClosestPointOnLineSegment(Vector2.Zero, new(4, 0), new(-3, 1)));
        Assert.Equal(new Vector2(2, 0), Tools.GetClosestPointOnLineSegment(Vector2.Zero, new(4, 0), new(2, 5)));
    }

    [Fact]
    public void A_convex_quadrilateral_is_cut_into_two_triangles()
    {
        var triangles = Triangle.Triangulate(Vertices(Districts.Square()));

        Assert.Equal([[0, 1, 2], [2, 3, 0]], triangles.Select(t => t.Vertices.Select(v => v.Index).ToArray()));
    }

    [Fact]
    public void A_concave_polygon_is_cut_only_through_its_inside()
    {
        // An L shape: the corner at index 3 turns right, so no triangle may span it.
        Vector3[] l = [new(0, 0, 0), new(2, 0, 0), new(2, 1, 0), new(1, 1, 0), new(1, 2, 0), new(0, 2, 0)];

        var triangles = Triangle.Triangulate(Vertices(l));

        Assert.Equal(4, triangles.Count);
        // The L covers 2 x 1 plus 1 x 1 = 3. A triangle across the notch would change this sum.
        Assert.Equal(3f, triangles.Sum(t => Area(t)), 4);
    }

    [Fact]
    public void Three_corners_are_one_triangle_and_a_clockwise_square_is_refused()
    {
        // These corners run clockwise, yet three corners are accepted in either direction; the
        // square below is not.
        Assert.Single(Triangle.Triangulate(Vertices([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)])));

        var error = Assert.Throws<InvalidOperationException>(() => Triangle.Triangulate(Vertices([.. Districts.Square().Reverse()])));
        Assert.Equal("Broken triangle", error.Message);
    }

    private static List<Vertex> Vertices(Vector3[] corners) => [.. corners.Select((p, i) => new Vertex(p, i))];

    private static float Area(Triangle t)
    {
        var (a, b, c) = (t.Vertices[0].Position, t.Vertices[1].Position, t.Vertices[2].Position);
        return MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2;
    }
}
