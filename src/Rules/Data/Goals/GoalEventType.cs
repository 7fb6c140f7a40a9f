namespace PortKelm.Rules.Data.Goals;

/// <summary>Whether a goal requirement counts a number or matches a text parameter.</summary>
public enum GoalEventType
{
    Integer = 0,
    String = 1,
}
