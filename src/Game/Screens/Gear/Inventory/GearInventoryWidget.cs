/*
 * Fills a grid with cards for the gear no unit wears, and lets callers find, mark or remove those
 * cards. Pieces selects and orders the gear; Init then pairs it by index with the cards in
 * gearWidgets, making new cards only when there are too few and hiding the surplus.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Screens.Gear.Inventory;

/// <summary>
/// A flat grid of every unequipped gear piece; with a custom filter the matching pieces come first and the
/// others are marked. Cards live on from one fill to the next.
/// </summary>
public sealed class GearInventoryWidget : SceneGod
{
    private readonly List<GearInfoWidget> gearWidgets = [];

    public required RectTransform ScrollContentArea { get; init; }

    public required Template WidgetPrefab { get; init; }

    public bool DragEnabled { get; init; }

    public IReadOnlyList<GearInfoWidget> GearWidgets => gearWidgets;

    /// <summary>The grid's order: filter matches first, then set id, slot up, grade and level down.</summary>
    public static List<GearInfo> Pieces(IUserData user, Func<GearInfo, bool>? customFilter)
    {
        // Worn is decided by the ids in the units' slots, not by a flag on the piece. The set is
        // built once, so each piece costs one lookup.
        var worn = user.Units.Values.SelectMany(u => u.EquippedGear.Values).ToHashSet();
        // Pieces failing the filter sort as 1 and stay in the list, behind the matches at 0.
        // Within one set and slot, grade 5 comes before grade 3; full ties keep the profile's
        // order because the sort is stable.
        return [.. user.Gear.Values
            .Where(g => !worn.Contains(g.Id))
            .OrderBy(g => customFilter is null || customFilter(g) ? 0 : 1)
            .ThenBy(g => g.GearSetId, StringComparer.Ordinal)
            .ThenBy(g => g.Slot)
            .ThenByDescending(g => g.Grade)
            .ThenByDescending(g => g.Level)];
    }

    /// <summary>
    /// The click action and selection block are wired in when a card is made; cards reused from an
    /// earlier call keep the ones they had.
    /// </summary>
    public void Init(IUserData user, Action<GearInfoWidget>? clickAction = null, Func<bool>? customSelectionBlock = null, Func<GearInfo, bool>? customFilter = null)
    {
        var pieces = Pieces(user, customFilter);
        while (gearWidgets.Count < pieces.Count)
        {
            gearWidgets.Add(MakeCard(clickAction, customSelectionBlock));
        }

        // With five cards and three pieces, cards 0 to 2 are filled and cards 3 and 4 are hidden,
        // ready for a later fill.
        for (var i = 0; i < gearWidgets.Count; i++)
        {
            var shown = i < pieces.Count;
            gearWidgets[i].SceneObject.SetActive(shown);
            if (shown)
            {
                gearWidgets[i].Definition = pieces[i];
                // Selected marks the pieces that fail the filter; without a filter it is cleared.
                // Either way a refill overwrites marks made by SetSelectedFor.
                gearWidgets[i].Selected = customFilter is not null && !customFilter(pieces[i]);
            }
        }
    }

    public GearInfoWidget? FindWidget(int gearId) => gearWidgets.Find(w => w.Definition?.Id == gearId);

    public void Remove(GearInfoWidget widget)
    {
        // A widget that is not in the list is left alone, so a second call for the same card does
        // nothing.
        if (gearWidgets.Remove(widget))
        {
            widget.SceneObject.Destroy();
        }
    }

    public void SetSelectedFor(Func<GearInfo, bool> condition, bool state)
    {
        // Only cards whose piece meets the condition change; the others keep their mark.
        foreach (var widget in gearWidgets.Where(w => w.Definition is { } gear && condition(gear)))
        {
            widget.Selected = state;
        }
    }

    private GearInfoWidget MakeCard(Action<GearInfoWidget>? clickAction, Func<bool>? customSelectionBlock)
    {
        var card = WidgetPrefab.Instantiate(ScrollContentArea.Owner).GetComponent<GearInfoWidget>()
            ?? throw new InvalidOperationException($"The card template {WidgetPrefab} holds no gear card.");
        if (customSelectionBlock is not null)
        {
            card.Ignored = customSelectionBlock;
        }

        if (DragEnabled)
        {
            card.SceneObject.Attach(new GenericDraggableWidget<GearInfo> { CanBeDraggedFrom = true });
        }

        if (clickAction is not null)
        {
            card.OnClicked += () => clickAction(card);
        }

        return card;
    }
}
