/*
 * Drives a dropdown with real taps and hovers on a live canvas. Sorting builds a closed dropdown
 * with three options, and the tests tap its box to open the list, then aim at a row by arithmetic.
 * The box ends at y 164 and rows are 60 high, so the first two row centres lie at 194 and 254.
 */
using System.Numerics;
using PortKelm.Engine.Input;
using PortKelm.Engine.Widgets;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class DropdownTests
{
    private static Dropdown Sorting(UiFixture ui)
    {
        var box = ui.Panel("Sort", ui.Root.Owner, 400, 100, 240, 64);
        // The caption covers the whole box, so it gives up the pointer to let taps land on the
        // box's own image.
        var caption = UiFixture.Element("Caption", box, 0, 0, 240, 64).Attach(new Label { RaycastTarget = false });
        var dropdown = box.Attach(new Dropdown { Caption = caption, ItemHeight = 60 });
        dropdown.Options.AddRange(["By rank", "By level", "By power"]);
        dropdown.RefreshShownValue();
        return dropdown;
    }

    /// <summary>
    /// The second tap, at 164 + 90 = 254, falls in the second row, so index 1 is reported once.
    /// </summary>
    [Fact]
    public void Choosing_an_option_from_the_open_list_sets_the_value_and_closes_it()
    {
        using var ui = new UiFixture();
        var dropdown = Sorting(ui);
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;

        ui.Tap(new Vector2(500, 130));
        var opened = dropdown.IsOpen;
        ui.Tap(new Vector2(500, 164 + 90));

        Assert.True(opened);
        Assert.False(dropdown.IsOpen);
        Assert.Equal([1], chosen);
        Assert.Equal("By level", dropdown.Caption.Text);
    }

    /// <summary>
    /// The second tap is at the centre of the panel behind, so a missing click there shows that the
    /// open list took it.
    /// </summary>
    [Fact]
    public void The_open_list_covers_the_screen_and_a_tap_outside_closes_it_without_a_change()
    {
        using var ui = new UiFixture();
        var dropdown = Sorting(ui);
        var behind = new List<string>();
        ui.Panel("Behind", ui.Root.Owner, 1000, 600, 200, 200).Attach(new TapProbe(behind));
        var changes = 0;
        dropdown.ValueChanged += _ => changes++;

        ui.Tap(new Vector2(500, 130));
        ui.Tap(new Vector2(1100, 700));

        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, changes);
        Assert.DoesNotContain("Behind.Click", behind);
    }

    [Theory]
    [InlineData(194)] // the chosen option
    [InlineData(254)] // another option
    public void The_option_under_the_pointer_lights_up(float y)
    {
        using var ui = new UiFixture();
        var dropdown = Sorting(ui);
        ui.Tap(new Vector2(500, 130));
        // x 630 is 10 units inside the right edge of the 240-wide box that starts at 400.
        var edge = new Vector2(630, y);

        var before = ui.Render().GetPixel((int)edge.X, (int)edge.Y);
        ui.Input(new FrameInput { Hover = edge });
        var hovered = ui.Render().GetPixel((int)edge.X, (int)edge.Y);

        Assert.True(dropdown.IsOpen);
        Assert.Equal(dropdown.HoverItemColor, hovered);
        Assert.NotEqual(before, hovered);
    }
}
