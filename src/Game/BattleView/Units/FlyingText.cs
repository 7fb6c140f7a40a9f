using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.BattleView.Units;

/// <summary>A number or text that pops up over a unit, rises and fades; it removes itself when done.</summary>
public sealed class FlyingText : Component
{
    private float age;
    private Vector2 start;

    public required Label Label { get; init; }

    public required CanvasGroup Group { get; init; }

    public FlyingTextStyle Style { get; set; } = new(1.6f, 90, 1.1f);

    public bool Done => age >= Style.Seconds;

    protected override void Start() => start = ((RectTransform)Transform).AnchoredPosition;

    protected override void Update()
    {
        age += Style.ScaleWithTime ? Clock.DeltaTime : Clock.UnscaledDeltaTime;
        var t = Math.Clamp(age / Style.Seconds, 0, 1);

        // Overshoot at once, settle in a tenth of the life, then rise and fade in the last third.
        var pop = t < 0.1f ? 1 + ((Style.Pop - 1) * MathF.Sin(t / 0.1f * MathF.PI / 2)) : 1 + ((Style.Pop - 1) * MathF.Max(0, 1 - ((t - 0.1f) * 6)));
        Transform.LocalScale = new Vector3(pop, pop, 1);
        ((RectTransform)Transform).AnchoredPosition = start - new Vector2(0, Style.Rise * EaseOut(t));
        Group.Alpha = t < 0.66f ? 1 : 1 - ((t - 0.66f) / 0.34f);
        if (Done)
        {
            SceneObject.Destroy();
        }
    }

    private static float EaseOut(float t) => 1 - ((1 - t) * (1 - t));
}
