using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// The parts of a sprite that keep their size when it is drawn nine-sliced, in sprite units from each edge.
/// </summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public static SpriteBorder Uniform(float size) => new(size, size, size, size);

    public bool IsEmpty => Left <= 0 && Top <= 0 && Right <= 0 && Bottom <= 0;
}

/// <summary>
/// A picture that canvas images and world sprites draw: a bitmap or a vector drawing. Its natural size is in
/// sprite units (one unit a reference pixel); vector sprites are rasterised for the size they are drawn at.
/// </summary>
public abstract class Sprite
{
    protected Sprite(string name, SKSize size)
    {
        Name = name;
        Size = size;
    }

    public string Name { get; }

    /// <summary>Natural size in sprite units.</summary>
    public SKSize Size { get; }

    /// <summary>The nine-slice border; empty for sprites that only stretch.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Width over height.</summary>
    public float Aspect => Size.Height <= 0 ? 1 : Size.Width / Size.Height;

    /// <summary>
    /// Draws the part <paramref name="source"/> (in sprite units) into <paramref name="destination"/>.
    /// <paramref name="pixelsPerUnit"/> is how many device pixels one sprite unit covers, so vector sprites can be
    /// rasterised sharp for that scale.
    /// </summary>
    public abstract void Draw(SKCanvas canvas, SKRect source, SKRect destination, float pixelsPerUnit, SKPaint paint);

    /// <summary>Rises whenever the pixels this sprite draws from may have changed; a fixed picture never changes.</summary>
    internal virtual long RasterState() => 0;

    /// <summary>
    /// The picture this sprite drew last is on screen again, copied from an earlier frame rather than drawn: what
    /// it was drawn from is still in use, and is kept as if drawn just now.
    /// </summary>
    internal virtual void ShownAgain()
    {
    }

    /// <summary>
    /// Adds to <paramref name="into"/> the rectangles of device pixels that drawing <paramref name="source"/> into
    /// <paramref name="destination"/> under the canvas's matrix, with a plain paint, is sure to cover with opaque
    /// pixels, whatever was under them; returns what the draw would be made from, for <see cref="DrewFrom"/>, or
    /// none where nothing is known to be opaque.
    /// </summary>
    internal virtual object? AddOpaqueAreas(SKCanvas canvas, SKRect source, SKRect destination, List<SKRectI> into) => null;

    /// <summary>Whether this sprite has been drawn since <paramref name="areasFrom"/> was told, from what it told of.</summary>
    internal virtual bool DrewFrom(object areasFrom) => false;

    /// <summary>Draws the whole sprite stretched into <paramref name="destination"/>, sharp at the canvas's scale.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint paint)
    {
        var scale = DeviceScale(canvas) * Math.Max(destination.Width / Size.Width, destination.Height / Size.Height);
        Draw(canvas, new SKRect(0, 0, Size.Width, Size.Height), destination, scale, paint);
    }

    /// <summary>
    /// Draws the sprite nine-sliced into <paramref name="destination"/> without seams between the slices: the
    /// corners keep their size (shrinking together when the rectangle is smaller than two borders).
    /// </summary>
    public void DrawSliced(SKCanvas canvas, SKRect destination, SKPaint paint)
    {
        var scale = DeviceScale(canvas);
        if (ImageFor(canvas, scale) is not var (image, pixelsPerUnit))
        {
            return;
        }

        var center = SKRectI.Create(
            (int)MathF.Round(Border.Left * pixelsPerUnit),
            (int)MathF.Round(Border.Top * pixelsPerUnit),
            Math.Max(1, image.Width - (int)MathF.Round((Border.Left + Border.Right) * pixelsPerUnit)),
            Math.Max(1, image.Height - (int)MathF.Round((Border.Top + Border.Bottom) * pixelsPerUnit)));

        // The lattice draws corners one image pixel to one unit, so it works in image pixels.
        var toPixels = pixelsPerUnit;
        canvas.Save();
        canvas.Scale(1 / toPixels);
        var target = new SKRect(destination.Left * toPixels, destination.Top * toPixels, destination.Right * toPixels, destination.Bottom * toPixels);
        canvas.DrawImageNinePatch(image, center, target, SKFilterMode.Nearest, paint);
        canvas.Restore();
    }

    /// <summary>A bitmap of the sprite for a scale, and the pixels it has per sprite unit.</summary>
    protected abstract (SKImage Image, float PixelsPerUnit) ImageFor(float pixelsPerUnit);

    /// <summary>
    /// The bitmap for a scale as <paramref name="canvas"/> draws it best, by default the same as for any canvas;
    /// none when the sprite has no picture it can draw (a size it could not make and nothing else at hand).
    /// </summary>
    protected virtual (SKImage Image, float PixelsPerUnit)? ImageFor(SKCanvas canvas, float pixelsPerUnit) => ImageFor(pixelsPerUnit);

    /// <summary>The same picture with a nine-slice border.</summary>
    public abstract Sprite WithBorder(SpriteBorder border);

    /// <summary>Device pixels per canvas unit under the canvas's current matrix.</summary>
    public static float DeviceScale(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        return MathF.Sqrt((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY));
    }
}
