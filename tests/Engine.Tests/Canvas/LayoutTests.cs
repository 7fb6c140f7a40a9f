/*
 * Checks how rows, columns, grids and fitters place their children, and which changes make a
 * canvas lay out again. The placement tests build elements in a UiFixture, call
 * CanvasLayout.Rebuild once and compare sizes and corners with sums done by hand. The tests of
 * repeated layout run whole frames instead; they use components that report their own size, one of
 * which counts how often it is asked. The Changes table pairs each kind of change with whether it
 * must cause a layout.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Canvas;

public sealed class LayoutTests
{
    /// <summary>
    /// The flag says whether the change must make the row ask its child again. A move counts inside
    /// a mask but not outside one, because a masked list can leave unseen rows unlaid until a move
    /// brings them into view. Turns, scales, colours and fills leave the sizes that a layout reads
    /// alone.
    /// </summary>
    private static readonly Dictionary<string, (Action<Stage> Change, bool LaysOut)> Changes = new()
    {
        ["a tint"] = (s => s.Image.Color = SKColors.Red, false),
        ["a fade"] = (s => s.Group.Alpha = 0.5f, false),
        ["a fill"] = (s => s.Image.FillAmount = 0.3f, false),
        ["a move outside any mask"] = (s => s.Free.AnchoredPosition += new Vector2(5, 0), false),
        ["a turn and a scale"] = (s => s.Free.LocalScale = new Vector3(2, 2, 1), false),
        ["a move within a mask"] = (s => s.Scrolled.AnchoredPosition += new Vector2(0, 5), true),
        ["a label's text"] = (s => s.Label.Text = "Longer than before", true),
        ["a size"] = (s => s.Free.SizeDelta += new Vector2(5, 0), true),
        ["a far offset"] = (s => s.Free.OffsetMax += new Vector2(5, 0), true),
        ["a new child"] = (s => UiFixture.Element("New", s.Free.Owner, 0, 0, 10, 10), true),
        ["an object switched off"] = (s => s.Image.SceneObject.SetActive(false), true),
        ["a layout setting"] = (s => s.Row.Spacing = 12, true),
    };

    /// <summary>
    /// The theory gets names alone and looks the action up by name, so a new entry in Changes
    /// becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    private static RectTransform RectOf(SceneObject o) => (RectTransform)o.Transform;

    /// <summary>
    /// All children start at the parent's corner, so any spread between them afterwards comes from
    /// the layout. The list is filled at once, which creates the elements in index order.
    /// </summary>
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

        // Padding puts the first child at 10, the second follows at 10 + 100 + 20 = 130 and the
        // last at 130 + 740 + 20 = 890, ending at 990, just inside the right padding. The inactive
        // child takes neither width nor a gap.
        Assert.Equal([10f, 130, 890], new[] { 0, 1, 3 }.Select(i => RectOf(children[i]).WorldCorners()[0].X));
        // The three active children want 300, the two gaps take 40 and the padding 20. The 640
        // left over all goes to the one flexible child, making it 740.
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

        // The two prefer 200 together and need at least 100. With 150 to share, each lands halfway
        // between its minimum of 50 and its preferred 100.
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

        // Left padding leaves 510 of the 530. Four columns take 4 * 100 + 3 * 10 = 430, and a
        // fifth would need 540.
        Assert.Equal(4, layout.Columns(7, RectOf(grid)));
        Assert.Equal(new Vector3(20, 5, 0), RectOf(children[0]).WorldCorners()[0]);
        Assert.Equal(new Vector3(350, 5, 0), RectOf(children[3]).WorldCorners()[0]);
        // Index 5 is the second cell of the second row: 20 + 110 across and 5 + 140 down.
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
        // The width is 300 less 16 of padding on both sides. It has to be settled before the text
        // can wrap, and the text's height before the column can fit, all within the single
        // Rebuild.
        Assert.Equal(268, label.Rect.Width);
        // At size 30 a single line stays well below 80, so this proves that the text wrapped.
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
        // Measured from the corners, so the test does not rely on the height the list gives a row.
        // It must exceed the view's height of 200, or the row would never have been out of view.
        var offset = RectOf(rows[6]).WorldCorners()[0].Y - RectOf(list).WorldCorners()[0].Y;
        Assert.True(offset > 200, $"row 6 starts in view at {offset}");
        // The new child starts at the row's corner, on top of the first cell. It reaches 200
        // across only if the row is laid out again.
        UiFixture.Element("Added", rows[6], 0, 0, 100, 50);
        // The row comes into view in two ways: the list's layout moves it up when the six above
        // vanish, or the list itself is shifted by the row's offset. Both should leave it at the
        // top of the view.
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

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Only_a_change_that_a_layout_reads_lays_the_canvas_out_again(string change)
    {
        using var stage = Stage.Settled();
        // Taken after the stage has settled, so the comparison below sees just the layouts that
        // this change causes. It asks for a rise and not an exact count, as one layout may read
        // the size several times.
        var asked = stage.Sized.Asked;

        Changes[change].Change(stage);
        stage.Ui.Frames();

        Assert.Equal(Changes[change].LaysOut, stage.Sized.Asked > asked);
    }

    [Fact]
    public void A_layout_that_takes_two_passes_still_settles_while_only_a_colour_moves()
    {
        using var ui = new UiFixture();
        var row = ui.Element("Row", 0, 0, 600, 100);
        // The first pass sees the icon 10 high and so 10 wide, then stretches it to 100 high. A
        // second pass is needed to read the new height and widen it to 100.
        row.Attach(new HorizontalLayout { ExpandChildHeight = true });
        var icon = UiFixture.Element("Icon", row, 0, 0, 10, 10);
        icon.Attach(new SquareSize());
        var glow = ui.Panel("Glow", ui.Root.Owner, 700, 0, 50, 50).GetComponent<Image>()!;
        ui.Frames();

        for (var frame = 0; frame < 4; frame++)
        {
            // A colour alone asks for no layout, so these frames must not cost the icon its
            // outstanding second pass.
            glow.Color = new SKColor(255, (byte)(frame * 40), 0);
            ui.Frames();
        }

        Assert.Equal(new Vector2(100, 100), RectOf(icon).Size);
    }

    // A row that asks its one sized child every time it is laid out, beside the kinds of element a frame changes.
    private sealed record Stage(UiFixture Ui, HorizontalLayout Row, AskedSize Sized, Image Image, Label Label, CanvasGroup Group, RectTransform Free, RectTransform Scrolled) : IDisposable
    {
        /// <summary>
        /// The fixture is not disposed here, because the returned Stage takes it over and disposes
        /// it.
        /// </summary>
        public static Stage Settled()
        {
            var ui = new UiFixture();
            var row = ui.Element("Row", 0, 0, 600, 100);
            var layout = row.Attach(new HorizontalLayout());
            var sized = UiFixture.Element("Sized", row, 0, 0, 10, 10).Attach(new AskedSize());
            var panel = ui.Panel("Panel", ui.Root.Owner, 0, 200, 200, 100);
            var label = UiFixture.Element("Text", panel, 0, 0, 200, 100).Attach(new Label { Text = "Now" });
            var group = panel.Attach(new CanvasGroup());
            var free = ui.Element("Free", 400, 200, 100, 100);
            var view = ui.Element("View", 0, 400, 300, 200);
            view.Attach(new RectMask());
            var scrolled = UiFixture.Element("Scrolled", view, 0, 0, 300, 600);
            ui.Frames(3);

            // The layout that placed everything moved things, so the next change of any kind lays out once more
            // and finds nothing left to move.
            group.Alpha = 0.9f;
            // Uses up that one extra layout, so a test that starts from here sees no layout left
            // over from the set-up.
            ui.Frames();
            return new Stage(ui, layout, sized, panel.GetComponent<Image>()!, label, group, (RectTransform)free.Transform, (RectTransform)scrolled.Transform);
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Reading LayoutSize has a side effect: each read adds one to Asked, which stands in for "the
    /// row was laid out". A test must not read the size itself between its two counts.
    /// </summary>
    private sealed class AskedSize : Component, ILayoutSource
    {
        public int Asked { get; private set; }

        public (AxisSize Width, AxisSize Height)? LayoutSize
        {
            get
            {
                Asked++;
                return (AxisSize.Fixed(40), AxisSize.Fixed(40));
            }
        }
    }

    // As wide as it is high, as a square icon is: a row that sets its height needs a second pass for its width.
    private sealed class SquareSize : Component, ILayoutSource
    {
        public (AxisSize Width, AxisSize Height)? LayoutSize => (AxisSize.Fixed(((RectTransform)Transform).Height), new AxisSize(0, 0, 1));
    }
}
