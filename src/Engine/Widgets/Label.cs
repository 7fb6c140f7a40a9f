using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Text;
using SkiaSharp;

namespace PortKelm.Engine.Widgets;

/// <summary>
/// Text in a rectangle: rich tags, wrapping, shrinking to fit, an outline, pages and a visible-character limit.
/// The layout is measured with the same fonts that draw it and kept until the text, settings or box change, so
/// overflow can be asked for without drawing.
/// </summary>
public sealed class Label : Graphic
{
    // How far past the glyphs' bounds antialiasing may reach, in canvas units.
    private const float AntialiasReach = 2;

    private string text = "";
    private TextSettings settings = new();
    private TextLayout? layout;
    private KeptRaster<TextLook>? raster;
    private Action<SKCanvas, TextLook>? paintLook;
    private SKSize layoutBox;
    private (string Text, TextSettings Settings, float Width, bool KeepsWidth, (AxisSize, AxisSize) Size)? asked;

    public string Text
    {
        get => text;
        set
        {
            if (text != value)
            {
                text = value ?? "";
                layout = null;
                Repaint();
            }
        }
    }

    public TextSettings Settings
    {
        get => settings;
        set
        {
            settings = value;
            layout = null;
            Repaint();
        }
    }

    public float OutlineWidth { get; set => RepaintInPlace(ref field, value); }

    public SKColor OutlineColor { get; set => RepaintInPlace(ref field, value); } = new(0x0d, 0x0b, 0x16);

    /// <summary>The page shown of a paged text, from 0.</summary>
    public int Page { get; set => RepaintInPlace(ref field, value); }

    /// <summary>Characters shown from the start; the rest is hidden.</summary>
    public int MaxVisibleCharacters { get; set => RepaintInPlace(ref field, value); } = int.MaxValue;

    /// <summary>Whether a squeezed row must leave the text its whole one-line width, and squeeze its neighbours instead.</summary>
    public bool KeepsWidth { get; set => Repaint(ref field, value); }

    /// <summary>
    /// Keeps the drawn text as pixels while it neither changes nor moves within a pixel: for a small outlined
    /// mark drawn on every frame, whose strokes cost far more than a copy.
    /// </summary>
    public bool KeepsPixels
    {
        get => raster is not null;
        init
        {
            raster = value ? new KeptRaster<TextLook>() : null;
            paintLook = value ? Paint : null;
        }
    }

    /// <summary>Inline sprites by the name in their tag; without a resolver, from the "Sprites/" assets.</summary>
    public Func<string, Sprite?>? SpriteResolver { get; set => Repaint(ref field, value); }

    /// <summary>The text as laid out in the rectangle at its present size.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = Rect.Size;
            var box = new SKSize(size.X, size.Y);
            if (layout is null || layoutBox != box)
            {
                layout = TextLayouter.Build(text, settings, box, name => ResolveSprite(name)?.Aspect ?? 1);
                layoutBox = box;
            }

            return layout;
        }
    }

    /// <summary>True when the text runs past its rectangle even after any shrinking.</summary>
    public bool Overflows => Layout.Overflows;

    public int PageCount => Layout.Pages.Count;

    /// <summary>Characters of the text without its tags.</summary>
    public int CharacterCount => Layout.CharacterCount;

    /// <summary>The text's own size: one line's width unwrapped, and its height at the present width.</summary>
    public override (AxisSize Width, AxisSize Height)? LayoutSize
    {
        get
        {
            var width = Math.Max(Rect.Width, 1);
            if (asked is { } known && known.Text == text && known.Settings == settings && known.Width == width && known.KeepsWidth == KeepsWidth)
            {
                return known.Size;
            }

            var size = Measure(width);
            asked = (text, settings, width, KeepsWidth, size);
            return size;
        }
    }

    private (AxisSize Width, AxisSize Height) Measure(float width)
    {
        var unwrapped = TextLayouter.Build(text, settings with { Wrap = false, ShrinkToFit = false }, new SKSize(float.MaxValue, float.MaxValue), name => ResolveSprite(name)?.Aspect ?? 1);
        var wrapped = TextLayouter.Build(text, settings with { ShrinkToFit = false }, new SKSize(width, float.MaxValue), name => ResolveSprite(name)?.Aspect ?? 1);
        var oneLine = MathF.Ceiling(unwrapped.ContentSize.Width);
        return (new AxisSize(KeepsWidth ? oneLine : 0, oneLine, 0), new AxisSize(0, MathF.Ceiling(wrapped.ContentSize.Height), 0));
    }

    /// <summary>Text that runs past its box stays near it: as far again as the box is wide and high.</summary>
    public override SKRect? DrawBounds
    {
        get
        {
            var rect = Rect.Rect;
            return base.DrawBounds is { } near ? SKRect.Union(near, SKRect.Inflate(rect, rect.Width, rect.Height)) : null;
        }
    }

    /// <summary>The active labels under an object whose text runs past their box, for checks of whole screens.</summary>
    public static List<Label> FindOverflowing(Scenes.SceneObject root) =>
        [.. root.GetComponentsInChildren<Label>().Where(label => label.IsActiveAndEnabled && label.Overflows)];

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var look = new TextLook(Layout, Rect.Rect, new TextPaint
        {
            Color = Color,
            Alpha = alpha,
            OutlineWidth = OutlineWidth,
            OutlineColor = OutlineColor,
            Page = Page,
            VisibleCharacters = MaxVisibleCharacters,
        });
        if (raster is null || paintLook is null || InkBounds(look) is not { } ink || !raster.TryDraw(canvas, ink, look, paintLook))
        {
            Paint(canvas, look);
        }
    }

    private static SKRect? InkBounds(TextLook look)
    {
        if (look.Layout.InkBounds(look.Paint.OutlineWidth + AntialiasReach) is not { } ink)
        {
            return null;
        }

        ink.Offset(look.Rect.Left, look.Rect.Top);
        return ink;
    }

    protected override void OnDestroy() => raster?.Release();

    private void Paint(SKCanvas canvas, TextLook look)
    {
        canvas.Translate(look.Rect.Left, look.Rect.Top);
        TextPainter.Draw(canvas, look.Layout, look.Paint, (name, box, a) => DrawSprite(canvas, name, box, a));
    }

    private void DrawSprite(SKCanvas canvas, string name, SKRect box, float alpha)
    {
        if (ResolveSprite(name) is not { } sprite)
        {
            return;
        }

        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1))) };
        sprite.Draw(canvas, box, paint);
    }

    private Sprite? ResolveSprite(string name) =>
        SpriteResolver is { } resolve ? resolve(name) : Assets.Assets.TryLoad<Sprite>("Sprites/" + name);

    /// <summary>Everything one drawing of the text is made from.</summary>
    private readonly record struct TextLook(TextLayout Layout, SKRect Rect, TextPaint Paint);
}
