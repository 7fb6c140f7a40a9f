using PortKelm.Core.Tools;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;

namespace PortKelm.Game.Ui.Transitions;

/// <summary>Keeps an area invisible for a while of real time, then shows it at once.</summary>
public sealed class DelayedDisplayTransition : BaseTransitionComponent
{
    public float Duration { get; init; }

    public override async Task Animate(Transform target)
    {
        if (target.Owner.GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }

        group.Alpha = 0;
        await ToolsShared.WaitForSeconds(Duration, scaled: false);
        group.Alpha = 1;
    }
}

/// <summary>Fades an area's canvas group in over <see cref="Duration"/> seconds of unscaled time.</summary>
public sealed class FadeInCanvasGroupTransition : BaseTransitionComponent
{
    public float Duration { get; init; } = 0.15f;

    public override Task Animate(Transform target) => Fade.Run(target, Duration, t => t);
}

/// <summary>
/// Fades an area's canvas group out. It ends fully opaque again: the area is switched off at once after it,
/// so its next show starts opaque.
/// </summary>
public sealed class FadeOutCanvasGroupTransition : BaseTransitionComponent
{
    public float Duration { get; init; } = 0.15f;

    public override Task Animate(Transform target) => Fade.Run(target, Duration, t => 1 - t);
}

internal static class Fade
{
    public static async Task Run(Transform target, float duration, Func<float, float> alphaAt)
    {
        if (target.Owner.GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }

        var elapsed = 0f;
        while (elapsed < duration)
        {
            group.Alpha = alphaAt(elapsed / duration);
            await ToolsShared.WaitForMiliseconds(1, scaled: false);
            elapsed += Clock.UnscaledDeltaTime;
        }

        group.Alpha = 1;
    }
}
