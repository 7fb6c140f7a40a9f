using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen.Look;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>The ring under a unit's feet that marks the acting unit or a target in its kind's colour; it pulses while shown.</summary>
public sealed class ColoredSpriteTargetIndicator : TargetIndicator
{
    public required SpriteRenderer SpriteRenderer { get; init; }

    /// <summary>The ring's colour per kind of mark; a kind without an entry keeps the colour the ring has.</summary>
    public IReadOnlyList<TargetTypeColor> TargetTypeColors { get; init; } =
    [
        new(TargetType.Caster, BattlePalette.Gold),
        new(TargetType.Advantage, BattlePalette.Gain),
        new(TargetType.Disadvantage, BattlePalette.Loss),
        new(TargetType.Neutral, BattlePalette.Text),
        new(TargetType.Auto, BattlePalette.Energy),
    ];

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

    protected override void Update()
    {
        var pulse = 1 + (0.05f * MathF.Sin((float)Clock.UnscaledTime * 6));
        Transform.LocalScale = new System.Numerics.Vector3(pulse, pulse, 1);
    }

    /// <summary>The colour of one kind of mark.</summary>
    public sealed record TargetTypeColor(TargetType TargetType, SKColor Color);
}
