using PortKelm.Rules.Data.Goals;

namespace PortKelm.Rules.Actions.Goals;

/// <summary>
/// Counts what the player does towards the world's goals: every rule reports its goal events here, and the service
/// advances, finishes and renews the player's goal progress.
/// </summary>
public interface IGoalService
{
    /// <summary>Raised, inside the rule that caused it, for every goal that has just been finished.</summary>
    event Action<GoalDefinition> FinishedGoal;

    /// <summary>Drops expired or unknown progress, starts the goals whose condition now holds and finishes met ones.</summary>
    void RefreshGoals();

    /// <summary>Counts a number event; a text event is refused.</summary>
    void TriggerGoal(GoalEventName eventName, GoalEventMode mode, int amount);

    /// <summary>Sets a text event (a mission id); a number event is refused.</summary>
    void TriggerGoal(GoalEventName eventName, string text);

    void TriggerGoalAddOne(GoalEventName eventName);
}
