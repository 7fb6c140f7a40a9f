using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Cards.Roster;

/// <summary>
/// The scrolling grid of the player's unit cards: one card per unit, sorted strongest first, with the host's
/// filter, grey-out, customising and tap handling. Cards live on from one fill to the next.
/// </summary>
public sealed class UnitInventoryWidget : SceneGod
{
    private readonly List<UnitInfoWidget> cards = [];
    private Action<UnitInfoWidget>? clickAction;

    /// <summary>The grid container every card is made under.</summary>
    public required RectTransform ScrollContentArea { get; init; }

    public required Template CardTemplate { get; init; }

    /// <summary>New cards can be dragged.</summary>
    public bool DragEnabled { get; init; }

    /// <summary>The column count follows the room there is on every fill.</summary>
    public bool ExpandWidth { get; init; }

    public IReadOnlyList<UnitInfoWidget> Cards => cards;

    public int VisibleCount { get; private set; }

    /// <summary>The units of the profile in the order the grid shows them.</summary>
    public static List<UnitInfo> Sorted(UIContext context, Func<UnitInfo, bool>? customFilter, Func<UnitInfo, bool>? orderPriority, SortingMode sortingMode)
    {
        var world = context.World!;
        var user = context.User!;
        var hidden = world.globals.HiddenTutorialUnitReveal is { Length: > 0 } reveal && !user.Progress.IsFinished(reveal)
            ? world.globals.HiddenTutorialUnit
            : null;
        var ordered = user.Units.Values
            .OrderBy(u => customFilter is null || customFilter(u) ? 0 : 1)
            .ThenBy(u => orderPriority is not null && orderPriority(u) ? 1 : 0);
        ordered = sortingMode == SortingMode.ByRank
            ? ordered.ThenByDescending(u => u.Star).ThenByDescending(u => u.Level)
            : ordered.ThenByDescending(u => u.Level).ThenByDescending(u => u.Star);
        return ordered.ThenBy(u => world.units[u.PrototypeId].trait).Where(u => u.PrototypeId != hidden).ToList();
    }

    public void Init(
        UIContext context,
        Action<UnitInfoWidget>? onClick = null,
        Func<bool>? customSelectionBlock = null,
        Func<UnitInfo, bool>? customFilter = null,
        Func<UnitInfo, bool>? orderPriority = null,
        Action<UnitInfoWidget>? widgetCustomizer = null,
        SortingMode sortingMode = SortingMode.ByRank)
    {
        if (ExpandWidth)
        {
            FitColumns();
        }

        var units = Sorted(context, customFilter, orderPriority, sortingMode);
        clickAction = onClick;
        while (cards.Count < units.Count)
        {
            cards.Add(MakeCard(customSelectionBlock));
        }

        for (var i = 0; i < units.Count; i++)
        {
            widgetCustomizer?.Invoke(cards[i]);
            cards[i].Definition = units[i];
            cards[i].SceneObject.SetActive(true);
            cards[i].Selected = customFilter is not null && !customFilter(units[i]);
        }

        while (cards.Count > units.Count)
        {
            cards[^1].SceneObject.Destroy();
            cards.RemoveAt(cards.Count - 1);
        }

        VisibleCount = cards.Count;
    }

    /// <summary>
    /// Makes cards, up to <paramref name="count"/>, before the first fill, as a fill without an ignore test would
    /// make them: a screen not shown yet can then make a large roster's cards while the player is elsewhere, and
    /// its first fill only sets them.
    /// </summary>
    public void MakeAhead(int count)
    {
        while (cards.Count < count)
        {
            cards.Add(MakeCard(null));
        }
    }

    public UnitInfoWidget? FindWidget(int unitId) => cards.Find(c => c.Definition?.Id == unitId);

    public void Remove(UnitInfoWidget widget)
    {
        if (cards.Remove(widget))
        {
            widget.SceneObject.Destroy();
            VisibleCount--;
        }
    }

    public void SetSelectedFor(Func<UnitInfo, bool> condition, bool state)
    {
        foreach (var card in cards.Where(c => c.Definition is { } unit && condition(unit)))
        {
            card.Selected = state;
        }
    }

    public void FilterVisible(Func<UnitInfo, bool> condition)
    {
        VisibleCount = 0;
        foreach (var card in cards)
        {
            var passes = card.Definition is { } unit && condition(unit);
            card.SceneObject.SetActive(passes);
            VisibleCount += passes ? 1 : 0;
        }
    }

    public void AnimateFadeIn(bool fast) => RosterCells.FadeIn(cards.Select(c => c.SceneObject), 0, fast);

    public int SetSiblingsFromIndex(int index) => RosterCells.SetSiblings(cards.Select(c => c.SceneObject), index);

    public void OnUnitClicked(UnitInfoWidget widget) => clickAction?.Invoke(widget);

    private UnitInfoWidget MakeCard(Func<bool>? customSelectionBlock)
    {
        var card = CardTemplate.Instantiate(ScrollContentArea.Owner).GetComponent<UnitInfoWidget>()
            ?? throw new InvalidOperationException($"The card template {CardTemplate} holds no unit card.");
        card.SceneObject.GetOrAddComponent<GenericItemWidgetFadeIn>();
        if (customSelectionBlock is not null)
        {
            card.Ignored = customSelectionBlock;
        }

        if (DragEnabled)
        {
            card.SceneObject.Attach(new UnitInfoDraggable { CanBeDraggedFrom = true });
        }

        card.OnClicked += () => OnUnitClicked(card);
        card.SceneObject.Name = "UnitInfoWidget" + (cards.Count + 1);
        return card;
    }

    private void FitColumns()
    {
        if (ScrollContentArea.Owner.GetComponent<GridLayout>() is not { } grid || ScrollContentArea.ParentRect is not { } parent)
        {
            return;
        }

        var room = parent.Width - grid.Padding.Left - grid.Padding.Right;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Math.Max(1, (int)(room / (grid.CellSize.X + grid.Spacing.X)));
    }

    /// <summary>The order of the roster.</summary>
    public enum SortingMode
    {
        ByRank = 0,
        ByLevel = 1,
    }
}
