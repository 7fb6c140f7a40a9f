/*
 * Keeps one integer in step with a text field, three buttons and a callback. Typed text, button
 * clicks and Init all go through the Value setter, which clamps, rewrites the field and then
 * notifies. AwakeMe connects the controls, while Init supplies the bounds, step, starting number
 * and callback.
 */
using System.Globalization;
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Controls;

/// <summary>A whole number between bounds, typed or stepped with decrement, increment and maximum buttons.</summary>
public sealed class NumberInput : SceneGod
{
    private int value;
    private Action<int>? onChanged;

    public required InputField TextInputField { get; init; }

    public required KelmButton DecrementButton { get; init; }

    public required KelmButton IncrementButton { get; init; }

    public required KelmButton MaxButton { get; init; }

    public int MinValue { get; set; }

    public int MaxValue { get; set; } = 100;

    public int IncrementNumber { get; set; } = 1;

    /// <summary>The number, kept within the bounds; setting it shows it and tells the callback.</summary>
    public int Value
    {
        get => value;
        set
        {
            // Math.Clamp throws when MinValue exceeds MaxValue. The field is stored before the
            // text is written, so if that write raises ValueChanged, the handler reads back an
            // equal number and stops there.
            this.value = Math.Clamp(value, MinValue, MaxValue);
            TextInputField.Text = this.value.ToString(CultureInfo.InvariantCulture);
            onChanged?.Invoke(this.value);
        }
    }

    public void Init(Action<int>? changed, int start, int minValue, int maxValue, int incrementNumber)
    {
        MinValue = minValue;
        MaxValue = maxValue;
        IncrementNumber = incrementNumber;
        // The bounds must already be set, because the setter clamps against them; the new callback
        // is attached afterwards, so it is not told of the starting number.
        Value = start;
        onChanged = changed;
    }

    public Task MaxButtonClickedHandler()
    {
        Value = MaxValue;
        return Task.CompletedTask;
    }

    public Task DecrementButtonClickedHandler()
    {
        Value = value - IncrementNumber;
        return Task.CompletedTask;
    }

    public Task IncrementButtonClickedHandler()
    {
        Value = value + IncrementNumber;
        return Task.CompletedTask;
    }

    /// <summary>Typed text that reads as another whole number sets the value; anything else is left as typed.</summary>
    public void OnValueChangedHandler(string text)
    {
        // With a maximum of 100, typing 250 stores 100 and rewrites the field; an emptied field
        // fails to parse and keeps the last number.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed) && typed != value)
        {
            Value = typed;
        }
    }

    protected override void AwakeMe()
    {
        MaxButton.RegisterAction(InteractionType.Click, MaxButtonClickedHandler, onlyOnInteractable: true);
        DecrementButton.RegisterAction(InteractionType.Click, DecrementButtonClickedHandler, onlyOnInteractable: true);
        IncrementButton.RegisterAction(InteractionType.Click, IncrementButtonClickedHandler, onlyOnInteractable: true);
        TextInputField.Text = value.ToString(CultureInfo.InvariantCulture);
        TextInputField.ValueChanged += OnValueChangedHandler;
    }
}
