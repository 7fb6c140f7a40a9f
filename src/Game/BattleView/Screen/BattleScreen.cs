using PortKelm.Core.Bus;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Menu;
using PortKelm.Game.BattleView.Queue;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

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

    /// <summary>The row that holds the ability buttons.</summary>
    public required SceneObject AbilityArea { get; init; }

    public required AbilityInfoPanel Info { get; init; }

    public required TurnQueue Queue { get; init; }

    public required BattleButton Quit { get; init; }

    public required BattleButton Help { get; init; }

    public required BattleButton Auto { get; init; }

    public required BattleButton Speed { get; init; }

    public required Label SpeedCaption { get; init; }

    public required Label WaveCounter { get; init; }

    public required SceneObject BottomPanel { get; init; }

    /// <summary>The words that stand across the stage when the battle is over.</summary>
    public required EndBanner Banner { get; init; }

    public required CanvasGroup Controls { get; init; }

    public required OverUnitController BossUnitUi { get; init; }

    public bool AcceptInput { get; private set; } = true;

    /// <summary>The stage whose figures the screen refreshes when their units change.</summary>
    public Visuals.VisualManager? Visuals { get; set; }

    /// <summary>The ability the player has picked for this turn.</summary>
    public IAbility? SelectedAbility { get; private set; }

    /// <summary>Set once the battle has ended; what it ended with.</summary>
    public BattleRecord? Result { get; private set; }

    public BattleManager? Battle => battle;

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
        battleManager.SafeToExitBattle += TryQuitBattle;
        turnSystem.AvailableAbilities += OnAvailableAbilities;
        turnSystem.UnitSelected += OnUnitSelected;
        Queue.Bind(turnSystem);
        HideBossDisplayWithoutBoss(battleManager);
        BindButtons();
        OnAutoPlaySet(BattleManager.AutoPlay);
        OnFastModeSet(BattleManager.BattleSpeed);
        UpdateWaveCounter();
    }

    public void ShowFocus(bool focused)
    {
        Controls.Alpha = focused ? 0.35f : 1;

        // The last blow's focus can end after the battle, as when a quit cut it short: the controls and the turn
        // order stay down behind the mission end.
        if (battle?.IsBattleOver != true)
        {
            ApplyMenu(focused ? BattleMenuPanelController.Focus : AfterFocus());
        }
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

    public void UpdateWaveCounter()
    {
        if (battle is not null)
        {
            WaveCounter.Text = $"{BattleTexts.GetOr("STR_UI_BATTLE_WAVE", "WAVE").ToUpperInvariant()} {battle.WaveNumber}/{battle.BattleSetup.Waves.Count}";
        }
    }

    protected override void Awake() => Signals.Get<UnitDataChangedSignal>().AddListener(OnUnitDataChanged);

    protected override void Update() => TryQuitBattle();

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

    // A focus that ends while a choice is still awaited (an ability fired as the turn began) gives the row back.
    private BattleMenuProperties AfterFocus() =>
        battle?.IsAwaitingPress == true ? BattleMenuPanelController.NoInit
            : BattleMenuPanelController.HideAbilities;

    private void OnUnitDataChanged(Unit unit) => changedUnits.Add(unit);

    // The boss's own figure puts its display up when it binds; a wave without a boss worth one shows none.
    private void HideBossDisplayWithoutBoss(BattleManager battleManager)
    {
        var boss = battleManager.TurnSystem.AliveUnits.Any(unit => unit.EnemyType == EnemyType.Boss);
        if (!boss || SmallBossBattle.Is(battleManager))
        {
            BossUnitUi.SceneObject.SetActive(false);
        }
    }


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
            ability.Button.Held += () => ability.ShowTemporaryDescription(true);
            ability.Button.Released += () => ability.ShowTemporaryDescription(false);
        }

        Quit.Clicked += () => PressQuit().Forget();
        Auto.Clicked += () => PressAutoPlay().Forget();
        Speed.Clicked += () => battle?.ToggleFastMode();
        Help.Clicked += () => PressHelp().Forget();
    }

    private void Unbind()
    {
        if (battle is not null)
        {
            battle.EnableUi -= OnEnableUi;
            battle.BattleEnd -= OnBattleEnd;
            battle.AutoPlaySet -= OnAutoPlaySet;
            battle.FastModeSet -= OnFastModeSet;
            battle.SafeToExitBattle -= TryQuitBattle;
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
        ApplyMenu(BattleMenuPanelController.NoInit);
        var unit = turnSystem?.CurrentUnit;
        if (battle is null || unit is null || battle.IsAISide(unit.Side))
        {
            HideAbilities();
            return;
        }

        FillAbilityButtons(unit, offer.Select(o => o.Ability).ToHashSet());

        if (Abilities.FirstOrDefault(a => a.Ability is not null && a.Usable) is { } pick)
        {
            SelectAbility(pick);
        }
    }

    // The abilities fill the row from its right end; a leader skill shows only for the unit in front.
    private void FillAbilityButtons(Unit unit, HashSet<IAbility> usable)
    {
        var shown = unit.AllAbilities.Select((ability, index) => (ability, index))
            .Where(a => !a.ability.IsLeaderSkill || (unit.Position == Position.First && a.ability.Definition.IsUsableInGameMode(a.ability.CurrentGameMode)))
            .Take(Abilities.Count)
            .ToList();
        var first = Abilities.Count - shown.Count;
        for (var i = 0; i < Abilities.Count; i++)
        {
            if (i < first)
            {
                Abilities[i].Hide();
                continue;
            }

            var (ability, index) = shown[i - first];
            Abilities[i].Show(ability, index, usable.Contains(ability));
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

    private void OnAutoPlaySet(bool on)
    {
        currentAutoPlay = on;
        RefreshButtonStates();
    }

    private void OnFastModeSet(BattleSpeed speed) => RefreshButtonStates();

    private void RefreshButtonStates()
    {
        var speed = BattleManager.BattleSpeed;
        Auto.Selected = currentAutoPlay;
        SpeedCaption.Text = speed switch { BattleSpeed.Fast => "×2", BattleSpeed.SuperFast => "×3", _ => "×1" };
        Speed.Fill = speed == BattleSpeed.Standard ? Look.BattlePalette.Panel : Look.BattlePalette.Gold;
        SpeedCaption.Color = speed == BattleSpeed.Standard ? Look.BattlePalette.Text : Look.BattlePalette.Ink;
    }
}
