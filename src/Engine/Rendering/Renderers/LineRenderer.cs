/*
 * Draws a polyline as one stroked path in view pixels. Each draw projects the points through the
 * camera, averages their pixel widths and hands the path to MaterialPainter with a gradient
 * between the two end colours. Property setters report changes through Repaint, while LateUpdate
 * hashes the point list to notice edits made in place.
 */
using System.Numerics;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>A line through points, of a width in world units, shading from a start to an end colour.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Hash of the points as LateUpdate last saw them, not a count.
    /// </summary>
    private int drawnPoints;

    /// <summary>The points, in world space or in the object's local space (<see cref="UseWorldSpace"/>).</summary>
    public List<Vector3> Positions { get; } = [];

    public bool UseWorldSpace { get; set => Repaint(ref field, value); } = true;

    public float Width { get; set => Repaint(ref field, value); } = 0.1f;

    public SKColor StartColor { get; set => Repaint(ref field, value); } = SKColors.White;

    public SKColor EndColor { get; set => Repaint(ref field, value); } = SKColors.White;

    /// <summary>
    /// Sorts by the first point's depth, or by the object's position while the list is empty.
    /// </summary>
    public override float DistanceFrom(Camera camera) =>
        Positions.Count == 0 ? base.DistanceFrom(camera) : Vector3.Transform(ToWorld(Positions[0]), camera.WorldToCamera).Z;

    public override void Draw(SKCanvas canvas, Camera camera, Viewport view)
    {
        if (Positions.Count < 2)
        {
            return;
        }

        using var builder = new SKPathBuilder();
        var (first, last) = (SKPoint.Empty, SKPoint.Empty);
        var widthSum = 0f;
        for (var i = 0; i < Positions.Count; i++)
        {
            var world = ToWorld(Positions[i]);
            var screen = camera.WorldToScreenPoint(world, view);
            // One point nearer than the near plane drops the whole line for this draw; nothing is
            // clipped there.
            if (camera.Projection == Projection.Perspective && screen.Z < camera.NearClip)
            {
                return;
            }

            var point = new SKPoint(screen.X, screen.Y);
            widthSum += PixelsPerWorldUnit(camera, view, screen.Z) * Width;
            if (i == 0)
            {
                builder.MoveTo(point);
                first = point;
            }
            else
            {
                builder.LineTo(point);
            }

            last = point;
        }

        using var path = builder.Detach();
        // The gradient runs straight from the first to the last point on screen, so a bend is
        // coloured by its place along that direction, not by length travelled.
        using var shader = SKShader.CreateLinearGradient(first, last, [StartColor, EndColor], SKShaderTileMode.Clamp);
        paint.StrokeWidth = widthSum / Positions.Count;
        paint.Shader = shader;
        MaterialPainter.Paint(canvas, SharedMaterial, SKColors.White, path.Bounds, paint, (c, p) => c.DrawPath(path, p));
        // The shader is disposed when this method ends but the paint lives on, so the paint must
        // let go of it.
        paint.Shader = null;
    }

    protected override void OnDestroy() => paint.Dispose();

    // The points are a list that callers change in place, so the line looks for a change of them itself.
    protected override void LateUpdate()
    {
        var fingerprint = new HashCode();
        foreach (var point in Positions)
        {
            fingerprint.Add(point);
        }

        Repaint(ref drawnPoints, fingerprint.ToHashCode());
    }

    private Vector3 ToWorld(Vector3 point) => UseWorldSpace ? point : Transform.TransformPoint(point);

    /// <summary>
    /// Dividing by 360 turns the full vertical angle in degrees into half of it in radians. At 90
    /// degrees and 1000 pixels high, a unit at depth 10 spans 500 / (1 * 10) = 50 pixels;
    /// orthographically, at size 5, it spans 500 / 5 = 100 at any depth.
    /// </summary>
    private static float PixelsPerWorldUnit(Camera camera, Viewport view, float depth) =>
        camera.Projection == Projection.Perspective
            ? view.Height / 2 / (MathF.Tan(camera.FieldOfView * MathF.PI / 360) * Math.Max(depth, camera.NearClip))
            : view.Height / 2 / camera.OrthographicSize;
}
