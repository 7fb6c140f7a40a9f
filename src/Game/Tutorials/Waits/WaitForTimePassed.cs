using PortKelm.Core.Components;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Waits;

/// <summary>Holds its step for a number of real seconds, whatever the speed of the game.</summary>
public sealed class WaitForTimePassed : SceneGod, ITutorialWaitForCondition
{
    private Action? reaction;

    public float Duration { get; init; }

    public void Wait(Action onMet)
    {
        reaction = onMet;
        if (Duration <= 0)
        {
            reaction();
            return;
        }

        RealTimeWait.Then((int)(Duration * 1000), () => reaction?.Invoke());
    }
}
