using System.Numerics;

namespace PortKelm.MapOld;

/// <summary>Three polygon corners, in the order given, and the ear test of the triangulation.</summary>
public sealed class Triangle(Vertex a, Vertex b, Vertex c)
{
    public Vertex[] Vertices { get; } = [a, b, c];

    public static bool AboveEdge(Vector3 point, Vector3 a, Vector3 b) =>
        ((point.X - b.X) * (a.Y - b.Y)) - ((a.X - b.X) * (point.Y - b.Y)) >= 0;

    /// <summary>For a counter-clockwise triangle: inside or on an edge.</summary>
    public bool ContainsPoint(Vector3 point)
    {
        var (v0, v1, v2) = (Vertices[0].Position, Vertices[1].Position, Vertices[2].Position);
        return AboveEdge(point, v0, v1) && AboveEdge(point, v1, v2) && AboveEdge(point, v2, v0);
    }

    /// <summary>Whether the triangle may be cut off the polygon whose remaining corners are <paramref name="vertices"/>.</summary>
    public bool IsEar(List<Vertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var (v0, v1, v2) = (Vertices[0].Position, Vertices[1].Position, Vertices[2].Position);
        var turn = ((v1.Y - v0.Y) * (v2.X - v1.X)) - ((v1.X - v0.X) * (v2.Y - v1.Y));
        if (turn > 0)
        {
            return false;
        }

        foreach (var vertex in vertices)
        {
            var corner = vertex.Index == Vertices[0].Index || vertex.Index == Vertices[1].Index || vertex.Index == Vertices[2].Index;
            if (!corner && ContainsPoint(vertex.Position))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Ear clipping over a rotating list of a counter-clockwise polygon; consumes <paramref name="vertices"/>.
    /// Fails with "Broken triangle" when no ear turns up, as for any clockwise polygon of four or more corners.
    /// </summary>
    public static List<Triangle> Triangulate(List<Vertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var result = new List<Triangle>();
        var tries = 0;
        while (vertices.Count > 2)
        {
            var triangle = new Triangle(vertices[0], vertices[1], vertices[2]);
            if (vertices.Count == 3 || triangle.IsEar(vertices))
            {
                result.Add(triangle);
                vertices.RemoveAt(1);
                tries = 0;
            }

            vertices.Add(vertices[0]);
            vertices.RemoveAt(0);
            if (++tries > 3 * vertices.Count)
            {
                throw new InvalidOperationException("Broken triangle");
            }
        }

        return result;
    }
}
