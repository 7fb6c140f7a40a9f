using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Content;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Waits;

/// <summary>
/// Holds its step until a screen area is on display, then for a further delay in real seconds, which covers
/// the area's own show transition. An area closed during the delay, by the back key say, is waited for again.
/// </summary>
public sealed class WaitForUIAreaToBeShown : SceneGod, ITutorialWaitForCondition
{
    private Action? reaction;
    private bool lowersOnReady;

    public required string AreaId { get; init; }

    public float AdditionalDelay { get; init; }

    /// <summary>
    /// A sheet that takes the taps while the delay runs, for a step that points into its area: a press there
    /// before the step speaks would lead where the step cannot follow, so the area's buttons wait for it.
    /// </summary>
    public SceneObject? Hold { get; init; }

    public void Wait(Action onMet)
    {
        reaction = onMet;
        LowerHoldOnReady();
        Hold?.SetActive(false);
        WaitForArea();
    }

    private void WaitForArea()
    {
        if (ServiceLocator.GetService<IUi>().IsAreaVisible(AreaId))
        {
            Trigger();
        }
        else
        {
            Signals.Get<AreaShownSignal>().AddListener(OnAreaShown);
        }
    }

    private void OnAreaShown(string id, IUIAreaProperties? properties)
    {
        if (!string.Equals(id, AreaId, StringComparison.Ordinal))
        {
            return;
        }

        Signals.Get<AreaShownSignal>().RemoveListener(OnAreaShown);
        Trigger();
    }

    private void Trigger()
    {
        if (AdditionalDelay > 0)
        {
            RaiseHold();
            RealTimeWait.Then((int)(AdditionalDelay * 1000), () =>
            {
                if (ServiceLocator.GetService<IUi>().IsAreaVisible(AreaId))
                {
                    reaction?.Invoke();
                }
                else
                {
                    Hold?.SetActive(false);
                    WaitForArea();
                }
            });
        }
        else
        {
            reaction?.Invoke();
        }
    }

    private void RaiseHold()
    {
        if (Hold is null)
        {
            return;
        }

        Hold.SetActive(true);
        FrontLayer.BringForward();
    }

    // The hold stays up until the step's own sheet and pointer are, so that no frame lies between them.
    private void LowerHoldOnReady()
    {
        if (lowersOnReady || Hold is null || GetComponent<BaseTutorialController>() is not { } step)
        {
            return;
        }

        step.OnReady += () => Hold.SetActive(false);
        lowersOnReady = true;
    }
}
