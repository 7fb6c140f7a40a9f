using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Game.BattleView.Effects;

/// <summary>Removes its object after a time on the scaled clock: no code takes effects away.</summary>
public sealed class DestroyAfterSeconds : Component
{
    private float age;

    public float Seconds { get; init; } = 1;

    protected override void Update()
    {
        age += Clock.DeltaTime;
        if (age >= Seconds)
        {
            SceneObject.Destroy();
        }
    }
}
