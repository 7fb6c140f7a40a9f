/*
 * Connects a fill bar's three events to overridable handlers, so that a subclass only fills in the
 * reactions it needs. AwakeMe calls Init, which subscribes to the bar, and each event then goes
 * through Pass, which drops it while the effect is disabled.
 */
using PortKelm.Core.Components;
using PortKelm.Game.Ui.Widgets.Values;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>An effect that follows a fill bar: it hears the start, every drawn fraction and the end of each fill while enabled.</summary>
public abstract class BarEffect : SceneGod
{
    private bool isEnabled = true;

    public required BarValueController Bar { get; init; }

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            // Stored before the hook runs, so an override sees the new state. The hook also runs
            // when the same value is assigned again.
            isEnabled = value;
            IsEnabledChanged(value);
        }
    }

    protected virtual void IsEnabledChanged(bool value)
    {
    }

    /// <summary>
    /// An override has to call this base method, or no bar event reaches the handlers.
    /// </summary>
    protected virtual void Init()
    {
        Bar.OnStartDisplayValue += () => Pass(OnStartDisplayValueHandler);
        Bar.OnDisplayValue += v => Pass(() => OnDisplayValueHandler(v));
        Bar.OnEndDisplayValue += () => Pass(OnEndDisplayValueHandler);
    }

    protected virtual void OnStartDisplayValueHandler()
    {
    }

    protected virtual void OnDisplayValueHandler(float value)
    {
    }

    protected virtual void OnEndDisplayValueHandler()
    {
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Init();
    }

    private void Pass(Action handler)
    {
        if (isEnabled)
        {
            handler();
        }
    }
}
