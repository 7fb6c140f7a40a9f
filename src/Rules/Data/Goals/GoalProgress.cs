using Newtonsoft.Json;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Goals;

/// <summary>The player's progress on one goal: a counter per event the goal asks for.</summary>
public sealed class GoalProgress
{
    public const long NO_EXPIRATION = -1;

    public string goalId;
    public long expirationDate;
    public Dictionary<GoalEventName, int> progress;
    public bool isFinished;
    public bool isRewardClaimed;

    [JsonConstructor]
    public GoalProgress(string goalId, long expirationDate, Dictionary<GoalEventName, int>? progress, bool isFinished, bool isRewardClaimed)
    {
        this.goalId = goalId;
        this.expirationDate = expirationDate;
        this.progress = progress ?? [];
        this.isFinished = isFinished;
        this.isRewardClaimed = isRewardClaimed;
    }

    /// <summary>A fresh goal; a time-based one runs until the UTC midnight that starts the day its period reaches.</summary>
    public GoalProgress(string id, WorldData world, DateTimeOffset currentTime)
    {
        var goal = world.goals[id];
        goalId = id;
        progress = [];
        foreach (var requirement in goal.requirements)
        {
            progress.Add(requirement.eventName, 0);
        }

        expirationDate = goal.type.IsTimeBased() ? MidnightAfter(currentTime, GetDays(goal.type)) : NO_EXPIRATION;
    }

    [JsonIgnore]
    public bool HasExpireDate => expirationDate != NO_EXPIRATION;

    public static int GetDays(GoalType type) => type switch
    {
        GoalType.Daily => WorldData.GOAL_DAY,
        GoalType.Weekly => WorldData.GOAL_WEEK,
        GoalType.Monthly => WorldData.GOAL_MONTH,
        _ => throw new ArgumentException("Invalid goal type, only time based are valid", nameof(type)),
    };

    public bool IsExpired(DateTimeOffset currentTime) =>
        HasExpireDate && expirationDate < currentTime.ToUnixTimeMilliseconds();

    /// <summary>The counter of an event; an event the goal does not track yet is added with 0.</summary>
    public int GetProgress(GoalEventName eventName)
    {
        if (!progress.TryGetValue(eventName, out var count))
        {
            progress[eventName] = 0;
        }

        return count;
    }

    private static long MidnightAfter(DateTimeOffset time, int days)
    {
        var day = time.ToUniversalTime().AddDays(days).UtcDateTime.Date;
        return new DateTimeOffset(day, TimeSpan.Zero).ToUnixTimeMilliseconds();
    }
}
