/*
 * Lets the player choose gear for one unit and keeps the piece lists, the two info panels, the
 * slot marks and the stats in step. Init creates one section per gear set and wires the taps;
 * OnShow then subscribes to gear changes and calls Refresh, which redraws everything from
 * ShownProperties. Taps on slots and pieces rewrite the slot and worn piece in those properties,
 * while two fields remember which cards are marked. Changes to the user's gear arrive by signal in
 * OnGearStateChange, which either refreshes the whole dialog or redraws only the affected card.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Game.Screens.Gear.Info;
using PortKelm.Game.Screens.Gear.Inventory;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Gear.Selection;

/// <summary>
/// Where one unit is equipped: its stats and slots on the left, the unequipped pieces set by set on the right.
/// A tapped piece opens below as the candidate, compared in the stats; the slot's own piece shows above.
/// </summary>
public sealed class GearSelectionDialogController : BaseDialogController<GearSelectionDialogView, GearSelectionDialogController.Properties>
{
    public const string AreaId = "GearSelectionDialog";

    private GearInfoWidget? currentGearWidget;
    /// <summary>
    /// The slot card that carries the selection mark. MarkSlot moves it and OnHide clears it, so
    /// that the next show starts without an old mark.
    /// </summary>
    private GearInfoWidget? currentSlotGearWidget;

    public required GearInfoDialogController UpperInfoPanel { get; init; }

    public required GearInfoDialogController BottomInfoPanel { get; init; }

    public override bool Overlay => true;

    /// <summary>The candidate card chosen in the lists, or none.</summary>
    public GearInfoWidget? CurrentGearWidget => currentGearWidget;

    /// <summary>
    /// Counted from 1, while View.DetailPanel.GearSlots is indexed from 0: slot 3 is GearSlots[2].
    /// Readable only while ShownProperties is set.
    /// </summary>
    public int Slot => ShownProperties!.Slot;

    public GearInfo? SelectedGear => ShownProperties!.SelectedGear;

    public void Refresh()
    {
        // A refill hands the cards other pieces: the old candidate would name a piece the player never chose.
        ClearCandidate();
        // Each set id needs its section already made, since the view looks it up by key; Init
        // makes them from the same gearSets.
        View.PopulateSections(Context!.World!.gearSets.Values.Select(s => s.SetId), Context.User!, View.FilterWidget.CurrentFilter);

        if (SelectedGear is { } gear)
        {
            ShowGearInfo(gear, UpperInfoPanel, GearDetailMode.Equipped);
        }
        else
        {
            UpperInfoPanel.HideCanvas();
        }

        BottomInfoPanel.HideCanvas();
        MarkSlot(View.DetailPanel.GearSlots[Slot - 1]);
        View.UnitIcon.Definition = ShownProperties!.SelectedUnit;
        View.Figure?.Show(Context!.World!.units[ShownProperties.SelectedUnit.PrototypeId].visualId);
        View.UnitName?.Text = UiLookups.Text(Context, ShownProperties.SelectedUnit.GetCurrentName(Context.World));
        UpdateStatsPanel();
        // The sections were filled with their layout held, so this one pass sizes the list after
        // all of them are done.
        View.RebuildLayout();
    }

    public void ShowGearInfo(GearInfo gear, GearInfoDialogController infoPanel, GearDetailMode mode)
    {
        infoPanel.ShowCanvas();
        infoPanel.NestedShow(new GearDetailProperties { Mode = mode, GearInfo = gear, SelectedUnit = ShownProperties!.SelectedUnit }, Context!);
    }

    public void UpdateStatsPanel()
    {
        var unit = ShownProperties!.SelectedUnit;
        // With no candidate the last argument is null and the stats are shown without a
        // comparison.
        View.DetailPanel.Populate(View.UnitIcon, Context!.World!.units[unit.PrototypeId], Context.User!, currentGearWidget?.Definition);
    }

    public void OnGearClicked(GearInfoWidget gearWidget, GearInventorySetWidget section)
    {
        // A first tap makes the card the candidate. A second tap on the same card changes nothing
        // in the selection and only brings back its panel if that was closed.
        if (gearWidget != currentGearWidget)
        {
            if (currentGearWidget is not null)
            {
                SelectionMark.Show(currentGearWidget, false);
            }

            // Input is not blocked on the marked card, otherwise the second tap that reopens the
            // panel would not arrive.
            SelectionMark.Show(gearWidget, true, blockInput: false);
            currentGearWidget = gearWidget;
            var piece = gearWidget.Definition!;
            // If slot 2 is being edited and the tapped piece belongs to slot 5, the dialog moves
            // to slot 5 first, so the upper panel shows the piece this candidate would replace.
            if (piece.Slot != Slot)
            {
                MoveToSlot(piece.Slot);
            }

            ShowGearInfo(piece, BottomInfoPanel, GearDetailMode.Inventory);
            UpdateStatsPanel();
        }
        else if (!BottomInfoPanel.CanvasShown)
        {
            ShowGearInfo(gearWidget.Definition!, BottomInfoPanel, GearDetailMode.Inventory);
        }
    }

    public void OnGearSlotClicked(GearInfoWidget slotWidget, int slot)
    {
        // Another slot's card switches the dialog to that slot and drops the candidate through
        // Refresh. The card already marked only reopens the upper panel, and does nothing if the
        // slot is empty.
        if (slotWidget != currentSlotGearWidget)
        {
            ShownProperties!.Slot = slot;
            ShownProperties.SelectedGear = slotWidget.Definition;
            Refresh();
        }
        else if (slotWidget.Definition is { } piece)
        {
            ShowGearInfo(piece, UpperInfoPanel, GearDetailMode.Equipped);
        }
    }

    public void OnGearStateChange(GearInfo gear, GearStateChanges change)
    {
        switch (change)
        {
            case GearStateChanges.Equipped:
                // Must be read before Refresh, which clears the candidate. With no candidate, the
                // piece named by the signal is taken as the worn one.
                ShownProperties!.SelectedGear = currentGearWidget?.Definition ?? gear;
                Refresh();
                break;
            case GearStateChanges.Sold:
                Refresh();
                break;
            case GearStateChanges.Unequiped:
                ShownProperties!.SelectedGear = null;
                // The card is emptied as well as the property, because MoveToSlot and
                // OnGearSlotClicked take the worn piece from the card's Definition.
                View.DetailPanel.GearSlots[Slot - 1].Definition = null;
                Refresh();
                break;
            case GearStateChanges.PoweredUp:
                // No full Refresh here, so the candidate and its panel survive a power-up.
                RedrawPoweredUp(gear);
                break;
        }
    }

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.FilterWidget.Init();
        // The list's parent, the scroll window, gives the width for the sections; the list's own
        // width serves only when it has no parent rect.
        var width = View.ScrollContentArea.ParentRect?.Width ?? View.ScrollContentArea.Width;
        foreach (var set in Context!.World!.gearSets.Values)
        {
            View.CreateSection(set.SetId).Init(set, OnGearClicked, width);
        }

        View.DetailPanel.Init(OnGearSlotClicked);
        // Every filter change refills the lists, which also drops the candidate.
        View.FilterWidget.OnFilterChanged += _ => Refresh();
        UpperInfoPanel.NestedInit(true);
        BottomInfoPanel.NestedInit(true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        View.FilterWidget.Context = Context;
        View.FilterWidget.RefreshIndicator();
        View.FilterWidget.UpdateSlots();
        // Paired with RemoveListener in OnHide; without that, a hidden dialog would go on reacting
        // to gear changes and each new show would add a listener.
        Signals.Get<UserGearChangedSignal>().AddListener(OnGearStateChange);
        _ = View.CurrencyBar.Show(UiLookups.Text(Context!, "STR_UI_GANG"), Context!, null);
        Refresh();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Cleared before UpdateStatsPanel below, so the stats are redrawn without the candidate.
        ClearCandidate();
        if (currentSlotGearWidget is not null)
        {
            SelectionMark.Show(currentSlotGearWidget, false);
            currentSlotGearWidget = null;
        }

        UpdateStatsPanel();
        ServiceLocator.GetService<IGearTools>().InvalidateCache(UnitInfoWidget.PrototypeUnitId, true);
        Signals.Get<UserGearChangedSignal>().RemoveListener(OnGearStateChange);
        View.CurrencyBar.Hide();
    }

    private void ClearCandidate()
    {
        if (currentGearWidget is not null)
        {
            SelectionMark.Show(currentGearWidget, false);
            currentGearWidget = null;
        }
    }

    private void MarkSlot(GearInfoWidget slotWidget)
    {
        // The old mark is taken off only when the slot really changes; for the same card the mark
        // is simply shown again.
        if (currentSlotGearWidget is not null && currentSlotGearWidget != slotWidget)
        {
            SelectionMark.Show(currentSlotGearWidget, false);
        }

        currentSlotGearWidget = slotWidget;
        SelectionMark.Show(slotWidget, true, blockInput: false);
    }

    // A candidate of another slot takes the slot selection with it, and that slot's piece shows above.
    private void MoveToSlot(int slot)
    {
        // Unlike Refresh, this leaves the lists and the candidate alone, as it runs in the middle
        // of choosing that candidate.
        ShownProperties!.Slot = slot;
        var slotWidget = View.DetailPanel.GearSlots[slot - 1];
        MarkSlot(slotWidget);
        ShownProperties.SelectedGear = slotWidget.Definition;
        if (slotWidget.Definition is { } worn)
        {
            ShowGearInfo(worn, UpperInfoPanel, GearDetailMode.Equipped);
        }
        else
        {
            UpperInfoPanel.HideCanvas();
        }
    }

    private void RedrawPoweredUp(GearInfo gear)
    {
        // Pieces are matched by Id, not by reference. The candidate card is tried first, then the
        // slot card; the stats are redrawn even if neither matches.
        if (currentGearWidget?.Definition?.Id == gear.Id)
        {
            currentGearWidget.Refresh();
        }
        else if (currentSlotGearWidget?.Definition?.Id == gear.Id)
        {
            currentSlotGearWidget.Refresh();
        }

        UpdateStatsPanel();
    }

    /// <summary>The slot to edit, the piece now in it and the unit being equipped.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        /// <summary>1 to 6.</summary>
        public required int Slot { get; set; }

        /// <summary>
        /// Null when the slot is empty. The controller rewrites this and Slot as the player moves
        /// about, so the object passed in does not keep its first values.
        /// </summary>
        public GearInfo? SelectedGear { get; set; }

        public required UnitInfo SelectedUnit { get; init; }
    }
}
