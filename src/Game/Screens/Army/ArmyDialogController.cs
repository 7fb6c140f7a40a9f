/*
 * Fills the army screen and keeps it in step with the player's choices. OnShow refills the roster,
 * selects its first card and opens the tab; Select then pushes that unit into the figure, titles
 * and pages. Refresh and a change of sorting run OnShow again, so it has to stand being repeated
 * while the screen is open. Scrolling and fading are left to the next LateUpdate, and a gear
 * change refills only the detail panel.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Game.Screens.Awakening;
using PortKelm.Game.Screens.Gear;
using PortKelm.Game.Screens.Gear.Selection;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Army;

/// <summary>
/// The whole gang: the roster grid beside the chosen unit's figure, name, stars and level, and its details,
/// skills and awakening pages. A gear slot opens the gear selection; gear changed there shows here at once.
/// </summary>
public sealed class ArmyDialogController : BaseDialogController<ArmyDialogView, ArmyDialogController.Properties>, IRefreshingArea
{
    public const string AreaId = "ArmyScreen";
    public const string StatsTab = "Stats";

    /// <summary>
    /// Guards the gear subscription: OnShow can run several times before OnHide, and a second
    /// listener would refill the panel twice for each change.
    /// </summary>
    private bool listening;
    /// <summary>
    /// Raised by OnShow and consumed by the next LateUpdate, so the entrance plays once per show or
    /// refresh.
    /// </summary>
    private bool animate;

    public override bool NoShadow => true;

    public UnitInventoryWidget.SortingMode UnitSortingMode { get; private set; } = UnitInventoryWidget.SortingMode.ByRank;

    public UnitInfoWidget? CurrentUnit { get; private set; }

    public void Refresh() => OnShow();

    public Task OnDropBoxFilterChange(int value)
    {
        // The dropdown's index is cast straight to the mode, so its options must stay in the order
        // of the enum's values.
        UnitSortingMode = (UnitInventoryWidget.SortingMode)value;
        // Runs the whole show again, so the selection returns to the first card of the new order
        // and the tab to the one the screen was opened with.
        OnShow();
        return Task.CompletedTask;
    }

    public void SelectUnit(UnitInfoWidget unitWidget) => Select(unitWidget, Context!);

    /// <summary>
    /// Puts the gang on the screen while it is not shown yet, with the strongest unit chosen, as its show would:
    /// a rehearsal of the screen then lays out and draws what its first show will, and that show only sets what
    /// changed meanwhile. It is done once the screen's objects are awake (switched on for the rehearsal).
    /// </summary>
    public void FillAhead(UIContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // A visible screen is left alone, as filling it again would throw away the unit the player
        // has chosen.
        if (IsVisible)
        {
            return;
        }

        // Set without notifying, because a change event would lead back through
        // OnDropBoxFilterChange into OnShow.
        View.UnitFilter.SetValueWithoutNotify((int)UnitSortingMode);
        FillRoster(context);
        CurrentUnit = null;
        if (View.UnitInventory.Cards.Count > 0)
        {
            // Passes the given context on instead of going through SelectUnit, which reads the
            // Context property.
            Select(View.UnitInventory.Cards[0], context);
        }
    }

    public Task OnGearSlotClicked(GearInfoWidget widget, int slot)
    {
        // Without a chosen unit there is nobody to equip, so the click does nothing.
        if (CurrentUnit?.Definition is { } unit)
        {
            Context!.Manager.Show(GearSelectionDialogController.AreaId, new GearSelectionDialogController.Properties
            {
                Slot = slot,
                SelectedGear = widget.Definition,
                SelectedUnit = unit,
            });
        }

        return Task.CompletedTask;
    }

    /// <summary>Opens a piece for the chosen unit to wear.</summary>
    public void SelectGear(GearInfoWidget widget)
    {
        var ui = Context!.Manager;
        // Closes a detail dialog that may still be open, without its closing animation, before it
        // is shown with the new piece. The widget must hold a piece of gear.
        ui.Hide(GearDetailProperties.AreaId, immediately: true);
        ui.Show(GearDetailProperties.AreaId, new GearDetailProperties { Mode = GearDetailMode.Inventory, GearInfo = widget.Definition!, SelectedUnit = CurrentUnit?.Definition });
    }

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.TabController.Init(Context!);
        View.DetailPanel.Init((widget, slot) => OnGearSlotClicked(widget, slot));
        View.UnitInventoryEmptyFiller.Init();
        GearControls.Localise(View.UnitFilter);
    }

    protected override void OnShow()
    {
        base.OnShow();
        View.UnitFilter.SetValueWithoutNotify((int)UnitSortingMode);
        FillRoster(Context!);
        animate = true;
        _ = View.CurrencyBar.Show(UiLookups.Text(Context!, "STR_UI_GANG"), Context!, null);
        // FillRoster has just cleared the marks on the cards, so the old choice can be dropped
        // without unmarking it. With an empty roster it stays null, and the gear handlers then do
        // nothing.
        CurrentUnit = null;
        if (View.UnitInventory.Cards.Count > 0)
        {
            SelectUnit(View.UnitInventory.Cards[0]);
        }

        // Properties are optional: without them the details page opens. The refresh is forced
        // because the tab may already be the current one while the unit behind it has changed.
        View.TabController.Show(ShownProperties?.Tab ?? StatsTab, refreshAnyway: true);
        if (!listening)
        {
            Signals.Get<UserGearChangedSignal>().AddListener(OnGearChanged);
            listening = true;
        }
    }

    protected override void OnHide()
    {
        View.UnitImage.Clear();
        View.CurrencyBar.Hide();
        base.OnHide();
        Signals.Get<UserGearChangedSignal>().RemoveListener(OnGearChanged);
        // Reset together with the removal, otherwise the next show would skip subscribing and miss
        // gear changes.
        listening = false;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!animate)
        {
            return;
        }

        // Lowered before the work, so later frames return early until OnShow raises it again.
        animate = false;
        View.RosterScroll.VerticalNormalizedPosition = 1;
        View.UnitInventory.AnimateFadeIn(false);
        View.UnitInventoryEmptyFiller.AnimateFadeIn(View.UnitInventory.VisibleCount, false);
    }

    private void FillRoster(UIContext context)
    {
        var inventory = View.UnitInventory;
        // Marks are cleared on the existing cards before they are sorted anew, since both callers
        // forget CurrentUnit afterwards without unmarking it.
        foreach (var card in inventory.Cards)
        {
            SelectionMark.Show(card, false);
        }

        inventory.Init(context, SelectUnit, widgetCustomizer: Customize, sortingMode: UnitSortingMode);
        // The cards take the sibling places from 0 on and return the next free one, where the
        // empty cells continue; the filler is then told how many cards are visible.
        var next = inventory.SetSiblingsFromIndex(0);
        View.UnitInventoryEmptyFiller.SetSiblingsFromIndex(next);
        View.UnitInventoryEmptyFiller.FilterVisible(inventory.VisibleCount);
        View.MemberCount.Text = UiLookups.Text(context, "STR_UI_ARMY_MEMBERS", "X", inventory.VisibleCount);
    }

    private void Select(UnitInfoWidget unitWidget, UIContext context)
    {
        // Only one card carries the mark, so the previous one loses it before CurrentUnit is
        // replaced.
        if (CurrentUnit is not null)
        {
            SelectionMark.Show(CurrentUnit, false);
        }

        CurrentUnit = unitWidget;
        SelectionMark.Show(unitWidget, true);
        var unit = unitWidget.Definition!;
        var world = context.World!;
        var definition = world.units[unit.PrototypeId];
        View.UnitName.Text = UiLookups.Text(context, unit.GetCurrentName(world));
        View.Stars.Set(unit, AwakeningChainView.ChainOf(unit, world) is not null);
        // The new name can change the size of its label, so the parent is laid out again at once.
        if (View.UnitName.SceneObject.Parent?.Transform is Engine.Canvas.RectTransform parent)
        {
            CanvasLayout.Rebuild(parent);
        }

        View.DetailPanel.Populate(unitWidget, definition, context.User!, null);
        View.SkillPanel.Populate(unit, definition);
        View.AwakeningPanel.Populate(unitWidget, context);
        View.UnitLevel.Text = UiLookups.Text(context, "STR_UI_ARMY_LEVEL", "X", unit.Level, "Y", ServiceLocator.GetService<IUnitCalculator>().MaxLevel(unit));
        View.UnitImage.Show(definition.visualId);
    }

    private static void Customize(UnitInfoWidget card) =>
        card.Configure(enableLeaderSkill: true, enableMaxLabel: false, enablePartyLabel: false, enableFusionLabel: false, gameMode: null, allowIconGreyout: false);

    /// <summary>
    /// Neither argument is looked at: any gear change refills the details of the chosen unit, while
    /// skills, awakening and figure stay as they are.
    /// </summary>
    private void OnGearChanged(GearInfo gear, GearStateChanges change)
    {
        if (CurrentUnit?.Definition is { } unit)
        {
            View.DetailPanel.Populate(CurrentUnit, Context!.World!.units[unit.PrototypeId], Context.User!, null);
        }
    }

    /// <summary>The screen opens without properties on its details; a page may be asked for by its tab id.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public string Tab { get; init; } = StatsTab;
    }
}
