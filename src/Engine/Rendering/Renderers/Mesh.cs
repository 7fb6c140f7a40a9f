using System.Numerics;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>Triangles in an object's local space, with an optional colour per vertex.</summary>
public sealed class Mesh
{
    public Mesh(Vector3[] vertices, int[] triangles, SKColor[]? colors = null)
    {
        if (triangles.Length % 3 != 0 || triangles.Any(i => i < 0 || i >= vertices.Length))
        {
            throw new ArgumentException("Triangles are triples of indices into the vertices.", nameof(triangles));
        }

        if (colors is not null && colors.Length != vertices.Length)
        {
            throw new ArgumentException("A mesh has one colour per vertex, or none.", nameof(colors));
        }

        Vertices = vertices;
        Triangles = triangles;
        Colors = colors;
    }

    public Vector3[] Vertices { get; }

    public int[] Triangles { get; }

    public SKColor[]? Colors { get; }

    /// <summary>A flat rectangle of the given size centred on the origin, in the local plane.</summary>
    public static Mesh Quad(float width, float height, SKColor? color = null)
    {
        var (x, y) = (width / 2, height / 2);
        Vector3[] vertices = [new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0)];
        return new Mesh(vertices, [0, 1, 2, 0, 2, 3], color is { } c ? [c, c, c, c] : null);
    }
}
