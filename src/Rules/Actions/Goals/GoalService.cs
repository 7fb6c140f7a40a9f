/*
 * Turns reported game events into progress on the world's goals, kept in user.Progress.Goals and
 * changed in place. A trigger checks the event's type and passes to Handle, which finds the
 * listening goals, renews expired progress, moves the counters and finishes what is met. A finish
 * raises further events through Handle itself, so one trigger can run through several goals. Only
 * RefreshGoals starts progress, so a goal counts nothing until a refresh has found its condition
 * true.
 */
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Goals;

/// <summary>
/// The goal tracker of one session. Every goal event reaches the goals that listen to it in the world's order;
/// finishing a daily, weekly or monthly goal counts as an event of its own, and so does finishing any goal.
/// Time is the action's time, or the device's clock between actions (the after-boot log-in count, a late store
/// grant), so the service works outside a user action too.
/// </summary>
public sealed class GoalService : IGoalService
{
    private readonly IUserData user;
    private readonly WorldData world;
    /// <summary>
    /// Built once from the world, so a requirement added later is not heard. Each list keeps the
    /// order of world.goals.
    /// </summary>
    private readonly IReadOnlyDictionary<GoalEventName, List<string>> listeners;

    public GoalService(IUserData user, WorldData world)
    {
        this.user = user;
        this.world = world;
        listeners = BuildListeners(world);
    }

    public event Action<GoalDefinition>? FinishedGoal;

    private DateTimeOffset Now => user.TryGetUsersCurrentTime();

    public void RefreshGoals()
    {
        // Goes first, so that a goal whose progress has expired is found missing below and can
        // start again in the same call.
        DropStaleProgress();
        foreach (var goal in world.goals.Values)
        {
            if (!user.IsPassingGoalCondition(goal, world))
            {
                continue;
            }

            if (user.Progress.Goals.TryGetValue(goal.id, out var progress))
            {
                // Comes before the finish check, so a stored counter of 12 against a target now at
                // 10 is cut to 10 first.
                ClampCounters(goal, progress);
                TryFinisheGoal(goal, progress);
            }
            else
            {
                user.Progress.Goals[goal.id] = new GoalProgress(goal.id, world, Now);
            }
        }
    }

    public void TriggerGoal(GoalEventName eventName, GoalEventMode mode, int amount)
    {
        RequireType(eventName, GoalEventType.Integer);
        Handle(eventName, mode, amount, null);
    }

    public void TriggerGoal(GoalEventName eventName, string text)
    {
        RequireType(eventName, GoalEventType.String);
        if (text is not null)
        {
            // Set with 1 keeps a repeat from adding up: the same text twice leaves the counter at
            // 1, not 2.
            Handle(eventName, GoalEventMode.Set, 1, text);
        }
    }

    public void TriggerGoalAddOne(GoalEventName eventName) => TriggerGoal(eventName, GoalEventMode.Add, 1);

    private static IReadOnlyDictionary<GoalEventName, List<string>> BuildListeners(WorldData world)
    {
        var lookup = Enum.GetValues<GoalEventName>().ToDictionary(name => name, _ => new List<string>());
        foreach (var goal in world.goals.Values)
        {
            foreach (var requirement in goal.requirements)
            {
                var ids = lookup[requirement.eventName];
                if (!ids.Contains(goal.id))
                {
                    ids.Add(goal.id);
                }
            }
        }

        return lookup;
    }

    /// <summary>
    /// Guards the public triggers only; events raised inside the service call Handle directly, as
    /// the completed goal events do with both a number and a text.
    /// </summary>
    private static void RequireType(GoalEventName eventName, GoalEventType type)
    {
        if (eventName.GetGoalEventType() != type)
        {
            throw new ArgumentException($"{eventName} is not {type} type goal", nameof(eventName));
        }
    }

    private static GoalEventName? ChainedEvent(GoalType type) => type switch
    {
        GoalType.Daily => GoalEventName.complete_daily,
        GoalType.Weekly => GoalEventName.complete_weekly,
        GoalType.Monthly => GoalEventName.complete_monthly,
        _ => null,
    };

    /// <summary>
    /// One pass over the listening goals. Expired progress is renewed before the pass rather than in its middle,
    /// so no goal counts the same event twice.
    /// </summary>
    private void Handle(GoalEventName eventName, GoalEventMode mode, int amount, string? text)
    {
        // Applies to Set as well, so an event cannot set a counter to 0.
        if (amount == 0)
        {
            return;
        }

        var goalIds = listeners[eventName];
        if (goalIds.Any(HasExpiredOpenProgress))
        {
            RefreshGoals();
        }

        var finished = new List<string>();
        foreach (var goalId in goalIds)
        {
            // Looked up afresh for each goal, because a nested Handle may have refreshed or
            // finished progress meanwhile.
            if (!user.Progress.Goals.TryGetValue(goalId, out var progress) || progress.isFinished)
            {
                continue;
            }

            var goal = world.goals[goalId];
            if (Takes(progress, goal, eventName, mode, amount, text) && TryFinisheGoal(goal, progress))
            {
                finished.Add(goalId);
                // A daily goal finished by complete_daily itself sends no second complete_daily;
                // one finished by another event sends it at once, before the next listener is
                // visited.
                if (ChainedEvent(goal.type) is { } chained && chained != eventName)
                {
                    Handle(chained, GoalEventMode.Add, 1, null);
                }
            }
        }

        if (finished.Count > 0)
        {
            CountFinishedGoals(finished);
        }
    }

    /// <summary>
    /// Runs after the pass, since its refresh may replace progress. Goals started by that refresh
    /// can count these finishes. Goals finished here come back through Handle, and the nesting ends
    /// because finished progress is skipped.
    /// </summary>
    private void CountFinishedGoals(List<string> finished)
    {
        RefreshGoals();
        foreach (var goalId in finished)
        {
            Handle(GoalEventName.completed_4x_goal, GoalEventMode.Add, 1, goalId);
            Handle(GoalEventName.completed_5x_goal, GoalEventMode.Add, 1, goalId);
            Handle(GoalEventName.completed_28x_goal, GoalEventMode.Add, 1, goalId);
        }
    }

    private bool HasExpiredOpenProgress(string goalId) =>
        user.Progress.Goals.TryGetValue(goalId, out var progress) && !progress.isFinished && progress.IsExpired(Now);

    /// <summary>Whether the progress counts the event; a counter never passes its requirement's target.</summary>
    private bool Takes(GoalProgress progress, GoalDefinition goal, GoalEventName eventName, GoalEventMode mode, int amount, string? text)
    {
        if (progress.IsExpired(Now))
        {
            return false;
        }

        var requirement = goal.requirements.Single(r => r.eventName == eventName);
        // A number requirement ignores the text and so counts any finished goal, while a text
        // requirement counts only the id it names.
        var matches = requirement.IsNumber || requirement.stringValue == text;
        if (!matches)
        {
            return false;
        }

        var counter = progress.GetProgress(eventName);
        // With a target of 10, adding 5 to 8 gives 8 + min(2, 5) = 10, and setting 25 gives 10. A
        // counter already at 12 gets min(0, 5) = 0 added and stays.
        progress.progress[eventName] = mode == GoalEventMode.Add
            ? counter + Math.Min(Math.Max(0, requirement.numberValue - counter), amount)
            : Math.Min(requirement.numberValue, amount);
        return true;
    }

    private bool TryFinisheGoal(GoalDefinition goal, GoalProgress progress)
    {
        if (progress.isFinished || !goal.CanBeFinished(user, progress))
        {
            return false;
        }

        // Set before the event is raised, so a handler that reports to the service again cannot
        // finish this progress twice.
        progress.isFinished = true;
        FinishedGoal?.Invoke(goal);
        return true;
    }

    private void DropStaleProgress()
    {
        var now = Now;
        // Listed in full before the removals, so the dictionary is not changed while it is read.
        // Finished progress goes too once it has expired.
        var stale = user.Progress.Goals
            .Where(entry => entry.Value.IsExpired(now) || !world.goals.ContainsKey(entry.Key))
            .Select(entry => entry.Key)
            .ToList();
        foreach (var goalId in stale)
        {
            user.Progress.Goals.Remove(goalId);
        }
    }

    private static void ClampCounters(GoalDefinition goal, GoalProgress progress)
    {
        foreach (var requirement in goal.requirements)
        {
            if (progress.progress.TryGetValue(requirement.eventName, out var counter) && counter > requirement.numberValue)
            {
                progress.progress[requirement.eventName] = requirement.numberValue;
            }
        }
    }
}
