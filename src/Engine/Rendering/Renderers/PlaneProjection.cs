using System.Numerics;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// The exact mapping of an object's local plane (z = 0) onto the view: under perspective a plane maps by a
/// projective 3 x 3 matrix, which Skia draws directly, so flat sprites need no triangles.
/// </summary>
internal static class PlaneProjection
{
    /// <summary>The matrix from local plane points to view pixels, or null when part of the plane's area lies behind the camera.</summary>
    public static SKMatrix? LocalToView(Matrix4x4 localToWorld, Camera camera, Viewport view, SKRect localArea)
    {
        var m = localToWorld * camera.WorldToView(view);
        if (camera.Projection == Projection.Perspective && !InFront(m, localArea, camera.NearClip))
        {
            return null;
        }

        return new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44);
    }

    /// <summary>Pixels per local unit at the plane's origin, for rasterising vector art sharp.</summary>
    public static float PixelsPerUnit(SKMatrix matrix)
    {
        var origin = matrix.MapPoint(0, 0);
        var across = matrix.MapPoint(1, 0);
        var up = matrix.MapPoint(0, 1);
        return Math.Max(SKPoint.Distance(origin, across), SKPoint.Distance(origin, up));
    }

    private static bool InFront(Matrix4x4 m, SKRect area, float near)
    {
        ReadOnlySpan<Vector2> corners = [new(area.Left, area.Top), new(area.Right, area.Top), new(area.Left, area.Bottom), new(area.Right, area.Bottom)];
        foreach (var corner in corners)
        {
            if ((corner.X * m.M14) + (corner.Y * m.M24) + m.M44 < near)
            {
                return false;
            }
        }

        return true;
    }
}
