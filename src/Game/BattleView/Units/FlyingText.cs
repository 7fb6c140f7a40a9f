using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>A number or text that pops up over a unit, rises and fades; it removes itself when done.</summary>
public sealed class FlyingText : Component
{
    // The share of its life at which the pop is at its largest.
    private const float PopPeak = 0.1f;
    private float age;
    private float lift;
    private SKRect? ink;
    private Vector2 start;

    public required Label Label { get; init; }

    public required CanvasGroup Group { get; init; }

    public FlyingTextStyle Style { get; set; } = new(1.6f, 90, 1.1f);

    public bool Done => age >= Style.Seconds;

    /// <summary>
    /// Where the text's ink is on its canvas, at a given size of its pop: from the top of its capitals (or its
    /// icons) to its baseline and as wide as it runs, with its outline, grown about the point it rises from.
    /// </summary>
    public SKRect BoxAt(float scale)
    {
        var rect = (RectTransform)Transform;
        var box = ink ??= InkBox(rect.Rect);
        var at = rect.AnchoredPosition;
        return new SKRect(at.X + (box.Left * scale), at.Y + (box.Top * scale), at.X + (box.Right * scale), at.Y + (box.Bottom * scale));
    }

    // The texts are capitals, figures and icons, so nothing of note hangs below the baseline.
    private SKRect InkBox(SKRect local)
    {
        var pieces = Label.Layout.Lines.SelectMany(line => line.Pieces).ToList();
        if (pieces.Count == 0)
        {
            return SKRect.Create(local.MidX, local.MidY, 0, 0);
        }

        using var font = new SKFont(Label.Layout.Typeface, 1);
        var capitals = font.Metrics.CapHeight;
        var box = new SKRect(
            pieces.Min(p => p.X),
            pieces.Min(p => p.Baseline - (p.Size * (p.Sprite is null ? capitals : 0.8f))),
            pieces.Max(p => p.X + p.Width),
            pieces.Max(p => p.Baseline + (p.Sprite is null ? 0 : p.Size * 0.2f)));
        box.Offset(local.Left, local.Top);
        box.Inflate(Label.OutlineWidth, Label.OutlineWidth);
        return box;
    }

    /// <summary>The box at the largest size its pop reaches.</summary>
    public SKRect FullBox => BoxAt(Math.Max(1, Style.Pop));

    /// <summary>The box as drawn now.</summary>
    public SKRect Box => BoxAt(Transform.LocalScale.X);

    /// <summary>Moves the text up its canvas, for the rest of its flight.</summary>
    public void Lift(float by)
    {
        lift += by;
        ((RectTransform)Transform).AnchoredPosition -= new Vector2(0, by);
    }

    /// <summary>Moves a lifted text back down towards its own path, by at most the given distance.</summary>
    public void Sink(float by)
    {
        var down = Math.Min(by, lift);
        if (down > 0)
        {
            Lift(-down);
        }
    }

    // Lifts made before the start are already in the position it starts from.
    protected override void Start()
    {
        start = ((RectTransform)Transform).AnchoredPosition + new Vector2(0, lift);
    }

    protected override void Update()
    {
        age += Style.ScaleWithTime ? Clock.DeltaTime : Clock.UnscaledDeltaTime;
        var t = Math.Clamp(age / Style.Seconds, 0, 1);

        // Overshoot at once, settle in a tenth of the life, then rise and fade in the last third.
        var pop = t < PopPeak ? 1 + ((Style.Pop - 1) * MathF.Sin(t / PopPeak * MathF.PI / 2)) : 1 + ((Style.Pop - 1) * MathF.Max(0, 1 - ((t - PopPeak) * 6)));
        Transform.LocalScale = new Vector3(pop, pop, 1);
        ((RectTransform)Transform).AnchoredPosition = start - new Vector2(0, (Style.Rise * EaseOut(t)) + lift);
        Group.Alpha = t < 0.66f ? 1 : 1 - ((t - 0.66f) / 0.34f);
        if (Done)
        {
            SceneObject.Destroy();
        }
    }

    private static float EaseOut(float t) => 1 - ((1 - t) * (1 - t));
}
