using System.Numerics;
using System.Text;
using PortKelm.Engine.Input;

namespace PortKelm.Engine.Platform;

/// <summary>
/// Turns the host's mouse and key events into one <see cref="FrameInput"/> a frame, the mouse standing in for
/// the first touch. Events arrive in any number between frames; <see cref="TakeFrame"/> closes the frame.
/// </summary>
public sealed class InputCollector
{
    private readonly StringBuilder text = new();
    private readonly List<EditKey> keys = [];
    private Vector2? pointer;
    private Vector2 lastTouch;
    private bool down;
    private bool began;
    private bool ended;
    private float wheel;
    private bool back;

    public void MoveTo(Vector2 position) => pointer = position;

    /// <summary>The pointer left the view (or the window).</summary>
    public void Leave() => pointer = null;

    public void Press(Vector2 position)
    {
        pointer = position;
        if (down)
        {
            return;
        }

        down = true;
        began = true;
        lastTouch = position;
    }

    public void Release(Vector2 position)
    {
        if (!down)
        {
            return;
        }

        pointer = position;
        down = false;
        ended = true;
    }

    public void Scroll(float lines) => wheel += lines;

    public void PressBack() => back = true;

    public void Type(string typed) => text.Append(typed);

    public void PressKey(EditKey key) => keys.Add(key);

    /// <summary>The frame's input; per-frame parts (presses, releases, wheel, keys, text) start again empty.</summary>
    public FrameInput TakeFrame()
    {
        var touch = down || ended ? MakeTouch() : (Touch?)null;
        var frame = new FrameInput
        {
            Touch = touch,
            Hover = touch is null ? pointer : null,
            Wheel = wheel,
            Back = back,
            Text = text.ToString(),
            Keys = keys.Count == 0 ? [] : [.. keys],
        };
        began = ended = back = false;
        wheel = 0;
        text.Clear();
        keys.Clear();
        return frame;
    }

    private Touch MakeTouch()
    {
        var position = pointer ?? lastTouch;
        var delta = position - lastTouch;
        lastTouch = position;
        return new Touch(position, delta, began, ended);
    }
}
