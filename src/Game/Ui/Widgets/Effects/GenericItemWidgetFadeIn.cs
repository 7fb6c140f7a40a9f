/*
 * Animates one list entry's alpha, width and horizontal position over a short time after a delay.
 * FadeIn turns the entry's position in the list into that delay, so entries started together
 * appear one after another, and FadeInAsync runs the animation frame by frame. The canvas group is
 * looked up on waking and added on the first fade if there is none.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>The fade-in of one list entry: from half alpha and half width, sliding in from a little to the left.</summary>
public sealed class GenericItemWidgetFadeIn : SceneGod
{
    private CanvasGroup? cg;

    public float StartAlpha { get; init; } = 0.5f;

    public float StartScaleX { get; init; } = 0.5f;

    public float BeginOffsetX { get; init; } = -10;

    /// <summary>Entry <paramref name="position"/> of a list: light fades are shorter and do not slide.</summary>
    public void FadeIn(int position, bool light)
    {
        // Entry 10 waits 0.02 seconds in a light fade and 0.12 seconds in a full one.
        if (light)
        {
            FadeInAsync(position * 0.002f, 0.05f, noX: true).Forget();
        }
        else
        {
            FadeInAsync(position * 0.012f, 0.12f, noX: false).Forget();
        }
    }

    public async Task FadeInAsync(float delay, float duration, bool noX)
    {
        var group = cg ??= SceneObject.GetOrAddComponent<CanvasGroup>();
        var rect = (RectTransform)Transform;
        // Hides the entry during its delay; the fade itself then starts from StartAlpha.
        group.Alpha = 0;
        await Clock.Delay(Math.Floor(delay * 1000) / 1000, unscaledTime: true);
        var end = Clock.Time + duration;
        // Read after the delay, so a position that layout assigned in the meantime becomes the
        // resting place.
        var x = rect.AnchoredPosition.X;
        while (Clock.Time < end && Exists)
        {
            var b = 1 - (float)((end - Clock.Time) / duration);
            // Eases out: halfway through, b is 0.5 and e is 0.75, which with the defaults gives an
            // alpha of 0.875 and an offset of -2.5.
            var e = b + ((1 - b) * b);
            group.Alpha = StartAlpha + ((1 - StartAlpha) * e);
            rect.LocalScale = new Vector3(StartScaleX + ((1 - StartScaleX) * e), rect.LocalScale.Y, rect.LocalScale.Z);
            if (!noX)
            {
                rect.AnchoredPosition = new Vector2(x + ((1 - e) * BeginOffsetX), rect.AnchoredPosition.Y);
            }

            await Clock.NextFrame();
        }

        // The loop ends before e reaches exactly 1, so the resting values are set here. A duration
        // of 0 skips the loop and lands here directly.
        group.Alpha = 1;
        rect.LocalScale = new Vector3(1, rect.LocalScale.Y, rect.LocalScale.Z);
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        cg = GetComponent<CanvasGroup>();
    }
}
