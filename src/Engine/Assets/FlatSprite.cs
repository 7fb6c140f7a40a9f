using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// A sprite of one colour: drawn as a filled rectangle at any size, so a sheet that covers the whole screen
/// costs no raster and no texture.
/// </summary>
public sealed class FlatSprite : Sprite
{
    private SKImage? pixel;

    public FlatSprite(string name, SKColor color, SKSize size)
        : base(name, size)
    {
        Color = color;
    }

    public SKColor Color { get; }

    public override void Draw(SKCanvas canvas, SKRect source, SKRect destination, float pixelsPerUnit, SKPaint paint)
    {
        // The paint's alpha fades the sprite as it fades an image; its colour filter tints it alike.
        var fade = paint.Color.Alpha;
        var color = paint.Color;
        paint.Color = Color.WithAlpha((byte)(Color.Alpha * fade / 255));
        canvas.DrawRect(destination, paint);
        paint.Color = color;
    }

    public override Sprite WithBorder(SpriteBorder border) => new FlatSprite(Name, Color, Size) { Border = border };

    protected override (SKImage Image, float PixelsPerUnit) ImageFor(float pixelsPerUnit)
    {
        if (pixel is null)
        {
            using var bitmap = new SKBitmap(1, 1);
            bitmap.SetPixel(0, 0, Color);
            pixel = SKImage.FromBitmap(bitmap);
        }

        return (pixel, 1 / Math.Max(Size.Width, Size.Height));
    }
}
