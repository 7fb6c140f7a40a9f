using PortKelm.Core.Bus;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Queue;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// The battle screen's controls: the acting unit's abilities with their cooldowns and description, the turn queue,
/// quit, help, auto-play and speed, and the banners of waves and of the end.
/// </summary>
public sealed partial class BattleScreen : Component, IBattleScreen
{
    private readonly HashSet<Unit> changedUnits = [];
    private BattleManager? battle;
    private ITurnSystem? turnSystem;
    private bool buttonsBound;

    public required IReadOnlyList<AbilityButton> Abilities { get; init; }

    public required AbilityInfoPanel Info { get; init; }

    public required TurnQueue Queue { get; init; }

    public required BattleButton Quit { get; init; }

    public required BattleButton Help { get; init; }

    public required BattleButton Auto { get; init; }

    public required BattleButton Speed { get; init; }

    public required Label SpeedCaption { get; init; }

    public required WaveBanner Banner { get; init; }

    public required CanvasGroup Controls { get; init; }

    public required HelpPanel HelpPanel { get; init; }

    public bool AcceptInput { get; private set; } = true;

    /// <summary>The stage whose figures the screen refreshes when their units change.</summary>
    public Visuals.VisualManager? Visuals { get; set; }

    /// <summary>The ability the player has picked for this turn.</summary>
    public IAbility? SelectedAbility { get; private set; }

    /// <summary>Set once the battle has ended; what it ended with.</summary>
    public BattleRecord? Result { get; private set; }

    public void Init(BattleManager battleManager)
    {
        // Handlers are taken off and put back at every wave, so that they stand after the automatic player's.
        Unbind();
        battle = battleManager;
        turnSystem = battleManager.TurnSystem;
        battleManager.EnableUi += OnEnableUi;
        battleManager.BattleEnd += OnBattleEnd;
        battleManager.AutoPlaySet += OnAutoPlaySet;
        battleManager.FastModeSet += OnFastModeSet;
        turnSystem.AvailableAbilities += OnAvailableAbilities;
        turnSystem.UnitSelected += OnUnitSelected;
        Queue.Bind(turnSystem);
        BindButtons();
        OnAutoPlaySet(BattleManager.AutoPlay);
        OnFastModeSet(BattleManager.BattleSpeed);
    }

    public void ShowFocus(bool focused) => Controls.Alpha = focused ? 0.35f : 1;

    public Task ShowWaveBanner(int waves, int wavesCleared) =>
        Banner.ShowAsync(BattleTexts.GetOr("STR_UI_BATTLE_WAVE", "WAVE {0}/{1}", wavesCleared + 1, waves), BattleTexts.GetOr("STR_UI_BATTLE_WAVE_CLEARED", "Enemies approach"));

    public Task HideWaveBanner() => Banner.HideAsync();

    /// <summary>Leaves the battle as a loss; nothing once the battle is over, so a late click cannot finish it twice.</summary>
    public void TryQuitBattle()
    {
        if (battle is null || battle.IsBattleOver)
        {
            return;
        }

        battle.ExitBattlePrematurely();
    }

    /// <summary>Picks an ability for this turn: its targets are marked next.</summary>
    public void SelectAbility(AbilityButton button)
    {
        if (battle is null || button.Ability is null || !button.Usable || !AcceptInput)
        {
            return;
        }

        SelectedAbility = button.Ability;
        foreach (var other in Abilities)
        {
            other.Button.Selected = other == button;
        }

        Info.Show(button.Ability);
        battle.OnButtonPress(button.Index);
    }

    protected override void Awake() => Signals.Get<UnitDataChangedSignal>().AddListener(OnUnitDataChanged);

    // Changes are gathered and shown once at the end of the frame, however many arrived.
    protected override void LateUpdate()
    {
        if (changedUnits.Count == 0 || Visuals is null)
        {
            return;
        }

        var units = changedUnits.ToList();
        changedUnits.Clear();
        foreach (var unit in units)
        {
            if (Visuals.UnitVisuals.TryGetValue(unit.Id, out var visual) && visual.Exists)
            {
                Visuals.UpdateUnitData(visual, unit);
            }
        }
    }

    protected override void OnDestroy()
    {
        Signals.Get<UnitDataChangedSignal>().RemoveListener(OnUnitDataChanged);
        Unbind();
    }

    private void OnUnitDataChanged(Unit unit) => changedUnits.Add(unit);

    private void BindButtons()
    {
        if (buttonsBound)
        {
            return;
        }

        buttonsBound = true;
        foreach (var ability in Abilities)
        {
            ability.Button.Clicked += () => SelectAbility(ability);
        }

        Quit.Clicked += TryQuitBattle;
        Auto.Clicked += () => battle?.SetAutoPlay(!BattleManager.AutoPlay);
        Speed.Clicked += () => battle?.ToggleFastMode();
        Help.Clicked += () => HelpPanel.Toggle(turnSystem);
    }

    private void Unbind()
    {
        if (battle is not null)
        {
            battle.EnableUi -= OnEnableUi;
            battle.BattleEnd -= OnBattleEnd;
            battle.AutoPlaySet -= OnAutoPlaySet;
            battle.FastModeSet -= OnFastModeSet;
        }

        if (turnSystem is not null)
        {
            turnSystem.AvailableAbilities -= OnAvailableAbilities;
            turnSystem.UnitSelected -= OnUnitSelected;
        }
    }

    private void OnEnableUi(bool enable)
    {
        AcceptInput = enable;
        if (!enable)
        {
            HideAbilities();
        }
    }

    private void OnUnitSelected(Unit unit)
    {
        if (battle?.IsAISide(unit.Side) == true)
        {
            HideAbilities();
        }
    }

    private void OnAvailableAbilities(IEnumerable<(IAbility Ability, IEnumerable<Unit> Targets)> offer)
    {
        var unit = turnSystem?.CurrentUnit;
        if (battle is null || unit is null || battle.IsAISide(unit.Side))
        {
            HideAbilities();
            return;
        }

        var usable = offer.Select(o => o.Ability).ToHashSet();
        var shown = unit.AllAbilities.Select((ability, index) => (ability, index)).Where(a => !a.ability.Definition.isPassiveAbility).ToList();
        for (var i = 0; i < Abilities.Count; i++)
        {
            if (i < shown.Count)
            {
                Abilities[i].Show(shown[i].ability, shown[i].index, usable.Contains(shown[i].ability));
            }
            else
            {
                Abilities[i].Hide();
            }
        }

        // The last pick stays chosen while it can be used; otherwise the first usable ability is.
        var pick = Abilities.FirstOrDefault(a => a.Ability == SelectedAbility && a.Usable) ?? Abilities.FirstOrDefault(a => a.Usable);
        if (pick is not null)
        {
            SelectAbility(pick);
        }
    }

    private void HideAbilities()
    {
        foreach (var ability in Abilities)
        {
            ability.Hide();
        }

        Info.Hide();
    }

    private void OnBattleEnd(BattleRecord record, bool isForceQuit)
    {
        Result = record;
        HideAbilities();
        Banner.ShowAsync(
            record.victory ? BattleTexts.GetOr("STR_UI_VICTORY", "VICTORY") : BattleTexts.GetOr("STR_UI_DEFEAT", "DEFEAT"),
            isForceQuit ? BattleTexts.GetOr("STR_UI_BATTLE_LEFT", "You left the fight") : string.Empty).Forget();
    }

    private void OnAutoPlaySet(bool on) => Auto.Selected = on;

    private void OnFastModeSet(BattleSpeed speed)
    {
        SpeedCaption.Text = speed switch { BattleSpeed.Fast => "×2", BattleSpeed.SuperFast => "×3", _ => "×1" };
        Speed.Fill = speed == BattleSpeed.Standard ? Look.BattlePalette.Panel : Look.BattlePalette.Gold;
        SpeedCaption.Color = speed == BattleSpeed.Standard ? Look.BattlePalette.Text : Look.BattlePalette.Ink;
    }
}
