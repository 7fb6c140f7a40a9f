using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Widgets;

/// <summary>
/// A sprite in a rectangle, tinted: stretched, nine-sliced or partly filled, optionally keeping its aspect,
/// mirrored, and turned with its rectangle's rotation. Without a sprite it fills the rectangle with its colour.
/// </summary>
public sealed class Image : Graphic
{
    [ThreadStatic]
    private static SKPaint? kept;

    public Sprite? Sprite { get; set => Repaint(ref field, value); }

    public ImageMode Mode { get; set => Repaint(ref field, value); }

    public FillMethod FillMethod { get; set => RepaintInPlace(ref field, value); } = FillMethod.Horizontal;

    /// <summary>The share shown of a filled image, from 0 to 1.</summary>
    public float FillAmount { get; set => RepaintInPlace(ref field, value); } = 1;

    /// <summary>Fills from the right (horizontal), from the top (vertical) or anticlockwise (radial).</summary>
    public bool FillFromEnd { get; set => RepaintInPlace(ref field, value); }

    public bool PreserveAspect { get; set => RepaintInPlace(ref field, value); }

    public bool MirrorX { get; set => RepaintInPlace(ref field, value); }

    public bool MirrorY { get; set => RepaintInPlace(ref field, value); }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get; set => RepaintInPlace(ref field, value); } = true;

    /// <summary>Its natural size, for layouts: the sprite's, when there is one.</summary>
    public override (AxisSize Width, AxisSize Height)? LayoutSize =>
        Sprite is { } sprite && Mode != ImageMode.Sliced ? (new AxisSize(0, sprite.Size.Width, 0), new AxisSize(0, sprite.Size.Height, 0)) : null;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var paint = KeptPaints.Fresh(ref kept);
        paint.IsAntialias = true;
        paint.Color = Tinted(alpha);
        var rect = Rect.Rect;
        if (Sprite is null)
        {
            ImageDrawing.DrawPlain(canvas, rect, Look, paint);
            return;
        }

        // The tint multiplies the sprite's own colours.
        paint.ColorFilter = Color == SKColors.White ? null : KeptColorFilters.Blend(Tinted(1), SKBlendMode.Modulate);
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(Color.Alpha * alpha, 0, 255));
        ImageDrawing.Draw(canvas, Sprite, rect, Look, paint);
    }

    private ImageLook Look => new(Mode, FillMethod, FillAmount, FillFromEnd, PreserveAspect, MirrorX, MirrorY, FillCenter);
}
