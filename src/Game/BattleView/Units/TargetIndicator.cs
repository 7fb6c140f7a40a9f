using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen.Look;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>The ring under a unit's feet that marks the acting unit or a target; it pulses while shown.</summary>
public sealed class TargetIndicator : Component
{
    public required SpriteRenderer Ring { get; init; }

    public TargetType? Shown { get; private set; }

    public static SKColor ColourOf(TargetType type) => type switch
    {
        TargetType.Caster => BattlePalette.Gold,
        TargetType.Advantage => BattlePalette.Gain,
        TargetType.Disadvantage => BattlePalette.Loss,
        TargetType.Neutral => BattlePalette.Text,
        _ => BattlePalette.Energy,
    };

    public void Show(TargetType type)
    {
        Shown = type;
        Ring.Color = ColourOf(type);
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        Shown = null;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        var pulse = 1 + (0.05f * MathF.Sin((float)Clock.UnscaledTime * 6));
        Transform.LocalScale = new System.Numerics.Vector3(pulse, pulse, 1);
    }
}
