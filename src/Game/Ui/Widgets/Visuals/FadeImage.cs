using PortKelm.Core.Components;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Fades the sprites of an object and its children, inactive ones included, together.</summary>
public sealed class FadeImage : SceneGod
{
    private List<SpriteRenderer> renderers = [];

    public IReadOnlyList<SpriteRenderer> Renderers => renderers;

    /// <summary>Runs the alpha from <paramref name="from"/> to <paramref name="to"/> over <paramref name="t"/> seconds, ending exactly at <paramref name="to"/>.</summary>
    public async Task FadeAsync(float from, float to, float t)
    {
        var range = to - from;
        var travelled = 0f;
        while (Math.Abs(travelled) < Math.Abs(range))
        {
            travelled += Clock.DeltaTime * range / t;
            ApplyAlpha(from + travelled);
            await Clock.NextFrame();
            if (!Exists)
            {
                return;
            }
        }

        ApplyAlpha(to);
    }

    public void Fade(float from, float to, float t) => FadeAsync(from, to, t).Forget();

    public void ApplyAlpha(float alpha)
    {
        var value = (byte)Math.Clamp(alpha * 255, 0, 255);
        foreach (var renderer in renderers)
        {
            renderer.Color = renderer.Color.WithAlpha(value);
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        renderers = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
    }
}
