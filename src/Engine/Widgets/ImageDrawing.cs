using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Engine.Widgets;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    /// <summary>The sprite stretches over the rectangle (or keeps its aspect, centred, when asked to).</summary>
    Simple,

    /// <summary>Corners keep their size, edges stretch along, the middle fills.</summary>
    Sliced,

    /// <summary>Only a share of the sprite is drawn, as a bar or a clock hand sweeps it.</summary>
    Filled,

    /// <summary>The sprite keeps its aspect and covers the whole rectangle, cut off where it runs past it.</summary>
    Cover,
}

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right (or the other way with <see cref="ImageLook.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge up (or down).</summary>
    Vertical,

    /// <summary>A sweep around the centre, starting at twelve o'clock, clockwise (or anticlockwise).</summary>
    Radial,
}

/// <summary>Everything that decides how one image draws its sprite.</summary>
public readonly record struct ImageLook(
    ImageMode Mode,
    FillMethod FillMethod,
    float FillAmount,
    bool FillFromEnd,
    bool PreserveAspect,
    bool MirrorX,
    bool MirrorY,
    bool FillCenter);

/// <summary>Draws a sprite into a rectangle in each of the image modes.</summary>
public static class ImageDrawing
{
    /// <summary>Draws <paramref name="sprite"/> into <paramref name="rect"/> as <paramref name="look"/> says.</summary>
    public static void Draw(SKCanvas canvas, Sprite sprite, SKRect rect, ImageLook look, SKPaint paint)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        canvas.Save();
        Mirror(canvas, rect, look);
        switch (look.Mode)
        {
            case ImageMode.Sliced when !sprite.Border.IsEmpty && look.FillCenter:
                sprite.DrawSliced(canvas, rect, paint);
                break;
            case ImageMode.Sliced when !sprite.Border.IsEmpty:
                DrawFrame(canvas, sprite, rect, paint);
                break;
            case ImageMode.Filled:
                DrawFilled(canvas, sprite, Fitted(sprite, rect, look.PreserveAspect), look, paint);
                break;
            case ImageMode.Cover:
                canvas.ClipRect(rect);
                DrawCovering(canvas, sprite, rect, paint);
                break;
            default:
                sprite.Draw(canvas, Fitted(sprite, rect, look.PreserveAspect), paint);
                break;
        }

        canvas.Restore();
    }

    /// <summary>Fills <paramref name="rect"/> with the paint's colour, as much of it as a filled look shows.</summary>
    public static void DrawPlain(SKCanvas canvas, SKRect rect, ImageLook look, SKPaint paint)
    {
        canvas.Save();
        Mirror(canvas, rect, look);
        if (look.Mode != ImageMode.Filled || ClipToFill(canvas, rect, look))
        {
            canvas.DrawRect(rect, paint);
        }

        canvas.Restore();
    }

    /// <summary>The rectangle the sprite covers: the whole one, or the largest of the sprite's aspect centred in it.</summary>
    public static SKRect Fitted(Sprite sprite, SKRect rect, bool preserveAspect)
    {
        if (!preserveAspect)
        {
            return rect;
        }

        var scale = Math.Min(rect.Width / sprite.Size.Width, rect.Height / sprite.Size.Height);
        var size = new SKSize(sprite.Size.Width * scale, sprite.Size.Height * scale);
        return SKRect.Create(rect.MidX - (size.Width / 2), rect.MidY - (size.Height / 2), size.Width, size.Height);
    }

    /// <summary>The smallest rectangle of the sprite's aspect, centred on <paramref name="rect"/>, that covers all of it.</summary>
    public static SKRect Covering(Sprite sprite, SKRect rect)
    {
        var scale = Math.Max(rect.Width / sprite.Size.Width, rect.Height / sprite.Size.Height);
        var size = new SKSize(sprite.Size.Width * scale, sprite.Size.Height * scale);
        return SKRect.Create(rect.MidX - (size.Width / 2), rect.MidY - (size.Height / 2), size.Width, size.Height);
    }

    /// <summary>
    /// The part of the sprite, in its own units and widened to whole ones, that shows when it covers
    /// <paramref name="rect"/>, and where that part lies on the canvas.
    /// </summary>
    public static (SKRect Part, SKRect Destination) ShownPart(Sprite sprite, SKRect rect)
    {
        var covering = Covering(sprite, rect);
        var scale = covering.Width / sprite.Size.Width;
        var part = new SKRect(
            MathF.Max(0, MathF.Floor((rect.Left - covering.Left) / scale)),
            MathF.Max(0, MathF.Floor((rect.Top - covering.Top) / scale)),
            MathF.Min(sprite.Size.Width, MathF.Ceiling((rect.Right - covering.Left) / scale)),
            MathF.Min(sprite.Size.Height, MathF.Ceiling((rect.Bottom - covering.Top) / scale)));
        var destination = new SKRect(
            covering.Left + (part.Left * scale), covering.Top + (part.Top * scale), covering.Left + (part.Right * scale), covering.Top + (part.Bottom * scale));
        return (part, destination);
    }

    // A vector drawing is rasterised only as far as it shows; a bitmap is drawn whole, its pixels are there already.
    private static void DrawCovering(SKCanvas canvas, Sprite sprite, SKRect rect, SKPaint paint)
    {
        if (sprite is not VectorSprite drawing)
        {
            sprite.Draw(canvas, Covering(sprite, rect), paint);
            return;
        }

        var (part, destination) = ShownPart(drawing, rect);
        drawing.Part(part).Draw(canvas, destination, paint);
    }

    private static void Mirror(SKCanvas canvas, SKRect rect, ImageLook look)
    {
        if (look.MirrorX || look.MirrorY)
        {
            canvas.Scale(look.MirrorX ? -1 : 1, look.MirrorY ? -1 : 1, rect.MidX, rect.MidY);
        }
    }

    /// <summary>The eight border slices without the middle.</summary>
    private static void DrawFrame(SKCanvas canvas, Sprite sprite, SKRect rect, SKPaint paint)
    {
        var border = sprite.Border;

        // A rectangle smaller than the two borders shrinks the borders in proportion rather than overlapping them.
        var shrinkX = Math.Min(1, rect.Width / Math.Max(1e-3f, border.Left + border.Right));
        var shrinkY = Math.Min(1, rect.Height / Math.Max(1e-3f, border.Top + border.Bottom));
        float[] sourceX = [0, border.Left, sprite.Size.Width - border.Right, sprite.Size.Width];
        float[] sourceY = [0, border.Top, sprite.Size.Height - border.Bottom, sprite.Size.Height];
        float[] targetX = [rect.Left, rect.Left + (border.Left * shrinkX), rect.Right - (border.Right * shrinkX), rect.Right];
        float[] targetY = [rect.Top, rect.Top + (border.Top * shrinkY), rect.Bottom - (border.Bottom * shrinkY), rect.Bottom];
        var pixelsPerUnit = Sprite.DeviceScale(canvas);

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1)
                {
                    continue;
                }

                var source = new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
                var target = new SKRect(targetX[column], targetY[row], targetX[column + 1], targetY[row + 1]);
                if (source.Width > 0 && source.Height > 0 && target.Width > 0 && target.Height > 0)
                {
                    sprite.Draw(canvas, source, target, pixelsPerUnit, paint);
                }
            }
        }
    }

    private static void DrawFilled(SKCanvas canvas, Sprite sprite, SKRect rect, ImageLook look, SKPaint paint)
    {
        if (ClipToFill(canvas, rect, look))
        {
            sprite.Draw(canvas, rect, paint);
        }
    }

    /// <summary>Clips to the share a filled look shows; false when it shows nothing.</summary>
    private static bool ClipToFill(SKCanvas canvas, SKRect rect, ImageLook look)
    {
        var amount = Math.Clamp(look.FillAmount, 0, 1);
        if (amount <= 0)
        {
            return false;
        }

        if (amount < 1)
        {
            if (look.FillMethod == FillMethod.Radial)
            {
                using var wedge = RadialWedge(rect, amount, clockwise: !look.FillFromEnd);
                canvas.ClipPath(wedge, antialias: true);
            }
            else
            {
                canvas.ClipRect(LinearShare(rect, amount, look.FillMethod, look.FillFromEnd));
            }
        }

        return true;
    }

    private static SKRect LinearShare(SKRect rect, float amount, FillMethod method, bool fromEnd)
    {
        if (method == FillMethod.Horizontal)
        {
            var width = rect.Width * amount;
            return fromEnd ? new SKRect(rect.Right - width, rect.Top, rect.Right, rect.Bottom) : new SKRect(rect.Left, rect.Top, rect.Left + width, rect.Bottom);
        }

        var height = rect.Height * amount;
        return fromEnd ? new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + height) : new SKRect(rect.Left, rect.Bottom - height, rect.Right, rect.Bottom);
    }

    private static SKPath RadialWedge(SKRect rect, float amount, bool clockwise)
    {
        // The wedge's radius reaches the corners, so a full sweep covers the whole rectangle.
        var radius = MathF.Sqrt((rect.Width * rect.Width) + (rect.Height * rect.Height)) / 2;
        var bounds = new SKRect(rect.MidX - radius, rect.MidY - radius, rect.MidX + radius, rect.MidY + radius);
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.MidX, rect.MidY);
        builder.ArcTo(bounds, -90, (clockwise ? 1 : -1) * 360 * amount, false);
        builder.Close();
        return builder.Detach();
    }
}
