/*
 * Checks that a ten-minute countdown changes a still screen about once a second instead of on
 * every frame. It marks the picture as drawn before each frame and records the label's text when
 * that frame changed the picture.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Tests.Ui.Widgets;

public sealed class CountdownTests
{
    [Fact]
    public void A_countdown_on_a_still_screen_ticks_and_costs_one_picture_a_second()
    {
        using var ui = new TestUi();
        var label = ui.Ui.SceneObject.Add(new SceneObject("Time", new RectTransform())).Attach(new Label());
        var countdown = label.SceneObject.Attach(new TimerCountdownController { Timer = label });
        countdown.Init(new DateTimeOffset(Clock.UtcNow).AddMinutes(10).ToUnixTimeMilliseconds(), "{0}");
        ui.Frames(5);
        var picture = ui.Context.Picture;
        var shown = new List<string>();
        for (var frame = 0; frame < 180; frame++)
        {
            picture.Drawn();
            ui.Frames();
            if (picture.HasChanged)
            {
                shown.Add(label.Text);
            }
        }

        // The range allows for where the second boundaries fall within the 180 frames. Distinct
        // texts prove that no redraw repeated a time.
        Assert.InRange(shown.Count, 2, 4);
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.StartsWith("09:5", shown[^1]);
    }
}
