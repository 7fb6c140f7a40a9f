using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Values;

/// <summary>
/// A fill bar: draws a fraction at once, or fills towards it smoothly. Only the newest fill draws: every newer
/// value ends a running fill, whose caller still hears its end.
/// </summary>
public class BarValueController : ValueController
{
    private int generation;

    /// <summary>The bar's frame; its width is the bar's length. With <see cref="InsideBar"/> it sizes the fill.</summary>
    public RectTransform? OutsideBar { get; set; }

    /// <summary>The fill, stretched between its horizontal anchors and cut from the right.</summary>
    public RectTransform? InsideBar { get; set; }

    /// <summary>0 shows every value at once; otherwise the length of a linear fill in seconds.</summary>
    public float Smoothing { get; set; } = 0.5f;

    /// <summary>The fraction drawn last.</summary>
    public float DisplayedValue { get; private set; }

    /// <summary>Raised with the shown fraction every time the fill is drawn.</summary>
    public event Action<float>? OnDisplayValue;

    public event Action? OnStartDisplayValue;

    public event Action? OnEndDisplayValue;

    public override async Task SetValue(float current, float full, bool instant)
    {
        await base.SetValue(current, full, instant);
        if (full == NoMaximum)
        {
            full = current;
        }

        CallOnStartDisplayValue();
        if (instant || Smoothing == 0)
        {
            Interrupt();
            DisplayValue(current / full);
        }
        else
        {
            await DisplayValueSmoothAsync(current / full, linear: false);
        }

        CallOnEndDisplayValue();
    }

    public void SetValueImmediately(float current, float full)
    {
        base.SetValue(current, full, instant: true);
        CallOnStartDisplayValue();
        Interrupt();
        DisplayValue(full == NoMaximum ? 1 : current / full);
        CallOnEndDisplayValue();
    }

    public void DisplayValue(float normalizedValue)
    {
        if (!Exists)
        {
            return;
        }

        var value = Math.Clamp(normalizedValue, 0, 1);
        if (InsideBar is { } fill && OutsideBar is { } frame)
        {
            var span = fill.AnchorMax.X - fill.AnchorMin.X;
            fill.OffsetMin = Vector2.Zero;
            fill.OffsetMax = new Vector2(-(span * frame.Width * (1 - value)), 0);
        }

        DisplayedValue = value;
        CallOnDisplayValue(value);
    }

    /// <summary>
    /// Fills from the drawn fraction to <paramref name="normalizedValue"/>: linear over <see cref="Smoothing"/>
    /// seconds, otherwise eased out over about a second. A bar that is not on screen waits until it is.
    /// </summary>
    public async Task DisplayValueSmoothAsync(float normalizedValue, bool linear)
    {
        var mine = Interrupt();
        while (!SceneObject.ActiveInHierarchy)
        {
            await Clock.NextFrame();
            if (mine != generation)
            {
                return;
            }
        }

        var progress = 0f;
        var start = DisplayedValue;
        var velocity = 1f;
        while (progress < 1 && Exists)
        {
            if (mine != generation)
            {
                return;
            }

            progress = linear
                ? progress + (Clock.DeltaTime / Smoothing)
                : Damping.Approach(progress, 1.1f, ref velocity, 1f, Clock.DeltaTime);
            OnUpdate(progress);
            DisplayValue(start + ((normalizedValue - start) * Math.Min(1, progress)));
            await Clock.NextFrame();
        }

        if (mine == generation)
        {
            DisplayValue(normalizedValue);
        }
    }

    public void CallOnDisplayValue(float value) => OnDisplayValue?.Invoke(value);

    public void CallOnStartDisplayValue() => OnStartDisplayValue?.Invoke();

    public void CallOnEndDisplayValue() => OnEndDisplayValue?.Invoke();

    /// <summary>Called at every step of a smooth fill with its progress.</summary>
    protected virtual void OnUpdate(float progress)
    {
    }

    protected override void OnDisable()
    {
        Interrupt();
        base.OnDisable();
    }

    /// <summary>Ends any running fill without its final draw; returns the mark of whatever starts now.</summary>
    private int Interrupt() => ++generation;
}
