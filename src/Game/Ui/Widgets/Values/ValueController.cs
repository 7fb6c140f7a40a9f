using PortKelm.Core.Components;

namespace PortKelm.Game.Ui.Widgets.Values;

/// <summary>
/// The base of every display of a value out of a maximum: bars, labels, multi-step bars. A display can mirror
/// each value into a second one, such as a number beside a bar.
/// </summary>
public abstract class ValueController : SceneGod
{
    /// <summary>The value that means "the value is its own maximum": a full bar, or a number without a maximum.</summary>
    public const float NoMaximum = -1;

    /// <summary>A second display that receives every value set on this one; it is not waited for.</summary>
    public ValueController? Mirror { get; set; }

    public virtual Task SetValue(float current, float full, bool instant)
    {
        Mirror?.SetValue(current, full, instant);
        return Task.CompletedTask;
    }
}
