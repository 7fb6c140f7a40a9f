using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Menu;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.Ui.Manager;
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
public sealed partial class BattleUI : Component, IBattleUI
{
    private readonly HashSet<Unit> updatedUnits = [];
    private BattleManager? battle;
    private ITurnSystem? turnSystem;
    private readonly List<ActionButton> currentAbilityButtons = [];
    private bool buttonsBound;
    private bool acceptInput = true;

    /// <summary>The battle menu's widgets, which the screen fills and drives.</summary>
    public required BattleMenuPanelView View { get; init; }

    /// <summary>The ability buttons, the children of <see cref="ActionContainer"/> in order.</summary>
    public IReadOnlyList<ActionButton> Abilities => View.Abilities;

    /// <summary>The row that holds the ability buttons.</summary>
    public SceneObject ActionContainer => View.ActionsContainer;

    public SkillDescriptionPanel SkillDescription => View.SkillDescription;

    public Label WaveCounterText => View.WaveCounterText;

    public OverUnitController BossUnitUi => View.BossUnitUi;

    public bool AcceptInput => acceptInput;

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
        var loading = battle != battleManager;
        battle = battleManager;
        turnSystem = battleManager.TurnSystem;
        battleManager.EnableUi += HandleEnableUi;
        battleManager.BattleEnd += HandleBattleEnd;
        battleManager.WaveEnd += HandleWaveEnd;
        battleManager.AutoPlaySet += OnAutoPlaySet;
        battleManager.FastModeSet += OnFastModeSet;
        battleManager.SafeToExitBattle += TryQuitBattle;
        turnSystem.AvailableAbilities += HandleAvailableAbilities;
        turnSystem.UnitSelected += HandleUnitSelected;
        View.AttackQueue.Init(turnSystem);
        ListenToUnitDataChanges();
        HideBossDisplayWithoutBoss(battleManager);
        BindButtons();
        OnAutoPlaySet(BattleManager.AutoPlay);
        OnFastModeSet(BattleManager.BattleSpeed);
        UpdateWaveCounterText();
        if (loading && Abilities.Count > 0)
        {
            AbilityIconRehearsal.Rehearse(Abilities[0], turnSystem.AliveUnits.Where(unit => !battleManager.IsAISide(unit.Side)));
        }
    }

    public void ShowFocus(bool focused)
    {
        View.Controls.Alpha = focused ? 0.35f : 1;

        // The last blow's focus can end after the battle, as when a quit cut it short: the controls and the turn
        // order stay down behind the mission end.
        if (battle?.IsBattleOver != true)
        {
            ApplyMenu(focused ? BattleMenuPanelController.Focus : AfterFocus());
        }
    }

    /// <summary>Picks an ability for this turn: its targets are marked next.</summary>
    public void SelectAbility(ActionButton button)
    {
        if (battle is null || button.Ability is null || !button.IsAvailable || !AcceptInput)
        {
            return;
        }

        SelectedAbility = button.Ability;
        DehighlightAllActionButtons();
        button.Highlight(true);
        SkillDescription.SetDefinition(button.Ability);
        battle.OnButtonPress(button.CurrentAbilityIndex);
    }

    /// <summary>Takes the highlight off every ability button in use.</summary>
    public void DehighlightAllActionButtons()
    {
        foreach (var button in Abilities)
        {
            button.Highlight(false);
        }
    }

    public void UpdateWaveCounterText()
    {
        if (battle is not null)
        {
            WaveCounterText.Text = $"{BattleTexts.GetOr("STR_UI_BATTLE_WAVE", "WAVE").ToUpperInvariant()} {battle.WaveNumber}/{battle.BattleSetup.Waves.Count}";
        }
    }

    /// <summary>The wave is over: the controls go and unit changes are no longer shown until the next wave's start.</summary>
    public void HandleWaveEnd(Side winningSide)
    {
        HandleEnableUi(false);
        Signals.Get<UnitDataChangedSignal>().RemoveListener(HandleUnitDataChange);
    }

    protected override void Awake() => ListenToUnitDataChanges();

    protected override void Update()
    {
        TryQuitBattle();
        CoverWhereADialogStands();
    }

    // Changes are gathered and shown once at the end of the frame, however many arrived. A dialog shown during the
    // frame covers at once, so its outcome never stands beside the banner's in a drawn frame.
    protected override void LateUpdate()
    {
        ApplyUnitDataChanges();
        CoverWhereADialogStands();
    }

    private void CoverWhereADialogStands()
    {
        var covered = DialogOverTheBattle();
        BossUnitUi.Covered = covered;
        View.Banner.Covered = covered;
    }

    protected override void OnDestroy()
    {
        Signals.Get<UnitDataChangedSignal>().RemoveListener(HandleUnitDataChange);
        Unbind();
    }

    private void ApplyUnitDataChanges()
    {
        if (updatedUnits.Count == 0 || Visuals is null)
        {
            return;
        }

        var units = updatedUnits.ToList();
        updatedUnits.Clear();
        foreach (var unit in units)
        {
            if (Visuals.UnitVisuals.TryGetValue(unit.Id, out var visual) && visual.Exists)
            {
                Visuals.UpdateUnitData(visual, unit);
            }
        }
    }


    // A focus that ends while a choice is still awaited (an ability fired as the turn began) gives the row back.
    private BattleMenuProperties AfterFocus() =>
        battle?.IsAwaitingPress == true ? BattleMenuPanelController.NoInit
            : BattleMenuPanelController.HideAbilities;

    private void HandleUnitDataChange(Unit unit) => updatedUnits.Add(unit);

    private void ListenToUnitDataChanges()
    {
        var changes = Signals.Get<UnitDataChangedSignal>();
        changes.RemoveListener(HandleUnitDataChange);
        changes.AddListener(HandleUnitDataChange);
    }

    // The boss display stands at the top of the stage, where a dialog puts its title: any dialog hides it.
    private static bool DialogOverTheBattle() =>
        ServiceLocator.HasService<IUi>() && ServiceLocator.GetService<IUi>() is UIManager ui && ui.DialogLayer.History.Any(dialog => dialog.IsVisible);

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
            ability.SetHandler(() => SelectAbility(ability));
            ability.Button.Clicked += ability.OnClick;
            ability.Button.Held += () => ability.ShowTemporaryDescription(true);
            ability.Button.Released += () => ability.ShowTemporaryDescription(false);
        }

        View.QuitButton.Clicked += () => PressQuit().Forget();
        View.AutoPlayButton.Clicked += () => PressAutoPlay().Forget();
        View.FastModeButton.Clicked += () => battle?.ToggleFastMode();
        View.HelpButton.Clicked += () => PressHelp().Forget();
    }

    private void Unbind()
    {
        if (battle is not null)
        {
            battle.EnableUi -= HandleEnableUi;
            battle.BattleEnd -= HandleBattleEnd;
            battle.WaveEnd -= HandleWaveEnd;
            battle.AutoPlaySet -= OnAutoPlaySet;
            battle.FastModeSet -= OnFastModeSet;
            battle.SafeToExitBattle -= TryQuitBattle;
        }

        if (turnSystem is not null)
        {
            turnSystem.AvailableAbilities -= HandleAvailableAbilities;
            turnSystem.UnitSelected -= HandleUnitSelected;
        }
    }

    private void HandleEnableUi(bool enable)
    {
        acceptInput = enable;
        if (!enable)
        {
            HideAbilities();
        }
    }

    private void HandleUnitSelected(Unit unit)
    {
        if (battle?.IsAISide(unit.Side) == true)
        {
            HideAbilities();
        }
    }

    private void HandleAvailableAbilities(IEnumerable<(IAbility Ability, IEnumerable<Unit> Targets)> offer)
    {
        ApplyMenu(BattleMenuPanelController.NoInit);
        var unit = turnSystem?.CurrentUnit;
        if (battle is null || unit is null || battle.IsAISide(unit.Side))
        {
            HideAbilities();
            return;
        }

        FillAbilityButtons(unit, offer.Select(o => o.Ability).ToHashSet());

        currentAbilityButtons.FirstOrDefault(button => button.IsAvailable)?.OnClick();
    }

    // The abilities fill the row from its right end; a leader skill shows only for the unit in front.
    private void FillAbilityButtons(Unit unit, HashSet<IAbility> usable)
    {
        var shown = unit.AllAbilities.Select((ability, index) => (ability, index))
            .Where(a => !a.ability.IsLeaderSkill || (unit.Position == Position.First && a.ability.Definition.IsUsableInGameMode(a.ability.CurrentGameMode)))
            .Take(Abilities.Count)
            .ToList();
        var first = Abilities.Count - shown.Count;
        currentAbilityButtons.Clear();
        for (var i = 0; i < Abilities.Count; i++)
        {
            if (i < first)
            {
                Abilities[i].Hide();
                continue;
            }

            var (ability, index) = shown[i - first];
            Abilities[i].Show(ability, index, usable.Contains(ability));
            currentAbilityButtons.Add(Abilities[i]);
        }
    }

    private void HideAbilities()
    {
        foreach (var ability in Abilities)
        {
            ability.Hide();
        }

        SkillDescription.Hide();
    }

    private void HandleBattleEnd(BattleRecord record, bool isForceQuit)
    {
        Result = record;
        HandleWaveEnd(record.victory ? Side.Left : Side.Right);
        View.Banner.ShowAsync(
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
        View.AutoPlayButton.Selected = currentAutoPlay;
        View.SpeedCaption.Text = speed switch { BattleSpeed.Fast => "×2", BattleSpeed.SuperFast => "×3", _ => "×1" };
        View.FastModeButton.Fill = speed == BattleSpeed.Standard ? Look.BattlePalette.Panel : Look.BattlePalette.Gold;
        View.SpeedCaption.Color = speed == BattleSpeed.Standard ? Look.BattlePalette.Text : Look.BattlePalette.Ink;
    }
}
