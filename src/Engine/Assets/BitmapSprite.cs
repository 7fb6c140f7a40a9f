using PortKelm.Engine.Context;
using SkiaSharp;

namespace PortKelm.Engine.Assets;

/// <summary>
/// A sprite drawn from a decoded bitmap (a PNG, or pixels made in code). Drawn on a graphics card's canvas, or
/// prepared for one, it is decoded and moved onto the card once and drawn from there afterwards: a full-screen
/// backdrop is then not decoded and sent again on every screen that stands on it. The card's copy has the smaller
/// sizes a draw below full size samples between only once such a draw asks for them, and it goes once screens
/// have settled without drawing it (<see cref="CardBitmaps"/>).
/// </summary>
public sealed class BitmapSprite : Sprite
{
    private readonly float pixelsPerUnit;
    private SKImage? onCard;
    private bool onCardMipmapped;

    /// <summary>A sprite over an image; <paramref name="unitsPerPixel"/> sets its natural size from the image's.</summary>
    public BitmapSprite(string name, SKImage image, float unitsPerPixel = 1)
        : base(name, new SKSize(image.Width * unitsPerPixel, image.Height * unitsPerPixel))
    {
        Image = image;
        pixelsPerUnit = 1 / unitsPerPixel;
    }

    public SKImage Image { get; }

    /// <summary>The frame this sprite was drawn in last on a card, or none while its copy waits for a first draw.</summary>
    internal long? DrawnInFrame { get; private set; }

    /// <summary>Whether a canvas draws on a graphics card, where the bitmap is drawn from a copy of its own.</summary>
    internal Func<SKCanvas?, bool> DrawsOnCard { get; set; } = static canvas => canvas?.Context is GRContext;

    /// <summary>Makes the card's copy of a bitmap, with or without its smaller sizes, or none where the card has no room.</summary>
    internal Func<SKCanvas, SKImage, bool, SKImage?> CardCopy { get; set; } = static (canvas, image, mipmapped) =>
        canvas.Context is GRContext card ? image.ToTextureImage(card, mipmapped) : null;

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
    public void Prepare()
    {
        // A copy already there is kept for that draw too, however long ago it was drawn.
        ImageOn(CardUploads.Canvas, mipmapped: false);
        if (onCard is not null)
        {
            DrawnInFrame = null;
        }
    }

    protected override (SKImage Image, float PixelsPerUnit) ImageFor(float pixelsPerUnit) => (Image, this.pixelsPerUnit);

    protected override (SKImage Image, float PixelsPerUnit)? ImageFor(SKCanvas canvas, float pixelsPerUnit) => (Drawn(canvas, pixelsPerUnit < this.pixelsPerUnit), this.pixelsPerUnit);

    public override Sprite WithBorder(SpriteBorder border) => new BitmapSprite(Name, Image, 1 / pixelsPerUnit) { Border = border };

    public override void Draw(SKCanvas canvas, SKRect source, SKRect destination, float pixelsPerUnit, SKPaint paint)
    {
        var pixels = new SKRect(source.Left * this.pixelsPerUnit, source.Top * this.pixelsPerUnit, source.Right * this.pixelsPerUnit, source.Bottom * this.pixelsPerUnit);
        canvas.DrawImage(Drawn(canvas, DrawnSmaller(canvas, pixels, destination)), pixels, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    // Copied from a kept picture rather than drawn, the bitmap is on screen all the same, and its copy stays.
    internal override void ShownAgain()
    {
        if (onCard is not null && DrawnInFrame is not null)
        {
            DrawnInFrame = EngineContext.HasCurrent ? EngineContext.Current.Clock.FrameCount : 0;
        }
    }

    /// <summary>Lets go of the card's copy; the next draw on a card makes it again.</summary>
    internal void LetGoOfCardCopy()
    {
        onCard?.Dispose();
        onCard = null;
        CardBitmaps.Current.Remove(this);
    }

    private SKImage Drawn(SKCanvas canvas, bool smaller)
    {
        var image = ImageOn(canvas, smaller);
        if (onCard is not null)
        {
            DrawnInFrame = EngineContext.HasCurrent ? EngineContext.Current.Clock.FrameCount : 0;
        }

        return image;
    }

    // Drawn at full size or larger, the drawing samples the full size alone, as it would with the smaller sizes
    // at hand: those are made only for a draw that needs them.
    private static bool DrawnSmaller(SKCanvas canvas, SKRect pixels, SKRect destination)
    {
        var drawn = canvas.TotalMatrix.MapRect(destination);
        return drawn.Width < pixels.Width - 0.5f || drawn.Height < pixels.Height - 0.5f;
    }

    // The encoded bytes stay for canvases in memory.
    private SKImage ImageOn(SKCanvas? canvas, bool mipmapped)
    {
        if (canvas is null || !DrawsOnCard(canvas))
        {
            return Image;
        }

        if (onCard is not null && (onCardMipmapped || !mipmapped))
        {
            return onCard;
        }

        if (CardCopy(canvas, Image, mipmapped) is not { } copy)
        {
            return onCard ?? Image;
        }

        onCard?.Dispose();
        (onCard, onCardMipmapped) = (copy, mipmapped);
        CardBitmaps.Current.Add(this);
        return onCard;
    }
}
