namespace PortKelm.Rules.Actions.Goals;

/// <summary>How a goal event changes a counter: counts up, or replaces it.</summary>
public enum GoalEventMode
{
    Add = 0,
    Set = 1,
}
