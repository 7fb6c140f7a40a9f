/*
 * Checks how an input field takes text, by typing through frame input and by setting Text
 * directly. Field builds an empty field whose box holds the point (200, 130), which a test taps to
 * give it focus. Both ways in are judged by the final text and by the events raised.
 */
using System.Numerics;
using PortKelm.Engine.Input;
using PortKelm.Engine.Widgets;

namespace PortKelm.Engine.Tests.Widgets;

public sealed class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no limit: "twolines" is kept whole under it, while a limit of 5 cuts
    /// "harbour" to "harbo".
    /// </summary>
    private static InputField Field(UiFixture ui, InputContent content = InputContent.Standard, int limit = 0)
    {
        var box = ui.Panel("Amount", ui.Root.Owner, 100, 100, 300, 64);
        var label = UiFixture.Element("Text", box, 0, 0, 300, 64).Attach(new Label { RaycastTarget = false });
        return box.Attach(new InputField { TextLabel = label, ContentType = content, CharacterLimit = limit });
    }

    [Fact]
    public void Typed_text_reaches_the_focused_field_only_and_enter_ends_the_edit()
    {
        using var ui = new UiFixture();
        var field = Field(ui);
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        ui.Input(new FrameInput { Text = "lost" });
        ui.Tap(new Vector2(200, 130));
        ui.Input(new FrameInput { Text = "Kelm" });
        ui.Input(new FrameInput { Keys = [EditKey.Backspace] });
        // Text and key arrive in one frame, and the text must be applied first: "Kel" becomes
        // "Kel!" before Enter ends the edit and drops the focus.
        ui.Input(new FrameInput { Text = "!", Keys = [EditKey.Enter] });
        ui.Input(new FrameInput { Text = "after" });

        Assert.Equal("Kel!", field.Text);
        Assert.Equal(["Kel!"], ended);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// A minus sign is kept at the start of an integer but dropped inside it, and a line break is
    /// dropped from standard text. One assignment gives one report, with the filtered text.
    /// </summary>
    [Theory]
    [InlineData(InputContent.Integer, 0, "-12a3", "-123")]
    [InlineData(InputContent.Integer, 0, "4-5", "45")]
    [InlineData(InputContent.Standard, 5, "harbour", "harbo")]
    [InlineData(InputContent.Standard, 0, "two\nlines", "twolines")]
    public void The_field_keeps_only_what_it_accepts(InputContent content, int limit, string typed, string kept)
    {
        using var ui = new UiFixture();
        var field = Field(ui, content, limit);
        var reported = new List<string>();
        field.ValueChanged += reported.Add;

        field.Text = typed;

        Assert.Equal(kept, field.Text);
        Assert.Equal([kept], reported);
    }
}
