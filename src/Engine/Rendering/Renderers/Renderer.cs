using System.Numerics;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Something drawn in the world: placed by its object's transform, seen through the camera, and sorted by
/// sorting layer and order (then by distance) among the other renderers and the canvases.
/// </summary>
public abstract class Renderer : Component
{
    private Material? material;
    private bool ownsMaterial;

    public string SortingLayerName { get; set => Repaint(ref field, value); } = SortingLayers.Default;

    public int SortingOrder { get; set => Repaint(ref field, value); }

    /// <summary>The material as set, shared with whatever else uses it; null draws plainly.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set
        {
            material = value;
            ownsMaterial = false;
            Repaint();
        }
    }

    /// <summary>This renderer's own material: the first read makes a private copy, so changes touch no other renderer.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                material = material?.Copy() ?? new Material();
                ownsMaterial = true;
            }

            return material!;
        }
        set
        {
            material = value;
            ownsMaterial = true;
            Repaint();
        }
    }

    /// <summary>Drawn this frame: enabled on an active object.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>How far ahead of the camera the renderer stands, for sorting within one layer and order.</summary>
    public virtual float DistanceFrom(Camera camera) =>
        Vector3.Transform(Transform.Position, camera.WorldToCamera).Z;

    /// <summary>Draws the renderer through <paramref name="camera"/> into a view of <paramref name="view"/> pixels.</summary>
    public abstract void Draw(SKCanvas canvas, Camera camera, Viewport view);

    /// <summary>
    /// What this renderer's picture in the view is drawn from, for a layer whose picture is kept; null where that
    /// cannot be told, and the layer is then drawn afresh on every frame.
    /// </summary>
    internal virtual RendererLook? LookIn(Camera camera, Viewport view) => null;

    /// <summary>
    /// Adds to <paramref name="into"/> the rectangles of device pixels of <paramref name="canvas"/> that this
    /// renderer's next draw is sure to cover with opaque pixels, whatever is under them; returns what tells
    /// afterwards, through <see cref="DrewFrom"/>, whether that draw was made as told. None where nothing is known
    /// to be opaque.
    /// </summary>
    internal virtual object? AddOpaqueAreas(SKCanvas canvas, Camera camera, Viewport view, List<SKRectI> into) => null;

    /// <summary>Whether this renderer has drawn since <paramref name="areasFrom"/> was told, from what it told of.</summary>
    internal virtual bool DrewFrom(object areasFrom) => false;

    /// <summary>Whether the view pixel falls on what this renderer draws; renderers that take no taps say no.</summary>
    public virtual bool HitTest(Camera camera, Vector2 pixel, Viewport view) => false;

    internal SortKey SortKey(Camera camera, int sequence) =>
        new(SortingLayers.Current.IndexOf(SortingLayerName), SortingOrder, DistanceFrom(camera), sequence);

    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Remove(this);
}
