/*
 * Checks when a toggle switches and when it reports a change, both from code and from a tap at the
 * centre of its 80 × 80 box.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Widgets;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class ToggleTests
{
    [Fact]
    public void A_toggle_reports_each_change_at_once_whether_clicked_or_set_and_never_a_non_change()
    {
        using var ui = new UiFixture();
        var box = ui.Panel("Sound", ui.Root.Owner, 100, 100, 80, 80);
        var mark = UiFixture.Element("Mark", box, 10, 10, 60, 60).Attach(new Image());
        var toggle = box.Attach(new Toggle { Checkmark = mark });
        var seen = new List<bool>();
        toggle.Changed += seen.Add;

        toggle.IsOn = true;
        var afterSet = seen.Count;
        toggle.IsOn = true;
        // The checkmark lies over the tapped point, and the click must still reach the toggle on
        // the box.
        ui.Tap(new Vector2(140, 140));
        // This changes the state without an event, so the list stays at two entries while IsOn and
        // the checkmark both follow.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(1, afterSet);
        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
    }

    /// <summary>
    /// A toggle starts off, so a tap that got through would leave it on.
    /// </summary>
    [Fact]
    public void A_toggle_in_a_non_interactable_group_does_not_switch()
    {
        using var ui = new UiFixture();
        var box = ui.Panel("Sound", ui.Root.Owner, 100, 100, 80, 80);
        box.Attach(new CanvasGroup { Interactable = false });
        var toggle = box.Attach(new Toggle());

        ui.Tap(new Vector2(140, 140));

        Assert.False(toggle.IsOn);
    }
}
