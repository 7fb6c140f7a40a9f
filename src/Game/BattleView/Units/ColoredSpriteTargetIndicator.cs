using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen.Look;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>The ring under a unit's feet that marks the acting unit or a target in its kind's colour; it pulses while shown.</summary>
public sealed class ColoredSpriteTargetIndicator : TargetIndicator
{
    /// <summary>How much larger and smaller than its size the ring grows and shrinks as it pulses.</summary>
    public const float Pulse = 0.05f;

    public required SpriteRenderer SpriteRenderer { get; init; }

    /// <summary>The colours the rings wear in every battle, which the battle's help names.</summary>
    public static readonly IReadOnlyList<TargetTypeColor> StandardColors =
    [
        new(TargetType.Caster, BattlePalette.Gold),
        new(TargetType.Advantage, BattlePalette.Gain),
        new(TargetType.Neutral, BattlePalette.Text),
        new(TargetType.Disadvantage, BattlePalette.Loss),
        new(TargetType.Auto, BattlePalette.Energy),
    ];

    /// <summary>The ring's colour per kind of mark; a kind without an entry keeps the colour the ring has.</summary>
    public IReadOnlyList<TargetTypeColor> TargetTypeColors { get; init; } = StandardColors;

    public override void Show(bool value)
    {
        if (!value)
        {
            Shown = null;
        }

        SceneObject.SetActive(value);
    }

    public override void Show(bool value, TargetType targetType)
    {
        if (value)
        {
            Shown = targetType;
        }

        if (TargetTypeColors.FirstOrDefault(entry => entry.TargetType == targetType) is { } entry)
        {
            SpriteRenderer.Color = entry.Color;
        }

        Show(value);
    }

    /// <summary>Draws the ring onto <paramref name="canvas"/> in the colour of <paramref name="targetType"/>, shown or not, and leaves its colour as it was.</summary>
    internal void DrawMarking(SKCanvas canvas, Engine.Rendering.Camera camera, Viewport view, TargetType targetType)
    {
        var before = SpriteRenderer.Color;
        SpriteRenderer.Color = TargetTypeColors.FirstOrDefault(entry => entry.TargetType == targetType)?.Color ?? before;
        try
        {
            SpriteRenderer.Draw(canvas, camera, view);
        }
        finally
        {
            SpriteRenderer.Color = before;
        }
    }

    protected override void Update()
    {
        var pulse = 1 + (Pulse * MathF.Sin((float)Clock.UnscaledTime * 6));
        Transform.LocalScale = new System.Numerics.Vector3(pulse, pulse, 1);
    }

    /// <summary>The colour of one kind of mark.</summary>
    public sealed record TargetTypeColor(TargetType TargetType, SKColor Color);
}
