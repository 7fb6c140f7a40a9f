using PortKelm.Core.Components;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Destroys its object after a countdown, in game seconds or, compensated for the time scale, in real ones.</summary>
public sealed class DestroyAfterSeconds : SceneGod
{
    public float TimeBeforeDestroy { get; set; } = 1;

    public bool CompensateForTimeScale { get; set; }

    protected override void Update()
    {
        if (TimeBeforeDestroy <= 0)
        {
            SceneObject.Destroy();
            return;
        }

        TimeBeforeDestroy -= CompensateForTimeScale && Clock.TimeScale > 0 ? Clock.DeltaTime / Clock.TimeScale : Clock.DeltaTime;
    }
}
