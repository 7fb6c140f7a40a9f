using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;

namespace PortKelm.Engine.Tests.Canvas;

public sealed class LayoutTests
{
    private static RectTransform RectOf(SceneObject o) => (RectTransform)o.Transform;

    private static List<SceneObject> Children(SceneObject parent, int count, float width = 100, float height = 50) =>
        [.. Enumerable.Range(0, count).Select(i => UiFixture.Element($"Child{i}", parent, 0, 0, width, height))];

    [Fact]
    public void A_row_shares_extra_width_by_flexibility_and_leaves_inactive_children_out()
    {
        using var ui = new UiFixture();
        var row = ui.Element("Row", 0, 0, 1000, 100);
        row.Attach(new HorizontalLayout { Spacing = 20, Padding = new Padding(10, 10, 10, 10) });
        var children = Children(row, 4);
        children[1].Attach(new LayoutElement { FlexibleWidth = 1 });
        children[2].SetActive(false);

        CanvasLayout.Rebuild(ui.Root);

        Assert.Equal([10f, 130, 890], new[] { 0, 1, 3 }.Select(i => RectOf(children[i]).WorldCorners()[0].X));
        Assert.Equal(100 + (1000 - 20 - 40 - 300), RectOf(children[1]).Width);
        Assert.All(new[] { 0, 1, 3 }, i => Assert.Equal(50, RectOf(children[i]).Height));
    }

    [Fact]
    public void A_short_column_squeezes_children_from_preferred_towards_minimum()
    {
        using var ui = new UiFixture();
        var column = ui.Element("Column", 0, 0, 200, 150);
        column.Attach(new VerticalLayout());
        var children = Children(column, 2);
        foreach (var child in children)
        {
            child.Attach(new LayoutElement { MinHeight = 50, PreferredHeight = 100 });
        }

        CanvasLayout.Rebuild(ui.Root);

        Assert.All(children, c => Assert.Equal(75, RectOf(c).Height));
        Assert.Equal(75, RectOf(children[1]).WorldCorners()[0].Y);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_with_the_columns_that_fit()
    {
        using var ui = new UiFixture();
        var grid = ui.Element("Grid", 0, 0, 530, 1000);
        var layout = grid.Attach(new GridLayout { CellSize = new Vector2(100, 120), Spacing = new Vector2(10, 20), Padding = new Padding(20, 5, 0, 0) });
        var children = Children(grid, 7);

        CanvasLayout.Rebuild(ui.Root);

        Assert.Equal(4, layout.Columns(7, RectOf(grid)));
        Assert.Equal(new Vector3(20, 5, 0), RectOf(children[0]).WorldCorners()[0]);
        Assert.Equal(new Vector3(350, 5, 0), RectOf(children[3]).WorldCorners()[0]);
        Assert.Equal(new Vector3(130, 145, 0), RectOf(children[5]).WorldCorners()[0]);
        Assert.Equal(new Vector2(100, 120), RectOf(children[6]).Size);
    }

    [Fact]
    public void Fit_to_content_follows_children_and_wrapped_text_at_once()
    {
        using var ui = new UiFixture();
        var column = ui.Element("Column", 0, 0, 300, 10);
        column.Attach(new VerticalLayout { Spacing = 8, Padding = Padding.All(16) });
        column.Attach(new ContentFitter { Vertical = FitMode.Preferred });
        Children(column, 2);
        var label = UiFixture.Element("Text", column, 0, 0, 0, 0).Attach(new Label
        {
            Text = "A long description that has to wrap over several lines in a narrow column.",
            Settings = new TextSettings { Size = 30 },
        });

        CanvasLayout.Rebuild(ui.Root);

        var textHeight = label.Rect.Height;
        Assert.Equal(268, label.Rect.Width);
        Assert.True(textHeight > 80, $"text height {textHeight}");
        Assert.False(label.Overflows);
        Assert.Equal(16 + 50 + 8 + 50 + 8 + textHeight + 16, RectOf(column).Height);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_changed_out_of_its_lists_view_is_laid_out_once_it_comes_into_view(bool byHidingTheRowsAbove)
    {
        using var ui = new UiFixture();
        var view = ui.Element("View", 0, 0, 300, 200);
        view.Attach(new RectMask());
        var list = UiFixture.Element("List", view, 0, 0, 300, 800);
        list.Attach(new VerticalLayout());
        var rows = Enumerable.Range(0, 8).Select(i => UiFixture.Element($"Row{i}", list, 0, 0, 300, 100)).ToList();
        foreach (var row in rows)
        {
            row.Attach(new HorizontalLayout());
            Children(row, 2);
        }

        CanvasLayout.Rebuild(ui.Root);
        var offset = RectOf(rows[6]).WorldCorners()[0].Y - RectOf(list).WorldCorners()[0].Y;
        Assert.True(offset > 200, $"row 6 starts in view at {offset}");
        UiFixture.Element("Added", rows[6], 0, 0, 100, 50);
        if (byHidingTheRowsAbove)
        {
            rows.Take(6).ToList().ForEach(row => row.SetActive(false));
        }
        else
        {
            RectOf(list).Place(Vector2.Zero, new Vector2(0, -offset), new Vector2(300, 800));
        }

        CanvasLayout.Rebuild(ui.Root);

        var corner = RectOf(rows[6]).WorldCorners()[0];
        var cells = rows[6].Children.Select(c => RectOf(c).WorldCorners()[0] - corner).ToList();
        Assert.Equal(0, corner.Y, 0.01f);
        Assert.Equal([0f, 100, 200], cells.Select(c => c.X));
        Assert.All(cells, c => Assert.Equal(cells[0].Y, c.Y));
    }
}
