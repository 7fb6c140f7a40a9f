/*
 * Shows one unit's stats, gear sets, experience and worn gear. Populate stores the card, the
 * definition, the profile and an optional candidate piece, then Fill writes it all from those
 * fields; OnShow runs Fill again from the same fields, and does nothing before the first Populate.
 * Init is separate and connects the slot buttons to the caller's handler.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Gear;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Values;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Army.Pages;

/// <summary>
/// A unit's details: its eight stats with the gear bonus (or the change a candidate piece would bring), the
/// experience bar, the six gear slots and the sets its gear completes.
/// </summary>
public sealed class ArmyDialogDetailPanel : TabSheet
{
    private UnitInfoWidget? widget;
    private UnitDefinition? prototype;
    private IUserData? user;
    /// <summary>
    /// Null means plain stats; a piece makes WriteStats compare the unit with a copy wearing it.
    /// The slots keep showing the gear really worn.
    /// </summary>
    private GearInfo? gearToCompare;

    public required UnitStatLines StatLines { get; init; }

    public BarValueController? XpBar { get; init; }

    public Label? XpMirror { get; init; }

    public TraitColorSetup TraitColors { get; init; } = TraitColorSetup.Standard();

    public Image? TraitIcon { get; init; }

    /// <summary>Slots 1 to 6 in order.</summary>
    public required IReadOnlyList<GearInfoWidget> GearSlots { get; init; }

    public required IReadOnlyList<GearSetBonusWidget> GearSetBonuses { get; init; }

    /// <summary>The unit made to preview a candidate piece; it is not in the profile.</summary>
    public static UnitInfo WearingCandidate(UnitInfo unit, GearInfo gear)
    {
        // The copy takes the preview id, the same one WriteStats clears from the gear cache, and
        // the candidate's id replaces whatever the copy had under that slot number.
        var copy = new UnitInfo(unit) { Id = UnitInfoWidget.PrototypeUnitId };
        copy.EquippedGear[gear.Slot] = gear.Id;
        return copy;
    }

    public void Init(Action<GearInfoWidget, int> onSlotClicked)
    {
        for (var i = 0; i < GearSlots.Count; i++)
        {
            var slotWidget = GearSlots[i];
            // Slot numbers start at 1 and DefaultSlotIndex at 0: the first widget gets index 0 and
            // reports slot 1. Both locals are declared inside the loop, so each handler keeps its
            // own pair.
            var slot = i + 1;
            slotWidget.DefaultSlotIndex = i;
            slotWidget.Button?.RegisterAction(InteractionType.Click, () =>
            {
                onSlotClicked(slotWidget, slot);
                return Task.CompletedTask;
            }, onlyOnInteractable: true);
        }
    }

    public void Populate(UnitInfoWidget card, UnitDefinition definition, IUserData profile, GearInfo? compare)
    {
        widget = card;
        prototype = definition;
        user = profile;
        gearToCompare = compare;
        Fill();
    }

    protected override void OnShow()
    {
        if (widget is not null)
        {
            Fill();
        }
    }

    private void Fill()
    {
        // The unit is read from the card again on each fill, so a card that now holds another unit
        // shows that one; with no unit the page stays as it was.
        if (widget?.Definition is not { } unit)
        {
            return;
        }

        TraitIcon?.Sprite = TraitColors.GetTraitSprite(prototype!.trait);
        WriteStats(unit);
        GearSetLines.Show(GearSetBonuses, unit);
        ShowXp(unit);
        ShowSlots(unit);
    }

    private void WriteStats(UnitInfo unit)
    {
        if (gearToCompare is null)
        {
            StatLines.Write(unit);
            return;
        }

        var tools = ServiceLocator.GetService<IGearTools>();

        // The preview unit shares one cache entry with every other preview: drop it before and after, so no
        // stale bonus from an earlier preview is read as the candidate's.
        tools.InvalidateCache(UnitInfoWidget.PrototypeUnitId, true);
        StatLines.Write(unit, WearingCandidate(unit, gearToCompare));
        tools.InvalidateCache(UnitInfoWidget.PrototypeUnitId, true);
    }

    private void ShowXp(UnitInfo unit)
    {
        if (XpBar is null)
        {
            return;
        }

        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        var maxed = unit.Level >= calculator.MaxLevel(unit);
        // At the level cap the bar is set to 1 of 1, which is full, and the text is hidden. Below
        // it, 150 Xp with 400 needed sets the bar to 150 of 400 and the text to the same two
        // figures around a slash.
        _ = maxed ? XpBar.SetValue(1, 1, true) : XpBar.SetValue(unit.Xp, calculator.XpNeeded(unit), true);
        XpMirror?.SceneObject.SetActive(!maxed);
        if (!maxed && XpMirror is not null)
        {
            XpMirror.Text = Ui.Widgets.Shared.UIUtils.Format(unit.Xp) + "/" + Ui.Widgets.Shared.UIUtils.Format(calculator.XpNeeded(unit));
        }
    }

    private void ShowSlots(UnitInfo unit)
    {
        for (var k = 1; k <= GearSlots.Count; k++)
        {
            var slot = GearSlots[k - 1];
            // EquippedGear is keyed from 1, so key 1 fills GearSlots[0]. A slot counts as empty
            // both when the unit has no entry for it and when the profile no longer holds the
            // piece with that id; owner and definition are then both null.
            var piece = unit.EquippedGear.TryGetValue(k, out var id) && user!.Gear.TryGetValue(id, out var worn) ? worn : null;
            slot.OwningUnit = piece is null ? null : unit;
            slot.Definition = piece;
        }
    }
}
