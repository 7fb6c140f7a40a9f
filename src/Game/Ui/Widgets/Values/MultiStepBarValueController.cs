using PortKelm.Core.Logging;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Values;

/// <summary>
/// A bar that plays several fills in a row: it fills up, starts again from empty and fills again, as a level-up
/// does. Every step but the last runs linearly; the last eases out.
/// </summary>
public class MultiStepBarValueController : BarValueController
{
    /// <summary>Raised after each step with its index and whether it was the last.</summary>
    public event Action<int, bool>? OnStepCompleted;

    public virtual async Task SetValuesAsync(IReadOnlyList<Step> steps)
    {
        CallOnStartDisplayValue();
        try
        {
            for (var i = 0; i < steps.Count; i++)
            {
                await PlayStep(steps[i], i, steps.Count);
                OnStepCompleted?.Invoke(i, i == steps.Count - 1);
            }
        }
        catch (Exception e)
        {
            Dbg.Get().LogError(LogConst.Ui, e.Message + e.StackTrace);
        }

        CallOnEndDisplayValue();
    }

    /// <summary>Starts the fills without waiting for them.</summary>
    public void SetValues(IReadOnlyList<Step> steps) => SetValuesAsync(steps).Forget();

    private async Task PlayStep(Step step, int index, int count)
    {
        var last = index == count - 1;
        DisplayValue(step.Start / step.Max);
        if (Mirror is { } mirror)
        {
            mirror.SceneObject.SetActive(!step.HideMirrorLabel);
            _ = mirror.SetValue(step.End, step.Max, instant: true);
        }

        Smoothing = last ? 1 : Math.Max(0.2f, (step.End - step.Start) / step.Max / count);
        await DisplayValueSmoothAsync(step.End / step.Max, linear: !last);
    }

    /// <summary>One fill, from <see cref="Start"/>/<see cref="Max"/> to <see cref="End"/>/<see cref="Max"/>.</summary>
    public sealed record Step(float Start, float End, float Max, bool HideMirrorLabel = false);
}
