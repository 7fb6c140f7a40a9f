/*
 * Plays one flying text from start to end. Init starts a task that nobody awaits; it writes the
 * text, shows the icon if there is an Image for it, flies along the curves and destroys the
 * object. The object may vanish during a wait for a frame, so the flight loop and the final
 * destroy check that it still exists.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Widgets.FlyingTexts;

/// <summary>A text that rises, swells and fades over a unit or a drop, then destroys its object.</summary>
public sealed class FlyingTextVisual : Component
{
    public SceneObject? IconParent { get; init; }

    public Image? Icon { get; init; }

    public Image? IconBackground { get; init; }

    public required Label Text { get; init; }

    public FlyingTextData? Data { get; private set; }

    public void Init(FlyingTextData data) => FlyAsync(data).Forget();

    private async Task FlyAsync(FlyingTextData data)
    {
        Data = data;
        var settings = data.Settings;
        var colour = settings.FontColor;
        // Each channel is one byte, so X2 gives two digits: white becomes #FFFFFF. Alpha is left
        // out.
        Text.Text = $"<color=#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}>{data.Text}</color>";
        if (settings.FontSize > -1)
        {
            Text.Settings = Text.Settings with { Size = settings.FontSize };
        }

        if (Icon is not null)
        {
            await ShowIcon(data);
        }

        await Fly(settings);
        if (SceneObject.Exists)
        {
            SceneObject.Destroy();
        }
    }

    // The object is raised while the icon's layout settles, so the first frames show nothing out of place.
    private async Task ShowIcon(FlyingTextData data)
    {
        if (data.IconSprite is null)
        {
            // Without a sprite there is no layout to wait for, so the flight begins in the same
            // frame.
            IconParent?.SetActive(false);
            return;
        }

        Icon!.Sprite = data.IconSprite;
        IconBackground?.Color = data.BackgroundColor;
        IconParent?.SetActive(true);
        var position = Transform.Position;
        Transform.Position = position + new Vector3(0, 20, 0);
        if (IconParent is not null)
        {
            IconParent.Transform.LocalScale *= data.Settings.IconSizeMultiplier;
        }

        await Clock.NextFrame();
        await Clock.NextFrame();
        Transform.Position = position;
    }

    private async Task Fly(FlyingTextSettings settings)
    {
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        var t = 0f;
        // Read after ShowIcon has put the object back, so the move curve counts from the resting
        // height, not the raised one.
        var y0 = Transform.LocalPosition.Y;
        var duration = settings.CurveTimeScale;
        while (SceneObject.Exists && t < duration)
        {
            // With a scale of 2, a frame of 0.1 seconds adds 0.05, so t reaches 2 after about 4
            // seconds.
            t += (settings.ScaleWithTime ? Clock.DeltaTime : Clock.UnscaledDeltaTime) / settings.CurveTimeScale;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, y0 + settings.MoveCurve.Evaluate(t), p.Z);
            group.Alpha = settings.FadeCurve.Evaluate(t);
            var s = settings.ScaleCurve.Evaluate(t);
            Transform.LocalScale = new Vector3(s, s, 1);
            await Clock.NextFrame();
        }
    }
}
