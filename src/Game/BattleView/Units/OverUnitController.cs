using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// What floats over a unit: its trait, health and turn-meter bars and the icons of its statuses. It hides while
/// the stage is in focus, flashes the turn meter when its unit acts and glows on a heal.
/// </summary>
public sealed class OverUnitController : Component
{
    private float flash;
    private float glow;

    public required ValueBar Health { get; init; }

    public required ValueBar TurnMeter { get; init; }

    public required Image TraitIcon { get; init; }

    public Image? SpecialIcon { get; init; }

    public required StatusesIndicator Statuses { get; init; }

    public required CanvasGroup Group { get; init; }

    public required WorldAnchor Anchor { get; init; }

    public Unit? Unit { get; private set; }

    public bool FocusShown { get; private set; } = true;

    public void Init(Unit unit)
    {
        Unit = unit;
        TraitIcon.Sprite = Assets.TryLoad<Sprite>("Sprites/Traits/" + unit.Definition.trait);
        Health.Color = unit.Side == Side.Left ? BattlePalette.Gain : BattlePalette.Loss;
        SetStates(unit);
    }

    public void SetSpecialIcon(string id)
    {
        if (SpecialIcon is not null)
        {
            SpecialIcon.Sprite = Assets.TryLoad<Sprite>("Sprites/Ui/" + id) ?? Assets.TryLoad<Sprite>("Sprites/Stars/Star");
            SpecialIcon.SceneObject.SetActive(SpecialIcon.Sprite is not null);
        }
    }

    /// <summary>Shows the statuses a unit has now, the newest last.</summary>
    public void SetStates(Unit unit) => Statuses.SetStatuses(unit.StatusEffects);

    /// <summary>Hides or shows the parts that give way to an ability in focus.</summary>
    public void ShowHideOnFocus(bool show) => FocusShown = show;

    public void Flash() => flash = 1;

    public void Heal() => glow = 1;

    /// <summary>The player's units are healed between waves: the bar shows it with a glow.</summary>
    public void NewWave() => glow = 1;

    protected override void Update()
    {
        var target = FocusShown ? 1f : 0f;
        Group.Alpha += Math.Clamp(target - Group.Alpha, -Clock.UnscaledDeltaTime * 8, Clock.UnscaledDeltaTime * 8);
        flash = Math.Max(0, flash - (Clock.UnscaledDeltaTime * 2));
        glow = Math.Max(0, glow - (Clock.UnscaledDeltaTime * 1.5f));
        TurnMeter.Color = Mix(BattlePalette.Energy, BattlePalette.Text, flash);
        var pulse = 1 + (0.15f * glow);
        Health.Transform.LocalScale = new Vector3(pulse, pulse, 1);
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)), (byte)(a.Green + ((b.Green - a.Green) * t)), (byte)(a.Blue + ((b.Blue - a.Blue) * t)));
}
