/*
 * Projects a mesh's vertices to view pixels on the CPU and draws them as one list of coloured
 * triangles. Draw and HitTest both begin with Project, which has Prepare size the shared buffers
 * and then fills the points for the given camera, so their later steps rely on it having returned
 * true. The buffers are kept between calls and replaced when another mesh is set.
 */
using System.Numerics;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>Draws a <see cref="Mesh"/> in flat colours; its triangles also take taps.</summary>
public sealed class MeshRenderer : Renderer
{
    // Vertex colours are modulated by the paint's colour, so it must be white for them to show as they are.
    private readonly SKPaint paint = new() { IsAntialias = true, Color = SKColors.White };
    private SKPoint[] points = [];
    private SKColor[] colors = [];
    private ushort[] indices = [];
    /// <summary>
    /// The mesh the buffers were last made for, compared by reference in Prepare.
    /// </summary>
    private Mesh? projected;

    public Mesh? Mesh { get; set => Repaint(ref field, value); }

    /// <summary>The colour of vertices that have none of their own.</summary>
    public SKColor Color { get; set => Repaint(ref field, value); } = SKColors.White;

    public override void Draw(SKCanvas canvas, Camera camera, Viewport view)
    {
        if (Mesh is not { } mesh || !Project(mesh, camera, view))
        {
            return;
        }

        for (var i = 0; i < colors.Length; i++)
        {
            // Without vertex colours, white times Color gives Color itself.
            colors[i] = MaterialPainter.Multiply(mesh.Colors?[i] ?? SKColors.White, Color);
        }

        MaterialPainter.Paint(canvas, SharedMaterial, SKColors.White, Bounds(), paint,
            (c, p) => c.DrawVertices(SKVertexMode.Triangles, points, null, colors, indices, p));
    }

    public override bool HitTest(Camera camera, Vector2 pixel, Viewport view)
    {
        if (Mesh is not { } mesh || !Project(mesh, camera, view))
        {
            return false;
        }

        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (InTriangle(pixel, points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnDestroy() => paint.Dispose();

    private bool Project(Mesh mesh, Camera camera, Viewport view)
    {
        Prepare(mesh);
        var matrix = Transform.LocalToWorld * camera.WorldToView(view);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = Vector4.Transform(new Vector4(mesh.Vertices[i], 1), matrix);
            // Under perspective W is the depth. A single vertex nearer than the near plane rejects
            // the whole mesh, for drawing and taps alike, and leaves the points partly
            // overwritten.
            if (camera.Projection == Projection.Perspective && p.W < camera.NearClip)
            {
                return false;
            }

            points[i] = new SKPoint(p.X / p.W, p.Y / p.W);
        }

        return true;
    }

    private void Prepare(Mesh mesh)
    {
        if (ReferenceEquals(projected, mesh))
        {
            return;
        }

        projected = mesh;
        points = new SKPoint[mesh.Vertices.Length];
        colors = new SKColor[mesh.Vertices.Length];
        indices = mesh.Triangles.Select(i => (ushort)i).ToArray();
    }

    private SKRect Bounds()
    {
        // Starts inside out, so the first point sets all four sides.
        var bounds = new SKRect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points)
        {
            bounds = new SKRect(Math.Min(bounds.Left, p.X), Math.Min(bounds.Top, p.Y), Math.Max(bounds.Right, p.X), Math.Max(bounds.Bottom, p.Y));
        }

        return bounds;
    }

    /// <summary>
    /// The point is inside when no two edges see it on opposite sides, so either winding works and
    /// a point on an edge counts. For (0,0), (10,0), (0,10), the point (2,2) gives 20, 60, 20 and
    /// is in; (20,2) gives 20, -120, 200 and is out.
    /// </summary>
    private static bool InTriangle(Vector2 p, SKPoint a, SKPoint b, SKPoint c)
    {
        static float Side(Vector2 p, SKPoint a, SKPoint b) => ((p.X - b.X) * (a.Y - b.Y)) - ((a.X - b.X) * (p.Y - b.Y));
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }
}
