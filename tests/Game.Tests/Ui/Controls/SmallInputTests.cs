/*
 * Drives the selector and the number input with taps on a TestUi and checks both what the control
 * shows and what it reports to its callback. Each test builds its control in the TestUi setup
 * lambda, which puts it on the panel layer, then initialises it and runs frames before the first
 * tap. Taps find their target by path, so the names given to the row and buttons in the setup must
 * match the paths used in the tests.
 */
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.Game.Tests.Ui.Controls;

public sealed class SmallInputTests
{
    [Fact]
    public void A_selector_shows_its_first_value_and_steps_round_the_list_on_each_tap()
    {
        KelmSelector selector = null!;
        using var ui = new TestUi(m =>
        {
            var button = Buttons.Plain(key: null, "Choice");
            m.PanelLayer.SceneObject.Add(button.SceneObject);
            selector = button.SceneObject.Attach(new KelmSelector { Button = button });
        });
        var reported = new List<string?>();
        selector.SetSelector(["x", "y", "z"], v => v, reported.Add);
        ui.Frames();
        var caption = selector.Button.SceneObject.GetComponentInChildren<Label>()!;
        Assert.Equal("x", caption.Text);

        var shown = new List<string>();
        // Three taps on three values go to y, then z, then back to x, so the last tap proves the
        // wrap from the end of the list to its start.
        for (var i = 0; i < 3; i++)
        {
            ui.Tap("PanelLayer/Choice");
            shown.Add(caption.Text);
        }

        Assert.Equal(["y", "z", "x"], shown);
        // The opening x is absent: SetSelector shows the first value without reporting it.
        Assert.Equal(["y", "z", "x"], reported);
    }

    [Fact]
    public void A_number_input_keeps_within_its_bounds_whether_stepped_or_typed()
    {
        NumberInput input = null!;
        using var ui = new TestUi(m => m.PanelLayer.SceneObject.Add((input = NumberField()).SceneObject));
        var reported = new List<int>();
        input.Init(reported.Add, 4, minValue: 1, maxValue: 5, incrementNumber: 1);
        ui.Frames();

        ui.Tap("PanelLayer/Number/Plus");
        ui.Tap("PanelLayer/Number/Plus");
        // From 4 the first tap gives 5; the second is held at the maximum of 5 but still reported.
        Assert.Equal([5, 5], reported);

        input.TextInputField.Text = "ab";
        Assert.Equal(5, input.Value);

        // A typed 9 is over the maximum, so both the value and the text come back as 5.
        input.TextInputField.Text = "9";
        Assert.Equal(5, input.Value);
        Assert.Equal("5", input.TextInputField.Text);

        ui.Tap("PanelLayer/Number/Minus");
        Assert.Equal(4, input.Value);
    }

    private static NumberInput NumberField()
    {
        var minus = Buttons.Plain(key: null, "Minus");
        var plus = Buttons.Plain(key: null, "Plus");
        var max = Buttons.Plain(key: null, "Max");
        var text = Labels.Number("Text");
        var field = Layout.Element("Field");
        Layout.Sized(field, 140, 60);
        field.Add(text.SceneObject);
        var inputField = field.Attach(new InputField { TextLabel = text, ContentType = InputContent.Integer });
        var row = Layout.Row("Number", Gap.Small, minus, field, plus, max);
        return row.Attach(new NumberInput { TextInputField = inputField, DecrementButton = minus, IncrementButton = plus, MaxButton = max });
    }
}
