using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Widgets;

/// <summary>
/// Rasterises ahead the drawings of a part of a screen that is not shown yet, at the sizes it will draw them, and
/// moves them onto the graphics card where there is one, so that the frame that first shows the part spends
/// nothing on them. The part is laid out for it; an image under a hidden object, or drawn nine-sliced or partly
/// filled, is left to its first draw, as are bitmaps, which need no rasterising.
/// </summary>
public static class ImagePreparation
{
    /// <summary>Prepares the images under <paramref name="root"/> for a canvas drawn at <paramref name="deviceScale"/> pixels a unit.</summary>
    public static void Prepare(SceneObject root, float deviceScale)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Transform is not RectTransform rect)
        {
            return;
        }

        CanvasLayout.Rebuild(rect);
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.Enabled && image.Sprite is VectorSprite drawing && ShownWith(image.SceneObject, root)
                && PixelsPerUnit(image, drawing, deviceScale) is { } pixelsPerUnit)
            {
                // A covering draw rasterises only the part that shows.
                var drawn = image.Mode == ImageMode.Cover && image.Rect.Rect is { Width: > 0, Height: > 0 } shown
                    ? drawing.Part(ImageDrawing.ShownPart(drawing, shown).Part)
                    : drawing;
                drawn.Prepare(pixelsPerUnit);
            }
        }
    }

    // Shown once the root is: every object between the image and the root is active itself.
    private static bool ShownWith(SceneObject element, SceneObject root)
    {
        for (var node = element; node is not null && node != root; node = node.Parent)
        {
            if (!node.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    // The scale the image's draw asks its sprite for, as a plain or covering draw works it out.
    private static float? PixelsPerUnit(Image image, Sprite sprite, float deviceScale)
    {
        var rect = image.Rect.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return null;
        }

        var target = image.Mode switch
        {
            ImageMode.Simple => ImageDrawing.Fitted(sprite, rect, image.PreserveAspect),
            ImageMode.Cover => ImageDrawing.Covering(sprite, rect),
            _ => (SkiaSharp.SKRect?)null,
        };
        return target is { } destination
            ? deviceScale * Math.Max(destination.Width / sprite.Size.Width, destination.Height / sprite.Size.Height)
            : null;
    }
}
