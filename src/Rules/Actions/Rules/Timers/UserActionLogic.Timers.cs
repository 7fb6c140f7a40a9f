/*
 * Brings the time-dependent parts of a profile up to the user's current time. Ended energy periods
 * are settled first; TryAddTimers then starts a timer only if energy is short and none is left
 * running.
 */
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>Energy regained over time, the log-in count, and expired boosters, keys and inbox entries cleared.</summary>
    public static DefaultResult RefreshTimers(IUserData user, WorldData world, IGoalService goals)
    {
        UserActionLogicTools.ProcessTimers(user, world, goals);
        UserActionLogicTools.TryAddTimers(user, world);
        goals.TriggerGoalAddOne(GoalEventName.log_in);
        var now = user.VolatileData.CurrentTime;
        // Expired keys are copied to a list first, so entries are not removed while the query is
        // still enumerating them.
        foreach (var key in user.TimedItems.Where(entry => entry.Value.IsExpired(now)).Select(entry => entry.Key).ToList())
        {
            user.TimedItems.Remove(key);
        }

        user.Inbox.RemoveExpiredOrInvalid(world, now);
        return RuleResults.Ok<DefaultResult>();
    }
}
