/*
 * Checks the two lists built on a scroll view: one that reuses a few cells for many items, and one
 * that stops on whole pages. View builds a masked 400 × 500 view that scrolls along one axis, and
 * Recycling adds a list to it with items 100 units apart. Content moves to negative positions as
 * the list advances, so the tests negate or expect negative offsets.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class ListTests
{
    private static (ScrollView Scroll, SceneObject View) View(UiFixture ui, bool horizontal = false)
    {
        var view = ui.Panel("View", ui.Root.Owner, 100, 100, 400, 500);
        view.Attach(new RectMask());
        var content = UiFixture.Element("Content", view, 0, 0, 400, 500);
        var scroll = view.Attach(new ScrollView { Content = (RectTransform)content.Transform, Horizontal = horizontal, Vertical = !horizontal });
        return (scroll, view);
    }

    private static RecyclingList Recycling(UiFixture ui, List<string> bound)
    {
        var (scroll, view) = View(ui);
        return view.Attach(new RecyclingList
        {
            Scroll = scroll,
            ItemExtent = 90,
            Spacing = 10,
            CreateCell = () =>
            {
                var cell = new SceneObject("Cell", new RectTransform());
                cell.Attach(new Label());
                return cell;
            },
            BindCell = (cell, index) =>
            {
                // A reused cell still holds its former text, so binding must set it again for the
                // new index.
                cell.GetComponent<Label>()!.Text = $"Mission {index}";
                bound.Add($"Mission {index}");
            },
        });
    }

    [Fact]
    public void A_recycling_list_makes_only_the_cells_it_shows_and_rebinds_them_as_it_scrolls()
    {
        using var ui = new UiFixture();
        var bound = new List<string>();
        var list = Recycling(ui, bound);
        list.ItemCount = 1000;
        ui.Frames();

        // The last item has no spacing after it: 1000 × 100 - 10 = 99,990. The 500-high view then
        // holds items 0 to 4, as item 5 starts right at its lower edge.
        Assert.Equal(100_000 - 10, list.Scroll.Content.Height);
        Assert.Equal(Enumerable.Range(0, 5), list.ShownCells.Keys.Order());

        ui.Drag(new Vector2(300, 550), new Vector2(300, 150), steps: 4);
        ui.Frames(300);

        // A view that stops between items shows six cells, one of them cut at each end; the range
        // leaves room for one more. The first shown cell must carry its own index, which proves it
        // was bound again.
        Assert.InRange(list.CellCount, 5, 7);
        var first = list.ShownCells.Keys.Min();
        Assert.True(first > 0);
        Assert.Equal($"Mission {first}", list.ShownCells[first].GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Item 20 starts at 20 × 100 = 2000. Item 49 would start at 4900, but the content is 4990 high
    /// and the view 500, so the jump stops at 4490. No frame is run, so JumpTo has to move the
    /// content and show the cells at once.
    /// </summary>
    [Fact]
    public void Jumping_to_an_index_puts_it_at_the_top_and_near_the_end_stops_at_the_last_item()
    {
        using var ui = new UiFixture();
        var list = Recycling(ui, []);
        list.ItemCount = 50;

        list.JumpTo(20);
        var at20 = list.Scroll.Content.AnchoredPosition.Y;
        list.JumpTo(49);

        Assert.Equal(-2000, at20);
        Assert.Equal(-(4990 - 500), list.Scroll.Content.AnchoredPosition.Y);
        Assert.Contains(49, list.ShownCells.Keys);
        Assert.Equal(0, list.Scroll.VerticalNormalizedPosition, 0.001f);
    }

    /// <summary>
    /// The first drag covers 300 of a page's 400 units, which is past the middle, and settles on
    /// page 1. The second covers just 100, but at 50 a frame, so its speed carries it to page 2 at
    /// 800. Each page is reported once, and the starting page is not.
    /// </summary>
    [Fact]
    public void A_paging_list_settles_on_the_page_a_drag_or_flick_leads_to()
    {
        using var ui = new UiFixture();
        var (scroll, view) = View(ui, horizontal: true);
        for (var i = 0; i < 4; i++)
        {
            ui.Panel($"Page{i}", scroll.Content.Owner, 0, 0, 10, 10);
        }

        var paging = view.Attach(new PagingList { Scroll = scroll });
        var pages = new List<int>();
        paging.PageChanged += pages.Add;
        ui.Frames();

        ui.Drag(new Vector2(450, 300), new Vector2(150, 300), steps: 10);
        ui.Frames(120);
        var afterSlowDrag = -scroll.Content.AnchoredPosition.X;
        ui.Drag(new Vector2(400, 300), new Vector2(300, 300), steps: 2);
        ui.Frames(120);

        Assert.Equal(400, afterSlowDrag);
        Assert.Equal(2, paging.CurrentPage);
        Assert.Equal(800, -scroll.Content.AnchoredPosition.X);
        Assert.Equal([1, 2], pages);
    }
}
