using System.Numerics;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>Whether a view pixel lands inside a rectangle of an object's local plane.</summary>
internal static class PlaneHit
{
    public static bool Contains(Matrix4x4 localToWorld, Camera camera, Viewport view, SKRect area, Vector2 pixel)
    {
        if (PlaneProjection.LocalToView(localToWorld, camera, view, area) is not { } matrix || !matrix.TryInvert(out var inverse))
        {
            return false;
        }

        var local = inverse.MapPoint(pixel.X, pixel.Y);
        return local.X >= area.Left && local.X <= area.Right && local.Y >= area.Top && local.Y <= area.Bottom;
    }
}
