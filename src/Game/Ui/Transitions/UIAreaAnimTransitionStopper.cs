using PortKelm.Engine.Animation;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Ui.Transitions;

/// <summary>Releases the waiting transitions of the area on an animator's object when the animator leaves a state.</summary>
public sealed class UIAreaAnimTransitionStopper
{
    public bool StopFadeIn { get; init; }

    public bool StopFadeOut { get; init; }

    /// <summary>Listens for the animator leaving the state.</summary>
    public void AttachTo(Animator animator, string stateName) => animator.OnStateExit(stateName, () => OnStateExit(animator));

    private void OnStateExit(Animator animator)
    {
        if (animator.GetComponent<IUIAreaController>() is not { } area)
        {
            return;
        }

        if (StopFadeIn)
        {
            area.AnimIn?.Stop();
        }

        if (StopFadeOut)
        {
            area.AnimOut?.Stop();
        }
    }
}
