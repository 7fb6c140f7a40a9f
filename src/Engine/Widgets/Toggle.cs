using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;

namespace PortKelm.Engine.Widgets;

/// <summary>
/// An on-off switch. A change, by a click or by code, raises <see cref="Changed"/> inside the call that made it;
/// setting the value it already has raises nothing.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark { get; set => Repaint(ref field, value); }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            Changed?.Invoke(value);
        }
    }

    public event Action<bool>? Changed;

    /// <summary>Changes the value and its look without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        Repaint(ref isOn, value);
        if (Checkmark is { } mark)
        {
            mark.Enabled = value;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SetIsOnWithoutNotify(isOn);
    }
}
