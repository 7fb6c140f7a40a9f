/*
 * Switches an outline image on or off and animates its alpha with a routine. Enable and Disable
 * set the image's visibility at once and then start Transit towards 1 or 0.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>An outline that fades in when enabled and vanishes at once when disabled.</summary>
public sealed class OutlineEffect : SceneGod
{
    public required Image Image { get; init; }

    public float Duration { get; set; } = 0.15f;

    public void Enable()
    {
        Image.Enabled = true;
        StartRoutine(Transit(1));
    }

    public void Disable()
    {
        Image.Enabled = false;
        // The image is already hidden, so this fade is not seen; it brings the stored alpha down
        // to 0.
        StartRoutine(Transit(0));
    }

    /// <summary>
    /// Starts from the opposite of the target, not from the current alpha: a target of 1 runs from
    /// 0 to 1. A duration of 0 or less goes straight to the target.
    /// </summary>
    public System.Collections.IEnumerator Transit(float targetAlpha)
    {
        var elapsed = 0f;
        while (elapsed < Duration)
        {
            elapsed += Clock.DeltaTime;
            var t = Math.Min(1, elapsed / Duration);
            SetAlpha((1 - targetAlpha) + ((targetAlpha - (1 - targetAlpha)) * t));
            yield return null;
        }

        SetAlpha(targetAlpha);
    }

    private void SetAlpha(float alpha) => Image.Color = Image.Color.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));
}
