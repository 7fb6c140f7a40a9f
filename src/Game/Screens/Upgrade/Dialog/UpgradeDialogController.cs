using System.Runtime.CompilerServices;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Upgrade.Dialog;

/// <summary>
/// The area "UpgradeDialog": the player picks one owned unit, the target, from the roster grid and levels it,
/// ranks it up or awakens it in one of three tabs. The dialog owns what the tabs share: the grid with its item
/// cards and empty cells, the target card, the text above the grid and the purse.
/// </summary>
public sealed class UpgradeDialogController : BaseDialogController<UpgradeDialogView>, IRefreshingArea
{
    public const string AreaId = "UpgradeDialog";
    public const string LevelTabId = "Level";
    public const string RankTabId = "Rank";
    public const string AwakenTabId = "Awaken";

    // Whether a card was chosen when it was pressed. Held weakly: a card destroyed since, a unit fed to another,
    // goes with its note rather than being kept with all its pictures for as long as the dialog lives.
    private readonly ConditionalWeakTable<object, StrongBox<bool>> chosenAtPress = [];
    private bool blocked;
    private bool animate;
    private bool animateLock;

    public override bool NoShadow => true;

    public new UIContext Context => base.Context ?? throw new InvalidOperationException("The upgrade dialog has not been shown.");

    public UnitInventoryWidget Units => View.UnitInventory;

    public UnitInventoryItemExtender Items => View.UnitItemInventory;

    public UnitInventoryEmptyFiller Fillers => View.UnitFillerInventory;

    public UnitInfoWidget TargetSlot => View.Target;

    /// <summary>The unit chosen to be upgraded, or none.</summary>
    public UnitInfo? TargetUnit => View.Target.Definition;

    public Engine.Widgets.Label InventoryMessage => View.InventoryMessage;

    /// <summary>While set, the back button, the target card and the tab buttons do nothing.</summary>
    public bool Blocked
    {
        get => blocked;
        set
        {
            blocked = value;
            View.IncreaseLevelTabButton.Interactable = !value;
            View.IncreaseRankTabButton.Interactable = !value;
            View.AwakenTabButton.Interactable = !value;
        }
    }

    /// <summary>Makes the card's unit the target, or clears the target; the old target's grid card is let go.</summary>
    public void SetTarget(UnitInfoWidget? card)
    {
        View.Target.FusionLabelEnabled = true;
        if (TargetUnit is { } old)
        {
            Units.FindWidget(old.Id)?.Selected = false;
            View.Target.Definition = null;
        }

        if (card?.Definition is { } unit)
        {
            View.Target.Definition = unit;
            card.Selected = true;
        }

        ShowTargetName();
        RefreshCheatButtons();
    }

    /// <summary>
    /// A chosen card, the target's or a food unit's, is dimmed and its group takes no input, yet its tap must
    /// still reach the tab so that it can be let go.
    /// </summary>
    public void LetChosenCardsTakeTaps()
    {
        foreach (var card in Units.Cards)
        {
            TakeTapsWhenChosen(card);
        }

        foreach (var card in Items.Cards)
        {
            TakeTapsWhenChosen(card);
        }
    }

    /// <summary>Asks for the grid's fade-in; it plays once per showing of the dialog.</summary>
    public void Animate() => animate = true;

    public void Refresh()
    {
        View.Target.Refresh();
        ShowTargetName();
        View.Tabs.ReloadCurrentTab();
        if (TargetUnit is { } target)
        {
            Units.FindWidget(target.Id)?.Selected = true;
        }

        RefreshCheatButtons();
    }

    /// <summary>Closes the dialog unless a tab's action is running.</summary>
    public Task TryClose()
    {
        if (!blocked)
        {
            Close();
        }

        return Task.CompletedTask;
    }

    protected override void Init()
    {
        base.Init();
        View.BackButton.RegisterAction(InteractionType.Click, TryClose, onlyOnInteractable: true);
        View.Target.FusionLabelEnabled = true;
        View.Target.OnClicked += OnTargetTapped;
        View.Tabs.Init(Context);
        View.CheatTools.Bind(this, () => TargetUnit);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _ = View.CurrencyBar.Show(Context.Text?.GetText("STR_UI_UPGRADE_SCREEN") ?? "STR_UI_UPGRADE_SCREEN", Context, null);
        View.Target.Definition = null;
        ShowTargetName();
        View.Tabs.Show(LevelTabId, refreshAnyway: true);
        RefreshCheatButtons();
    }

    protected override void OnHide()
    {
        animateLock = false;
        View.CurrencyBar.Hide();
        foreach (var tab in View.Tabs.Tabs.OfType<UpgradeDialogTabSheet>())
        {
            tab.Leave();
        }

        base.OnHide();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!animate)
        {
            return;
        }

        animate = false;
        if (animateLock)
        {
            return;
        }

        animateLock = true;
        View.InventoryScroll.VerticalNormalizedPosition = 1;
        Units.AnimateFadeIn(false);
        Items.AnimateFadeIn(Units.VisibleCount, false);
        Fillers.AnimateFadeIn(Units.VisibleCount + Items.VisibleCount, false);
    }

    private void TakeTapsWhenChosen<T>(GenericItemWidget<T> card)
        where T : class
    {
        if (!chosenAtPress.TryAdd(card, new StrongBox<bool>()) || card.Button is not { } button)
        {
            return;
        }

        // Judged at the press: the card's own click may choose it before this one runs.
        button.RegisterAction(InteractionType.Down, () => NotePress(card), onlyOnInteractable: false);
        button.RegisterAction(
            InteractionType.Click,
            () => chosenAtPress.TryGetValue(card, out var chosen) && chosen.Value ? card.OnClick() : Task.CompletedTask,
            new ActionCondition(0, GenericItemWidget<T>.ClickMaxHold, 0, float.PositiveInfinity, OnlyOnInteractable: false));
    }

    private Task NotePress<T>(GenericItemWidget<T> card)
        where T : class
    {
        if (chosenAtPress.TryGetValue(card, out var chosen))
        {
            chosen.Value = card.Selected;
        }

        return Task.CompletedTask;
    }

    private void OnTargetTapped()
    {
        if (blocked)
        {
            return;
        }

        SetTarget(null);
        View.Tabs.ReloadCurrentTab();
    }

    private void ShowTargetName() =>
        View.TargetName.Text = TargetUnit is { } unit && Context.World is { } world ? UiLookups.Text(Context, unit.GetCurrentName(world)) : string.Empty;

    // The developer tools act on the target; those that need one stay off without it.
    private void RefreshCheatButtons() => View.CheatTools.ShowFor(Context);
}
