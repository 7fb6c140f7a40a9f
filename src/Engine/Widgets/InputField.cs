using PortKelm.Engine.Context;
using PortKelm.Engine.Input;

namespace PortKelm.Engine.Widgets;

/// <summary>What an input field accepts.</summary>
public enum InputContent
{
    Standard,

    /// <summary>Digits, with a leading minus sign.</summary>
    Integer,
}

/// <summary>
/// A one-line text box. A tap gives it the keyboard focus, unless it is not interactable; typed text and editing keys come from the host's
/// frame input; Enter or a tap elsewhere ends the edit. Every change of the text raises
/// <see cref="ValueChanged"/>, whether typed or set by code.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const double CaretBlink = 0.53;
    private string text = "";

    public required Label TextLabel { get; init; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>The longest text accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContent ContentType { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            var accepted = Accept(value ?? "");
            if (accepted == text)
            {
                return;
            }

            text = accepted;
            Show();
            ValueChanged?.Invoke(text);
        }
    }

    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when an edit ends.</summary>
    public event Action<string>? EditEnded;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
        {
            PointerInput.Current.Focus = SceneObject;
        }
    }

    public override void OnFocus(bool focused)
    {
        base.OnFocus(focused);
        if (focused == IsFocused || focused && !IsInteractable)
        {
            return;
        }

        IsFocused = focused;
        Show();
        if (!focused)
        {
            EditEnded?.Invoke(text);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    protected override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        var frame = PointerInput.Current.Frame;
        if (frame.Text.Length > 0)
        {
            Text = text + frame.Text;
        }

        foreach (var key in frame.Keys)
        {
            Edit(key);
        }

        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
        {
            PointerInput.Current.Focus = null;
        }
    }

    private void Edit(EditKey key)
    {
        switch (key)
        {
            case EditKey.Backspace when text.Length > 0:
                Text = text[..^1];
                break;
            case EditKey.Enter:
                PointerInput.Current.Focus = null;
                break;
        }
    }

    private string Accept(string value)
    {
        if (ContentType == InputContent.Integer)
        {
            value = string.Concat(value.Where((c, i) => char.IsAsciiDigit(c) || (c == '-' && i == 0)));
        }

        value = value.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        return CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
    }

    private void Show()
    {
        var caret = IsFocused && EngineContext.Current.Clock.UnscaledTime % (2 * CaretBlink) < CaretBlink ? "|" : "";
        TextLabel.Text = text + caret;
        if (Placeholder is { } placeholder)
        {
            placeholder.Enabled = text.Length == 0 && !IsFocused;
        }
    }
}
