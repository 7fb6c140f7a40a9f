using PortKelm.Engine.Particles;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>A shine with sparks that runs along a bar while it fills, brightest mid-bar and gone at either end.</summary>
public sealed class BarSparker : BarEffect
{
    /// <summary>The bar width the spark settings are made for; wider bars scale them up.</summary>
    public const float DefaultWidth = 500;

    public required CanvasParticles Particles { get; init; }

    public required Image Shine { get; init; }

    /// <summary>The shine's alpha at a drawn fraction: 0 at an empty and at a full bar, near 1 between.</summary>
    public static float ShineAlpha(float fraction)
    {
        var x = MathF.PI * fraction;
        return MathF.Pow(Math.Max(0, MathF.Sin(x - MathF.Sin(x))), 0.1f);
    }

    public void Activate()
    {
        SceneObject.SetActive(true);
        Particles.Play();
        Shine.Enabled = true;
    }

    public void Deactivate()
    {
        Particles.Stop();
        Shine.Enabled = false;
        SceneObject.SetActive(false);
    }

    public void SetTransparency(float alpha) => Shine.Color = Shine.Color.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));

    protected override void Init()
    {
        Shine.Enabled = false;
        base.Init();
        Deactivate();
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        var k = Bar.Transform is Engine.Canvas.RectTransform rect && rect.Width > 0 ? rect.Width / DefaultWidth : 1;
        var settings = Particles.Settings;
        Particles.Settings = settings with
        {
            Radius = Shine.Rect.Height / 2,
            Speed = (settings.Speed.Min * k, settings.Speed.Max * k),
            Gravity = settings.Gravity * k,
        };
    }

    protected override void IsEnabledChanged(bool value)
    {
        if (value)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    protected override void OnStartDisplayValueHandler() => Activate();

    protected override void OnDisplayValueHandler(float value) => SetTransparency(ShineAlpha(value));

    protected override void OnEndDisplayValueHandler() => Deactivate();
}
