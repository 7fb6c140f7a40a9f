using PortKelm.Engine.World;
using PortKelm.Game.Ui.Transitions;

namespace PortKelm.Game.Map.Landing;

/// <summary>An in-transition that can be held back, so that an area's very first show appears at once.</summary>
public sealed class HeldTransition : BaseTransitionComponent
{
    public required BaseTransitionComponent Inner { get; init; }

    /// <summary>While held, the transition ends at once.</summary>
    public bool Held { get; set; }

    public override Task Animate(Transform target) => Held ? Task.CompletedTask : Inner.Animate(target);

    public override void Stop() => Inner.Stop();
}
