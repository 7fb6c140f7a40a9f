using System.Numerics;
using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// A flat picture standing in the world, seen from both sides. Its size is the sprite's natural size over
/// <see cref="PixelsPerUnit"/> (or <see cref="Size"/>), placed around <see cref="Pivot"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    // How far, in view pixels, the edges of a sprite that covers the canvas must lie beyond it, clear of their
    // antialiasing.
    private const float CoverMargin = 2;

    private readonly SKPaint paint = new() { IsAntialias = true };

    public Sprite? Sprite { get; set => Repaint(ref field, value); }

    /// <summary>Multiplies the picture; with the material's colour on top.</summary>
    public SKColor Color { get; set => Repaint(ref field, value); } = SKColors.White;

    public bool FlipX { get; set => Repaint(ref field, value); }

    public bool FlipY { get; set => Repaint(ref field, value); }

    /// <summary>The point of the picture at the object's origin, from its bottom left (0, 0) to top right (1, 1).</summary>
    public Vector2 Pivot { get; set => Repaint(ref field, value); } = new(0.5f, 0.5f);

    /// <summary>Sprite units per world unit.</summary>
    public float PixelsPerUnit { get; set => Repaint(ref field, value); } = 100;

    /// <summary>The size in world units, instead of the one the sprite's natural size gives.</summary>
    public Vector2? Size { get; set => Repaint(ref field, value); }

    /// <summary>The picture's rectangle in the object's local plane, y up.</summary>
    public SKRect LocalBounds
    {
        get
        {
            var size = WorldSize;
            var left = -Pivot.X * size.X;
            var bottom = -Pivot.Y * size.Y;
            return new SKRect(left, bottom, left + size.X, bottom + size.Y);
        }
    }

    private Vector2 WorldSize => Size ?? (Sprite is { } sprite ? new Vector2(sprite.Size.Width, sprite.Size.Height) / PixelsPerUnit : Vector2.Zero);

    public override void Draw(SKCanvas canvas, Camera camera, Viewport view)
    {
        if (Sprite is not { } sprite || Color.Alpha == 0)
        {
            return;
        }

        var bounds = LocalBounds;
        if (PlaneProjection.LocalToView(Transform.LocalToWorld, camera, view, bounds) is not { } matrix)
        {
            return;
        }

        if (CoversCanvas(canvas, sprite, matrix, bounds) is { } whole)
        {
            // Every pixel the canvas can draw on gets the same colour: one flat fill costs a software graphics card
            // far less than the same rectangle under perspective, and lays down the same pixels.
            MaterialPainter.Paint(canvas, null, Color, whole, paint, (c, p) => sprite.Draw(c, Whole(sprite), whole, 1, p));
            return;
        }

        canvas.Save();
        Place(canvas, matrix, bounds);
        var pixels = PixelsPerSpriteUnit(matrix, bounds, sprite);
        MaterialPainter.Paint(canvas, SharedMaterial, Color, bounds, paint, (c, p) => sprite.Draw(c, Whole(sprite), bounds, pixels, p));
        canvas.Restore();
    }

    // Only a picture drawn plainly keeps its opaque pixels opaque: a tint or a material may not.
    internal override object? AddOpaqueAreas(SKCanvas canvas, Camera camera, Viewport view, List<SKRectI> into)
    {
        var bounds = LocalBounds;
        if (Sprite is not { } sprite || Color != SKColors.White || SharedMaterial is not null
            || PlaneProjection.LocalToView(Transform.LocalToWorld, camera, view, bounds) is not { } matrix)
        {
            return null;
        }

        canvas.Save();
        Place(canvas, matrix, bounds);
        var areasFrom = sprite.AddOpaqueAreas(canvas, Whole(sprite), bounds, into);
        canvas.Restore();
        return areasFrom;
    }

    internal override bool DrewFrom(object areasFrom) => Sprite?.DrewFrom(areasFrom) ?? false;

    private void Place(SKCanvas canvas, SKMatrix matrix, SKRect bounds)
    {
        canvas.Concat(in matrix);
        // Local y points up, the picture's rows run down: flip it about the rectangle's middle line.
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(FlipX ? -1 : 1, FlipY ? 1 : -1);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
    }

    private static SKRect Whole(Sprite sprite) => new(0, 0, sprite.Size.Width, sprite.Size.Height);

    // All the canvas can draw on (the view and any bars around it), where a flat sprite drawn plainly covers it.
    private SKRect? CoversCanvas(SKCanvas canvas, Sprite sprite, SKMatrix matrix, SKRect bounds)
    {
        var whole = canvas.LocalClipBounds;
        return sprite is FlatSprite && SharedMaterial is null && ViewQuad.Of(matrix, bounds).Covers(whole, CoverMargin) ? whole : null;
    }

    internal override RendererLook? LookIn(Camera camera, Viewport view)
    {
        var bounds = LocalBounds;
        var matrix = Sprite is null || Color.Alpha == 0 ? null : PlaneProjection.LocalToView(Transform.LocalToWorld, camera, view, bounds);
        var corners = matrix is { } shown ? ViewQuad.Of(shown, bounds) : default;
        var flips = (FlipX ? 1 : 0) | (FlipY ? 2 : 0);
        return new RendererLook(this, Sprite, Sprite?.RasterState() ?? 0, Color, SharedMaterial, SharedMaterial?.Version ?? 0, flips, corners);
    }

    /// <summary>
    /// Starts making the raster of <paramref name="sprite"/> (this renderer's own, or one it will switch to) for
    /// where this renderer now stands on screen, times <paramref name="headroom"/>: a camera that then comes
    /// closer by up to that much draws it from the same raster, with no new one to make and upload mid-motion.
    /// Without background rasters (no window) every size is made when first drawn, and this does nothing.
    /// </summary>
    public void PrepareRaster(Sprite? sprite, Camera camera, Viewport view, float headroom = 1)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (BackgroundRasters.Of() is not null && sprite is VectorSprite vector && PlaneProjection.LocalToView(Transform.LocalToWorld, camera, view, LocalBounds) is { } matrix)
        {
            vector.PrepareAhead(PixelsPerSpriteUnit(matrix, LocalBounds, vector) * headroom);
        }
    }

    /// <summary>
    /// Makes the raster that <see cref="PrepareRaster"/> would start, at once on the calling thread, and moves it
    /// onto the graphics card before returning (<see cref="VectorSprite.MakeNow"/>): for the largest pictures of a
    /// scene being loaded, made one after another so that only one of them is in memory at a time. Without
    /// background rasters (no window) every size is made when first drawn, and this does nothing.
    /// </summary>
    public void MakeRaster(Sprite? sprite, Camera camera, Viewport view, float headroom = 1)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (BackgroundRasters.Of() is not null && sprite is VectorSprite vector && PlaneProjection.LocalToView(Transform.LocalToWorld, camera, view, LocalBounds) is { } matrix)
        {
            vector.MakeNow(PixelsPerSpriteUnit(matrix, LocalBounds, vector) * headroom);
        }
    }

    private static float PixelsPerSpriteUnit(SKMatrix matrix, SKRect bounds, Sprite sprite) =>
        PlaneProjection.PixelsPerUnit(matrix) * bounds.Width / Math.Max(sprite.Size.Width, 1e-3f);

    public override bool HitTest(Camera camera, Vector2 pixel, Viewport view) =>
        Sprite is not null && PlaneHit.Contains(Transform.LocalToWorld, camera, view, LocalBounds, pixel);

    protected override void OnDestroy() => paint.Dispose();
}
