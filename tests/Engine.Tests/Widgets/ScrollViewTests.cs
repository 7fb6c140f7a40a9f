/*
 * Checks dragging, coasting, wheel scrolling and clipping of a scroll view over a column of rows.
 * List builds the view and its rows, and the tests run one frame so that the layout sizes the
 * content before they act on it. The content is 2190 high in a 400-high view, so its position runs
 * from 0 at the top to -1790 at the bottom, with normalised values 1 and 0.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Input;
using PortKelm.Engine.Widgets;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class ScrollViewTests
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>A 400-high view over a column of twenty 100-high rows with 10 between them (2190 high).</summary>
    private static ScrollView List(UiFixture ui)
    {
        var view = ui.Panel("View", ui.Root.Owner, 100, 100, 300, 400);
        view.Attach(new RectMask());
        // The height of 0 is a placeholder: the fitter sets it from the rows, 20 × 100 + 19 × 10 =
        // 2190.
        var content = UiFixture.Element("Content", view, 0, 0, 300, 0);
        content.Attach(new VerticalLayout { Spacing = 10, Padding = new Padding(0, 0, 0, 0), ControlChildHeight = false });
        content.Attach(new ContentFitter { Vertical = FitMode.Preferred });
        for (var i = 0; i < 20; i++)
        {
            ui.Panel($"Row{i}", content, 0, 0, 300, 100);
        }

        return view.Attach(new ScrollView { Content = (RectTransform)content.Transform });
    }

    [Fact]
    public void The_content_fits_its_rows_and_rests_at_the_top()
    {
        using var ui = new UiFixture();
        var scroll = List(ui);
        ui.Frames();

        Assert.Equal(2190, scroll.Content.Height);
        Assert.Equal(new Vector2(0, 1), scroll.NormalizedPosition);
    }

    /// <summary>
    /// Rows are 110 apart, so row 3 lies at window y 430 to 530 and gets the press at 450. It logs
    /// the press, but the view takes over the drag and no click follows. The pointer moves 200
    /// units, and the check allows 10 of them to be lost.
    /// </summary>
    [Fact]
    public void Dragging_moves_the_content_and_cancels_the_click_on_a_row()
    {
        using var ui = new UiFixture();
        var scroll = List(ui);
        scroll.Content.Owner.Children[3].Attach(new TapProbe(log));
        ui.Frames();

        ui.Drag(new Vector2(200, 450), new Vector2(200, 250));

        Assert.Contains("Row3.Down", log);
        Assert.DoesNotContain("Row3.Click", log);
        Assert.True(scroll.Content.AnchoredPosition.Y <= -190);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0, 0.99f);
    }

    /// <summary>
    /// The pointer moves 100 units a frame, so the content is still fast on release and must go at
    /// least 50 further in ten frames. After 600 more the velocity must be exactly zero and the
    /// position within range.
    /// </summary>
    [Fact]
    public void A_flick_coasts_on_slowing_down_and_stops_at_the_end()
    {
        using var ui = new UiFixture();
        var scroll = List(ui);
        ui.Frames();

        ui.Drag(new Vector2(200, 450), new Vector2(200, 150), steps: 3);
        var released = scroll.Content.AnchoredPosition.Y;
        ui.Frames(10);
        var coasting = scroll.Content.AnchoredPosition.Y;
        ui.Frames(600);

        Assert.True(coasting < released - 50);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, -1790, 0);
    }

    [Fact]
    public void The_wheel_and_the_normalised_position_scroll_within_range()
    {
        using var ui = new UiFixture();
        var scroll = List(ui);
        ui.Frames();

        // The pointer has to be over the view for the wheel to reach it. Two notches down move the
        // content by 160, 80 for each.
        ui.Input(new FrameInput { Hover = new Vector2(200, 300), Wheel = -2 });
        var wheeled = scroll.Content.AnchoredPosition.Y;
        scroll.VerticalNormalizedPosition = 0;
        var bottom = scroll.Content.AnchoredPosition.Y;
        // Values beyond 1 are held at 1, which is the top.
        scroll.VerticalNormalizedPosition = 5;

        Assert.Equal(-160, wheeled);
        Assert.Equal(-1790, bottom);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Row 5 lies at window y 650 to 750, below the view's end at 500. A tap at 660 would hit it
    /// without the mask, and the pixel there must show the black background, while y 450 shows row
    /// 3.
    /// </summary>
    [Fact]
    public void Rows_outside_the_view_are_clipped_and_not_hit()
    {
        using var ui = new UiFixture();
        var scroll = List(ui);
        scroll.Content.Owner.Children[5].Attach(new TapProbe(log));
        ui.Frames();

        ui.Tap(new Vector2(200, 100 + 560));
        using var frame = ui.Render();

        Assert.Empty(log);
        Assert.Equal(SkiaSharp.SKColors.Black, frame.GetPixel(200, 660));
        Assert.NotEqual(SkiaSharp.SKColors.Black, frame.GetPixel(200, 450));
    }
}
