/*
 * Plays a short flash on an image by sampling a curve for both its alpha and its growth. Flash
 * starts the animation only if none is running, and FlashAsync restores the colour remembered on
 * waking and a scale of 1 when it ends.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>A one-shot flash: the image brightens and swells along a curve, then returns; a flash never overlaps another.</summary>
public sealed class UIPulseFlashEffect : SceneGod
{
    private SKColor imageColor;
    private bool running;

    public required Image FlashingImage { get; init; }

    public AnimationCurve AlphaCurve { get; init; } = new(new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.35f, 0));

    public float FlashScaleX { get; init; } = 0.05f;

    public float FlashScaleY { get; init; } = 0.05f;

    public void Flash()
    {
        if (!running)
        {
            FlashAsync().Forget();
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // Each flash ends on this colour, so a colour given to the image later is lost with the
        // next flash.
        imageColor = FlashingImage.Color;
    }

    private async Task FlashAsync()
    {
        running = true;
        var start = Clock.UnscaledTime;
        var end = start + AlphaCurve.Duration;
        var image = FlashingImage.Transform;
        while (Clock.UnscaledTime < end && Exists)
        {
            // One sample drives both: at the default peak of 1, alpha is 255 and the scale is 1.05
            // on both axes.
            var a = AlphaCurve.Evaluate((float)(Clock.UnscaledTime - start));
            FlashingImage.Color = imageColor.WithAlpha((byte)Math.Clamp(a * 255, 0, 255));
            image.LocalScale = new Vector3(1 + (a * FlashScaleX), 1 + (a * FlashScaleY), 1);
            await Clock.NextFrame();
        }

        image.LocalScale = Vector3.One;
        FlashingImage.Color = imageColor;
        running = false;
    }
}
