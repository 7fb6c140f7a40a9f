/*
 * Lets a container count down and expire statuses without knowing their concrete type: CountTurn
 * lowers TurnsLeft towards IsExpired, from which persistent statuses are exempt.
 */
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Statuses;

/// <summary>A status that lasts a number of its carrier's turns.</summary>
public interface IDecayableStatus
{
    IStatusEffectDefinition StatusDefinition { get; }

    ActionSetup ParentActionSetup { get; }

    IAction? ParentAction { get; }

    Unit StatusCaster { get; }

    /// <summary>
    /// While true, the next counted turn clears this flag instead of lowering TurnsLeft.
    /// </summary>
    bool IsProtectedForOneTurn { get; }

    int MaxTurns { get; }

    int TurnsLeft { get; }

    bool IsExpired { get; }

    bool IsPersistent { get; }

    object? Data { get; set; }

    void CountTurn();

    void IncreaseTurnsBy(int turns);

    void ExpireImmediately();

    void ProtectForOneTurn();
}
