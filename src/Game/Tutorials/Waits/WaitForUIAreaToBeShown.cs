using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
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

    public required string AreaId { get; init; }

    public float AdditionalDelay { get; init; }

    public void Wait(Action onMet)
    {
        reaction = onMet;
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
            RealTimeWait.Then((int)(AdditionalDelay * 1000), () =>
            {
                if (ServiceLocator.GetService<IUi>().IsAreaVisible(AreaId))
                {
                    reaction?.Invoke();
                }
                else
                {
                    WaitForArea();
                }
            });
        }
        else
        {
            reaction?.Invoke();
        }
    }
}
