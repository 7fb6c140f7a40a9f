using PortKelm.Core.Components;
using PortKelm.Engine.World;

namespace PortKelm.Game.Ui.Transitions;

/// <summary>An area's show or hide animation; the area awaits it and stays not interactable meanwhile.</summary>
public abstract class BaseTransitionComponent : SceneGod
{
    /// <summary>Releases a transition that waits for something outside it; the timed kinds ignore it.</summary>
    public virtual void Stop()
    {
    }

    /// <summary>Plays the transition on the area's own transform.</summary>
    public abstract Task Animate(Transform target);
}
