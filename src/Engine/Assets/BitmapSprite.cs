using PortKelm.Engine.Rendering;
using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// A sprite drawn from a decoded bitmap (a PNG, or pixels made in code). Drawn on a graphics card's canvas, or
/// prepared for one, it is decoded and moved onto the card once and drawn from there afterwards: a full-screen
/// backdrop is then not decoded and sent again on every screen that stands on it.
/// </summary>
public sealed class BitmapSprite : Sprite
{
    private readonly float pixelsPerUnit;
    private SKImage? onCard;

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

    /// <summary>
    /// Moves the picture onto the graphics card ahead of its first draw, where the context has one
    /// (<see cref="CardUploads"/>); without a card it is decoded when drawn, as before.
    /// </summary>
    public void Prepare() => ImageOn(CardUploads.Canvas);

    protected override (SKImage Image, float PixelsPerUnit) ImageFor(float pixelsPerUnit) => (Image, this.pixelsPerUnit);

    protected override (SKImage Image, float PixelsPerUnit)? ImageFor(SKCanvas canvas, float pixelsPerUnit) => (ImageOn(canvas), this.pixelsPerUnit);

    public override Sprite WithBorder(SpriteBorder border) => new BitmapSprite(Name, Image, 1 / pixelsPerUnit) { Border = border };

    public override void Draw(SKCanvas canvas, SKRect source, SKRect destination, float pixelsPerUnit, SKPaint paint)
    {
        var pixels = new SKRect(source.Left * this.pixelsPerUnit, source.Top * this.pixelsPerUnit, source.Right * this.pixelsPerUnit, source.Bottom * this.pixelsPerUnit);
        canvas.DrawImage(ImageOn(canvas), pixels, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    // The card's copy keeps its smaller sizes too, as the drawing samples between them; the encoded bytes stay
    // for canvases in memory.
    private SKImage ImageOn(SKCanvas? canvas)
    {
        if (CanvasCard.DirectOf(canvas) is not { } card)
        {
            return Image;
        }

        if (onCard is null && Image.ToTextureImage(card, mipmapped: true) is { } texture)
        {
            onCard = texture;
        }

        return onCard ?? Image;
    }
}
