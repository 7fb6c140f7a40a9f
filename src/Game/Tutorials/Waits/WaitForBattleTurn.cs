/*
 * Wait stores the action and subscribes to the turn-start signal; turns of units off the left side
 * are ignored, and the first left-side turn runs the action.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tutorials.Waits;

/// <summary>Holds its step until one of the player's units starts an active turn.</summary>
public sealed class WaitForBattleTurn : SceneGod, ITutorialWaitForCondition
{
    private Action? reaction;

    public void Wait(Action onMet)
    {
        reaction = onMet;
        Signals.Get<TurnStartSignal>().AddListener(OnTurnStart);
    }

    private void OnTurnStart(Unit unit)
    {
        if (unit.Side != Side.Left)
        {
            return;
        }

        // Unsubscribing first makes each wait answer once, not on every later left-side turn.
        Signals.Get<TurnStartSignal>().RemoveListener(OnTurnStart);
        reaction?.Invoke();
    }
}
