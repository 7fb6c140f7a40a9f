using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Widgets;

/// <summary>
/// A long list in a scroll view that makes only the cells it can show: as the list scrolls, cells that leave
/// the view are bound to the items coming into it. Every item has the same extent along the list.
/// </summary>
public sealed class RecyclingList : Component
{
    private readonly Dictionary<int, SceneObject> shown = [];
    private readonly Stack<SceneObject> spare = new();
    private int itemCount;
    private bool dirty = true;

    public required ScrollView Scroll { get; init; }

    /// <summary>Makes one new cell (a copy of a template); cells are re-used for many items.</summary>
    public required Func<SceneObject> CreateCell { get; init; }

    /// <summary>Fills a cell with the item at an index.</summary>
    public required Action<SceneObject, int> BindCell { get; init; }

    /// <summary>The cells' height in a vertical list, their width in a horizontal one.</summary>
    public float ItemExtent { get; set => Repaint(ref field, value); } = 100;

    public float Spacing { get; set => Repaint(ref field, value); }

    /// <summary>Room before the first item and after the last.</summary>
    public float Padding { get; set => Repaint(ref field, value); }

    public int ItemCount
    {
        get => itemCount;
        set
        {
            itemCount = Math.Max(0, value);
            Refresh();
        }
    }

    /// <summary>The items that have a cell now, by index.</summary>
    public IReadOnlyDictionary<int, SceneObject> ShownCells => shown;

    /// <summary>Every cell made so far, shown or spare.</summary>
    public int CellCount => shown.Count + spare.Count;

    private bool Vertical => Scroll.Vertical;

    private float Step => ItemExtent + Spacing;

    /// <summary>Binds every shown cell again, after the items changed.</summary>
    public void Refresh()
    {
        foreach (var cell in shown.Values)
        {
            Recycle(cell);
        }

        shown.Clear();
        dirty = true;
        Fill();
    }

    /// <summary>Scrolls so that the item at <paramref name="index"/> is at the start of the view, as far as the list allows.</summary>
    public void JumpTo(int index)
    {
        SizeContent();
        var offset = Padding + (Math.Clamp(index, 0, Math.Max(0, itemCount - 1)) * Step);
        Scroll.ScrollTo(Vertical ? new Vector2(0, offset) : new Vector2(offset, 0));
        Fill();
    }

    protected override void Awake()
    {
        Scroll.PositionChanged += _ => Fill();
        Fill();
    }

    protected override void LateUpdate() => Fill();

    private void Fill()
    {
        if (dirty)
        {
            SizeContent();
        }

        var (first, last) = VisibleRange();
        foreach (var index in shown.Keys.Where(i => i < first || i > last).ToList())
        {
            Recycle(shown[index]);
            shown.Remove(index);
        }

        for (var index = first; index <= last; index++)
        {
            if (!shown.ContainsKey(index))
            {
                shown[index] = Bind(index);
            }
        }
    }

    private (int First, int Last) VisibleRange()
    {
        if (itemCount == 0)
        {
            return (0, -1);
        }

        var position = -(Vertical ? Scroll.Content.AnchoredPosition.Y : Scroll.Content.AnchoredPosition.X);
        var view = Vertical ? Scroll.View.Height : Scroll.View.Width;
        // An item is visible when it starts before the view's end and ends after the view's start.
        var first = (int)MathF.Floor((position - Padding - ItemExtent) / Step) + 1;
        var last = (int)MathF.Ceiling((position + view - Padding) / Step) - 1;
        return (Math.Clamp(first, 0, itemCount - 1), Math.Clamp(last, 0, itemCount - 1));
    }

    private SceneObject Bind(int index)
    {
        var cell = spare.Count > 0 ? spare.Pop() : MakeCell();
        var rect = (RectTransform)cell.Transform;
        var start = Padding + (index * Step);
        if (Vertical)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1, 0);
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(0, ItemExtent);
            rect.AnchoredPosition = new Vector2(0, start);
        }
        else
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(ItemExtent, 0);
            rect.AnchoredPosition = new Vector2(start, 0);
        }

        cell.SetActive(true);
        BindCell(cell, index);
        return cell;
    }

    private SceneObject MakeCell()
    {
        var cell = CreateCell();
        if (cell.Transform is not RectTransform)
        {
            throw new InvalidOperationException("A list cell needs a RectTransform.");
        }

        Scroll.Content.Owner.Add(cell);
        return cell;
    }

    private void Recycle(SceneObject cell)
    {
        cell.SetActive(false);
        spare.Push(cell);
    }

    private void SizeContent()
    {
        dirty = false;
        var length = itemCount == 0 ? 0 : (Padding * 2) + (itemCount * ItemExtent) + ((itemCount - 1) * Spacing);
        var content = Scroll.Content;
        content.Size = Vertical ? new Vector2(Scroll.View.Width, length) : new Vector2(length, Scroll.View.Height);
        Scroll.NormalizedPosition = Scroll.NormalizedPosition;
    }
}
