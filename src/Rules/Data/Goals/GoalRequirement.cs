namespace PortKelm.Rules.Data.Goals;

/// <summary>What a goal counts: an event and how many of it, or an event with a text parameter.</summary>
public readonly struct GoalRequirement
{
    public readonly GoalEventName eventName;
    public readonly int numberValue;
    public readonly string? stringValue;
    public readonly GoalEventType type;

    public GoalRequirement(GoalEventName eventName, int numberValue)
    {
        this.eventName = eventName;
        this.numberValue = numberValue;
        stringValue = null;
        type = GoalEventType.Integer;
    }

    /// <summary>A text requirement; the repeat goals count their named goal 4, 5 or 28 times, every other event once.</summary>
    public GoalRequirement(GoalEventName eventName, string stringValue)
    {
        if (string.IsNullOrEmpty(stringValue))
        {
            throw new ArgumentException($"{eventName} has empty requirement value");
        }

        this.eventName = eventName;
        this.stringValue = stringValue;
        type = GoalEventType.String;
        numberValue = eventName switch
        {
            GoalEventName.completed_4x_goal => 4,
            GoalEventName.completed_5x_goal => 5,
            GoalEventName.completed_28x_goal => 28,
            _ => 1,
        };
    }

    public bool IsValid => eventName != GoalEventName.INVALID && numberValue > 0;

    public bool IsNumber => type == GoalEventType.Integer;

    public bool IsString => type == GoalEventType.String;
}
