/*
 * Checks how InputCollector turns loose mouse, wheel and key events into one record per frame.
 * Events gather between calls of TakeFrame, which hands them over and starts the next frame
 * without them; only a held touch and the pointer's position carry on.
 */
using System.Numerics;
using PortKelm.Engine.Input;
using PortKelm.Engine.Platform;

namespace PortKelm.Engine.Tests.Platform;

public sealed class InputCollectorTests
{
    private readonly InputCollector input = new();

    [Fact]
    public void The_mouse_is_a_touch_while_down_with_a_per_frame_delta_and_is_still_there_on_release()
    {
        input.Press(new Vector2(10, 10));
        var first = input.TakeFrame().Touch;
        input.MoveTo(new Vector2(14, 7));
        // The delta is measured from the position in the frame before: 14 - 10 = 4 and 7 - 10 =
        // -3.
        var second = input.TakeFrame().Touch;
        input.Release(new Vector2(20, 7));
        var last = input.TakeFrame().Touch;
        // The release was reported in the frame before, so no touch is left.
        var after = input.TakeFrame().Touch;

        Assert.Equal(new Touch(new Vector2(10, 10), Vector2.Zero, Pressed: true, Released: false), first);
        Assert.Equal(new Touch(new Vector2(14, 7), new Vector2(4, -3), Pressed: false, Released: false), second);
        Assert.Equal(new Touch(new Vector2(20, 7), new Vector2(6, 0), Pressed: false, Released: true), last);
        Assert.Null(after);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_still_a_whole_touch()
    {
        input.Press(new Vector2(5, 5));
        input.Release(new Vector2(5, 5));

        var touch = input.TakeFrame().Touch;

        Assert.Equal(new Touch(new Vector2(5, 5), Vector2.Zero, Pressed: true, Released: true), touch);
    }

    [Fact]
    public void Wheel_back_key_and_text_last_one_frame_and_hover_is_only_reported_without_a_touch()
    {
        input.MoveTo(new Vector2(3, 4));
        input.PressKey(EditKey.Backspace);
        input.Scroll(1);
        // Adds to the first scroll, 1 + 2 = 3, just as the two typed pieces join into one text.
        input.Scroll(2);
        input.PressBack();
        input.Type("Ke");
        input.Type("lm");

        var frame = input.TakeFrame();
        var next = input.TakeFrame();

        Assert.Equal((3f, true, "Kelm", new Vector2(3, 4)), (frame.Wheel, frame.Back, frame.Text, frame.Hover));
        Assert.Equal([EditKey.Backspace], frame.Keys);
        Assert.Equal((0f, false, "", 0), (next.Wheel, next.Back, next.Text, next.Keys.Count));
        // The pointer has not moved, so only the press can explain the missing hover.
        input.Press(new Vector2(3, 4));
        Assert.Null(input.TakeFrame().Hover);
    }
}
