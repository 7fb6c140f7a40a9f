/*
 * Keeps one card per held item of the wanted types in the grid container of a UnitInventoryWidget.
 * Init matches the card list to the player's items and reuses existing cards; the filters then
 * only switch cards on or off and recount VisibleCount. Sibling order and fade-in go through
 * RosterCells, with start values passed in by the caller so that the cards can follow other groups
 * in the grid.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Cards.Roster;

/// <summary>Adds item cards, the experience and rank consumables the player holds, to a roster grid.</summary>
public sealed class UnitInventoryItemExtender : SceneGod
{
    private readonly List<ItemWidget> cards = [];
    private Action<ItemWidget>? clickAction;

    public required UnitInventoryWidget Inventory { get; init; }

    public required Template ItemCardTemplate { get; init; }

    public IReadOnlyList<ItemWidget> Cards => cards;

    public int VisibleCount { get; private set; }

    public void Init(UIContext context, IReadOnlyCollection<ItemType> itemTypes, Func<bool> showPopupCondition, Action<ItemWidget>? onClick)
    {
        var world = context.World!;
        // Items the world data does not know are dropped here, which keeps the lookup in the
        // Select below from failing. Ordinal order by id gives the same card order on every fill.
        var items = context.User!.Items
            .Where(e => world.items.TryGetValue(e.Key, out var item) && itemTypes.Contains(item.Type))
            .Select(e => (Item: world.items[e.Key], Amount: e.Value))
            .OrderBy(e => e.Item.ItemId, StringComparer.Ordinal)
            .ToList();
        // Cards call OnItemClicked, which reads this field at click time, so reused cards follow
        // the newest callback without subscribing again.
        clickAction = onClick;
        while (cards.Count < items.Count)
        {
            cards.Add(MakeCard());
        }

        for (var j = 0; j < items.Count; j++)
        {
            cards[j].Set(items[j].Item, items[j].Amount, items[j].Amount);
            // A reused card may still be hidden by a filter or selected from before.
            cards[j].SceneObject.SetActive(true);
            cards[j].Selected = false;
            // Evaluated now, once per card; a later change of the condition takes effect only at
            // the next Init.
            cards[j].ShowPopupOnClick = showPopupCondition();
        }

        while (cards.Count > items.Count)
        {
            cards[^1].SceneObject.Destroy();
            cards.RemoveAt(cards.Count - 1);
        }

        VisibleCount = cards.Count;
    }

    public ItemWidget? FindWidget(string itemId) => cards.Find(c => c.Definition?.ItemId == itemId);

    /// <summary>
    /// Does nothing while the card still has some amount left, or when no card shows the item.
    /// </summary>
    public void Remove(string itemId)
    {
        if (FindWidget(itemId) is { LeftValue: 0 } card)
        {
            cards.Remove(card);
            card.SceneObject.Destroy();
            VisibleCount--;
        }
    }

    public void HideAll() => Filter(_ => false);

    public void ShowAll() => Filter(_ => true);

    public void FilterXpConsumable() => Filter(c => c.Definition?.Type == ItemType.XpConsumable);

    /// <summary>
    /// A stars value of -1 accepts every rank consumable. Inactive children are searched too, since
    /// cards hidden by an earlier filter must still be matched.
    /// </summary>
    public void FilterRankConsumable(int stars) => Filter(c =>
        c.Definition?.Type == ItemType.RankConsumable && (stars == -1 || c.SceneObject.GetComponentInChildren<ItemStarsWidgetBit>(includeInactive: true)?.Stars == stars));

    /// <summary>
    /// With previous at 5, the first active card fades in as position 6; hidden cards take no
    /// position.
    /// </summary>
    public void AnimateFadeIn(int previous, bool fast) => RosterCells.FadeIn(cards.Select(c => c.SceneObject), previous, fast);

    public int SetSiblingsFromIndex(int index) => RosterCells.SetSiblings(cards.Select(c => c.SceneObject), index);

    public void Clear()
    {
        foreach (var card in cards)
        {
            card.SceneObject.Destroy();
        }

        cards.Clear();
    }

    public void OnItemClicked(ItemWidget widget) => clickAction?.Invoke(widget);

    private ItemWidget MakeCard()
    {
        var card = ItemCardTemplate.Instantiate(Inventory.ScrollContentArea.Owner).GetComponent<ItemWidget>()
            ?? throw new InvalidOperationException($"The item card template {ItemCardTemplate} holds no item card.");
        // RosterCells.FadeIn skips cells without this component.
        card.SceneObject.GetOrAddComponent<GenericItemWidgetFadeIn>();
        card.OnClicked += () => OnItemClicked(card);
        return card;
    }

    private void Filter(Func<ItemWidget, bool> shown)
    {
        VisibleCount = 0;
        foreach (var card in cards)
        {
            var passes = shown(card);
            card.SceneObject.SetActive(passes);
            VisibleCount += passes ? 1 : 0;
        }
    }
}
