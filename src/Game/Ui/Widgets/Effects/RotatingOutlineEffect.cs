/*
 * Builds a ring of emitters from one source object and lets the base class circle them. On waking
 * it fills the list up to Count, has the base collect and place the children, and starts the
 * particles after a short delay.
 */
using PortKelm.Engine.Particles;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>Spreads copies of one particle emitter evenly around a rectangle and circles them.</summary>
public sealed class RotatingOutlineEffect : CirclingUIEffect
{
    private readonly List<SceneObject> particleSystems = [];

    public required SceneObject EffectSource { get; init; }

    public int Count { get; init; } = 4;

    public IReadOnlyList<SceneObject> ParticleSystems => particleSystems;

    protected override void AwakeMe()
    {
        // The source counts as the first emitter, so a Count of 4 makes three copies. They must
        // exist before base.AwakeMe, which takes its snapshot of the children.
        particleSystems.Add(EffectSource);
        while (particleSystems.Count < Count)
        {
            particleSystems.Add(EffectSource.Copy(SceneObject));
        }

        base.AwakeMe();
        // A step of zero seconds places the emitters on the outline without advancing them, before
        // they start to emit.
        Step(0);
        _ = StartEmitters();
    }

    private async Task StartEmitters()
    {
        await Clock.Delay(0.06);
        foreach (var emitter in particleSystems)
        {
            emitter.GetComponent<CanvasParticles>()?.Play();
        }
    }
}
