/*
 * Declares what a wave's turn loop shows to the outside: events for the stages of a turn, the
 * units in and out of play, and calls to start, end and hold turns. In TurnSystem one call to
 * StartOneTurnAsync is enough, as each ended turn starts the next.
 */
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Turns;

/// <summary>The turn loop of one wave.</summary>
public interface ITurnSystem : IDisposable
{
    event MultipleUnits? UnitsDied;

    event BattleEnd? BattleEnd;

    event OneUnit? UnitSelected;

    event Action? TurnEnd;

    event SideAndMultipleUnits? SelectedAvailableTargets;

    event AvailableAbilitiesAndTargets? AvailableAbilities;

    event MultipleUnits? AttackQueueUpdated;

    event Action<bool>? SafeToExitBattle;

    event ReviveQuestion? ShowReviveDialog;

    event Action? HideReviveDialog;

    IReadOnlyList<Unit> AliveUnits { get; }

    IReadOnlyList<Unit> DeadUnits { get; }

    ITargetSystem TargetingSystem { get; }

    Unit? CurrentUnit { get; }

    /// <summary>Starts a turn; returns at its first wait.</summary>
    Task StartOneTurnAsync();

    Task EndCurrentTurnAsync();

    /// <summary>
    /// False holds the loop at its next wait for the screen.
    /// </summary>
    void PlayPause(bool play);
}
