/*
 * Plays a quarter of a sine wave into one material value of the given renderers. Nothing happens
 * until Init supplies the speed, targets and value name; from then on Update advances the angle
 * each frame and removes the component at the end.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>One blink of a material value from 1 down to 0 over (π/2) / speed seconds; then the component removes itself.</summary>
public sealed class ShaderBlink : SceneGod
{
    private float totalTintValue;
    private float speed;
    private IReadOnlyList<Renderer> renderers = [];
    private bool init;
    private string valueName = Engine.Rendering.Material.Blink;

    public void Init(float blinkSpeed, IReadOnlyList<Renderer> targets, string materialValue)
    {
        speed = blinkSpeed;
        renderers = targets;
        valueName = materialValue;
        // The sine is 1 at π/2 and falls to 0 at π, so a speed of 2 takes about 0.79 seconds.
        totalTintValue = MathF.PI / 2;
        init = true;
    }

    public void SetTintValue(float value)
    {
        foreach (var renderer in renderers)
        {
            renderer.Material.SetFloat(valueName, value);
        }
    }

    protected override void Update()
    {
        if (!init)
        {
            return;
        }

        totalTintValue += Clock.DeltaTime * speed;
        SetTintValue(MathF.Sin(totalTintValue));
        // Tested after the write, so the targets receive the closing value before removal.
        if (totalTintValue >= MathF.PI)
        {
            Remove();
        }
    }
}
