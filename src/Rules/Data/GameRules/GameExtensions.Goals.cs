using System.Globalization;
using System.Text.RegularExpressions;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.GameRules;

/// <summary>Goal conditions, time windows since joining, and whether a goal can be finished.</summary>
public static partial class GameExtensions
{
    public const string DAY = "day";
    public const string WEEK = "week";
    public const string MONTH = "month";

    private const int DaysPerWeek = 7;
    private const int DaysPerMonth = 28;

    /// <summary>
    /// A blank condition, a completed goal, a story mission won on Normal, or a window in the player's time
    /// since joining, tested in that order.
    /// </summary>
    public static bool IsPassingGoalCondition(this IUserData user, GoalDefinition goal, WorldData world)
    {
        var condition = goal.condition;
        return string.IsNullOrWhiteSpace(condition)
            || user.IsGoalCompleted(condition)
            || user.Progress.IsMissionCompleted(condition, BattleType.Story, Difficulty.Normal, world)
            || goal.IsCorrectDay(user)
            || goal.IsCorrectWeek(user)
            || goal.IsCorrectMonth(user);
    }

    public static bool IsCorrectDay(this GoalDefinition goal, IUserData user) => goal.IsCorrectTime(user, DAY, ToGameDays);

    public static bool IsCorrectWeek(this GoalDefinition goal, IUserData user) => goal.IsCorrectTime(user, WEEK, ToGameWeeks);

    public static bool IsCorrectMonth(this GoalDefinition goal, IUserData user) => goal.IsCorrectTime(user, MONTH, ToGameMonths);

    public static bool IsCorrectTime(this GoalDefinition goal, IUserData user, string type, Func<TimeSpan, int> unit)
    {
        var (start, repeat) = ParseStartAndRecurring(goal.condition, type);
        return start > 0 && IsCorrectNumber(unit(user.TimeSinceJoin()), start, repeat);
    }

    /// <summary>Whether unit number n lies in the window that opens at start and, with a repeat, recurs every repeat units.</summary>
    public static bool IsCorrectNumber(int n, int start, int repeat)
    {
        if (n < start)
        {
            return false;
        }

        if (repeat == 1 || n == start)
        {
            return true;
        }

        return repeat != 0 && (n - start + 1) % repeat == 1;
    }

    /// <summary>(start, repeat) of a time condition; a start left out is 1, and text of another form gives (0, 0).</summary>
    public static (int Start, int Repeat) ParseStartAndRecurring(string? condition, string type)
    {
        var match = MatchGoalTimeCondition(condition, type);
        if (!match.Success)
        {
            return (0, 0);
        }

        var start = match.Groups[1].Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 1;
        var repeat = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : 0;
        return (start, repeat);
    }

    public static Match MatchGoalTimeCondition(string? condition, string type) =>
        Regex.Match(condition ?? "", "^" + Regex.Escape(type) + @":\s*([0-9]+)?(\+[0-9]+)?$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>
    /// Time since the player joined, by the action's time or, between actions (the after-boot goal count), the
    /// device's clock.
    /// </summary>
    public static TimeSpan TimeSinceJoin(this IUserData user) =>
        user.TryGetUsersCurrentTime() - DateTimeOffset.FromUnixTimeMilliseconds(user.JoinedTimestamp);

    public static int ToGameDays(this TimeSpan sinceJoin) => sinceJoin.Days + 1;

    public static int ToGameWeeks(this TimeSpan sinceJoin) => (sinceJoin.Days / DaysPerWeek) + 1;

    public static int ToGameMonths(this TimeSpan sinceJoin) => (sinceJoin.Days / DaysPerMonth) + 1;

    /// <summary>
    /// Any one requirement met lets the goal be finished; "fast" is met below its target. Reading a counter adds
    /// the events the progress lacks.
    /// </summary>
    public static bool CanBeFinished(this GoalDefinition goal, IUserData user, GoalProgress progress)
    {
        if (progress.IsExpired(user.TryGetUsersCurrentTime()))
        {
            return false;
        }

        foreach (var requirement in goal.requirements)
        {
            var count = progress.GetProgress(requirement.eventName);
            var met = requirement.eventName == GoalEventName.fast
                ? count < requirement.numberValue
                : count >= requirement.numberValue;
            if (met)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The story-map goals of a difficulty, by their city-control target; equal targets keep table order.</summary>
    public static List<GoalDefinition> GetSortedStoryGoals(this WorldData world, Difficulty difficulty)
    {
        var cityControl = difficulty switch
        {
            Difficulty.Normal => GoalEventName.city_control_normal,
            Difficulty.Hard => GoalEventName.city_control_hard,
            Difficulty.Hell => GoalEventName.city_control_hell,
            _ => throw new ArgumentException($"Unknown difficulty '{difficulty}'", nameof(difficulty)),
        };

        return [.. world.goals.Values
            .Where(goal => goal.type == GoalType.StoryMap && goal.requirements[0].eventName == cityControl)
            .OrderBy(goal => goal.requirements[0].numberValue)];
    }
}
