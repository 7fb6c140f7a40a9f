namespace PortKelm.Rules.Data.Goals;

/// <summary>How a goal repeats: per day, week or month, once, or along the story map.</summary>
public enum GoalType
{
    Daily = 0,
    Achievement = 1,
    StoryMap = 2,
    Weekly = 3,
    Monthly = 4,
}
