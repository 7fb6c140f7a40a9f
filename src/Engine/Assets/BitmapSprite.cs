using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>A sprite drawn from a decoded bitmap (a PNG, or pixels made in code).</summary>
public sealed class BitmapSprite : Sprite
{
    private readonly float pixelsPerUnit;

    /// <summary>A sprite over an image; <paramref name="unitsPerPixel"/> sets its natural size from the image's.</summary>
    public BitmapSprite(string name, SKImage image, float unitsPerPixel = 1)
        : base(name, new SKSize(image.Width * unitsPerPixel, image.Height * unitsPerPixel))
    {
        Image = image;
        pixelsPerUnit = 1 / unitsPerPixel;
    }

    public SKImage Image { get; }

    /// <summary>Decodes PNG (or any other format Skia reads) bytes; fails clearly on damaged data.</summary>
    public static BitmapSprite Decode(string name, byte[] bytes)
    {
        var image = SKImage.FromEncodedData(bytes) ?? throw new InvalidDataException($"Sprite '{name}' is not a readable image.");
        return new BitmapSprite(name, image);
    }

    protected override (SKImage Image, float PixelsPerUnit) ImageFor(float pixelsPerUnit) => (Image, this.pixelsPerUnit);

    public override Sprite WithBorder(SpriteBorder border) => new BitmapSprite(Name, Image, 1 / pixelsPerUnit) { Border = border };

    public override void Draw(SKCanvas canvas, SKRect source, SKRect destination, float pixelsPerUnit, SKPaint paint)
    {
        var pixels = new SKRect(source.Left * this.pixelsPerUnit, source.Top * this.pixelsPerUnit, source.Right * this.pixelsPerUnit, source.Bottom * this.pixelsPerUnit);
        canvas.DrawImage(Image, pixels, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
