using System.Numerics;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>A tap area: a rectangle in its object's local plane, hit through either kind of camera.</summary>
public sealed class Collider : Component
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The centre of the rectangle from the object's origin.</summary>
    public Vector2 Offset { get; set; }

    public SKRect LocalBounds => new(Offset.X - (Size.X / 2), Offset.Y - (Size.Y / 2), Offset.X + (Size.X / 2), Offset.Y + (Size.Y / 2));

    public bool HitTest(Camera camera, Vector2 pixel, Viewport view) =>
        PlaneHit.Contains(Transform.LocalToWorld, camera, view, LocalBounds, pixel);

    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Remove(this);
}
