using System.Globalization;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// What shows a unit's state: its trait, health and turn-meter bars and the icons of its statuses, floating over
/// the unit or, for a boss, standing at the top of the screen with its portrait, name, level and abilities. It
/// gives way while an ability is in focus, flashes the turn meter when its unit acts and glows on a heal.
/// </summary>
public sealed class OverUnitController : Component
{
    private const double HealGlowSeconds = 2.5;

    public required ValueBar HealthController { get; init; }

    public required ValueBar TurnPositionController { get; init; }

    /// <summary>Lights the turn meter up when the unit's turn comes; none shows no flash.</summary>
    public UIPulseFlashEffect? TurnPositionFlash { get; init; }

    public required TraitIndicator TraitIcon { get; init; }

    public Image? SpecialIcon { get; init; }

    public required StatusesIndicator Statuses { get; init; }

    public required CanvasGroup Group { get; init; }

    /// <summary>Keeps a floating display over its unit; none for the screen's boss display.</summary>
    public WorldAnchor? Anchor { get; init; }

    public BossUnitIconWidget? UnitPortrait { get; init; }

    public Label? UnitName { get; init; }

    public Label? LevelText { get; init; }

    public ActionsIndicator? ActionsIndicator { get; init; }

    /// <summary>What glows on the health bar when the unit is healed, as between waves.</summary>
    public IReadOnlyList<BarGlow> NewWaveHealthBarEffects { get; init; } = [];

    /// <summary>The parts taken off the screen while an ability is in focus.</summary>
    public IReadOnlyList<SceneObject> HideOnFocus { get; init; } = [];

    /// <summary>The display belongs to the screen and outlives the units it shows, one after another.</summary>
    public bool Shared { get; init; }

    public Unit? Unit { get; private set; }

    public bool FocusShown { get; private set; } = true;

    /// <summary>Something stands over the display (a dialog over the battle): it gives way as it does to a focus.</summary>
    public bool Covered { get; set; }

    /// <summary>Its unit has fallen and is not offered for a revive: bars and marks go with the body.</summary>
    public bool UnitGone { get; set; }

    /// <summary>Whether the display is meant to be seen now; it fades to that.</summary>
    public bool Shown => FocusShown && !Covered && !UnitGone;

    /// <summary>How many heal glows the display has started, one that starts while another runs included.</summary>
    public int HealGlows { get; private set; }

    public void Init(Unit unit)
    {
        Unit = unit;
        ActionsIndicator?.Init(unit);
        TraitIcon.SetTrait(unit.Definition.trait);
        UnitPortrait?.SetDefinition(unit.Definition);

        if (UnitName is not null)
        {
            UnitName.Text = BattleTexts.Get(unit.Definition.name).ToUpperInvariant();
        }

        HealthController.Color = unit.Side == Side.Left ? BattlePalette.Gain : BattlePalette.Loss;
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

    /// <summary>Shows the unit's level, or nothing for a unit whose level is not worth telling.</summary>
    public void SetLevel(int? level)
    {
        if (LevelText is not null)
        {
            LevelText.Text = level is { } value ? BattleTexts.Get("STR_UI_LEVEL").ToUpperInvariant() + " " + value.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    /// <summary>Shows the statuses a unit has now, the newest last.</summary>
    public void SetStates(Unit unit) => Statuses.SetStatuses(unit.StatusEffects);

    /// <summary>Takes the focus-dependent parts off the screen, or brings them back; the rest fades with them.</summary>
    public void ShowHideOnFocus(bool show)
    {
        FocusShown = show;
        foreach (var part in HideOnFocus)
        {
            part.SetActive(show);
        }
    }

    public void Flash() => TurnPositionFlash?.Flash();

    /// <summary>Switches the health bar's glow on for a while; a heal during the glow keeps it on, and each heal switches it off when its own time is up.</summary>
    public void Heal()
    {
        HealGlows++;
        HealAsync().Forget();
    }

    /// <summary>The player's units are healed between waves: the bar shows it with a glow.</summary>
    public void NewWave() => Heal();

    protected override void Update()
    {
        var target = Shown ? 1f : 0f;
        Group.Alpha += Math.Clamp(target - Group.Alpha, -Clock.UnscaledDeltaTime * 8, Clock.UnscaledDeltaTime * 8);
        Group.Interactable = Shown;
    }

    private async Task HealAsync()
    {
        SwitchHealGlow(true);
        await Clock.Delay(HealGlowSeconds);
        SwitchHealGlow(false);
    }

    private void SwitchHealGlow(bool on)
    {
        foreach (var effect in NewWaveHealthBarEffects)
        {
            effect.IsEnabled = on;
        }
    }
}
