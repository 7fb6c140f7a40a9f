/*
 * Slides a UI area horizontally between its parent's left edge and a point one area width further
 * left. Both transitions hand their curve and duration to one shared routine, differing in
 * direction and in the name it logs. The routine moves the area once per frame in unscaled time
 * and keeps its height.
 */
using System.Numerics;
using PortKelm.Core.Logging;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;

namespace PortKelm.Game.Ui.Transitions;

/// <summary>Slides an area in from beyond its parent's left edge.</summary>
public sealed class SlideIn : BaseTransitionComponent
{
    public AnimationCurve Curve { get; init; } = AnimationCurve.EaseInOut(0, 0, 1, 1);

    public float Duration { get; init; } = 0.5f;

    public override Task Animate(Transform target) => Slide.Run(target, Curve, Duration, inwards: true, "SlideIn");
}

/// <summary>Slides an area out beyond its parent's left edge.</summary>
public sealed class SlideOut : BaseTransitionComponent
{
    public AnimationCurve Curve { get; init; } = AnimationCurve.EaseInOut(0, 0, 1, 1);

    public float Duration { get; init; } = 0.5f;

    public override Task Animate(Transform target) => Slide.Run(target, Curve, Duration, inwards: false, "SlideOut");
}

internal static class Slide
{
    public static async Task Run(Transform target, AnimationCurve curve, float duration, bool inwards, string name)
    {
        if (target is not RectTransform rect)
        {
            Dbg.Get().LogError(name + " transiton called on a non-UI element");
            return;
        }

        var y = rect.LocalPosition.Y;
        var parentWidth = rect.ParentRect?.Width ?? 0;
        // With a parent 1000 wide and an area 300 wide, this is -800 and the on-screen position is
        // -500.
        var off = (-parentWidth / 2) - rect.Width;

        // The window has no notch, so the parent's left edge is the safe edge.
        var on = -parentWidth / 2;
        var (from, to) = inwards ? (off, on) : (on, off);

        rect.LocalPosition = new Vector3(from, y, 0);
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.UnscaledDeltaTime;
            // The clamp keeps a curve that overshoots from carrying the area past either end.
            var t = Math.Clamp(curve.Evaluate(elapsed / duration), 0, 1);
            rect.LocalPosition = new Vector3(from + ((to - from) * t), y, 0);
            await Clock.NextFrame();
        }

        // Lands exactly on the end whatever the curve's last value, and also when a zero duration
        // skips the loop.
        rect.LocalPosition = new Vector3(to, y, 0);
    }
}
