using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

/// <summary>
/// The rules of every user action. Each checks its request in a fixed order and changes nothing when it refuses,
/// answering with an error code; on success it changes the profile, counts goal events and reports to analytics.
/// Rules never save and never signal: the action pipeline does both after every action.
/// </summary>
public static partial class UserActionLogic
{
    /// <summary>Energy regained over time, the log-in count, and expired boosters, keys and inbox entries cleared.</summary>
    public static DefaultResult RefreshTimers(IUserData user, WorldData world, IGoalService goals)
    {
        UserActionLogicTools.ProcessTimers(user, world, goals);
        UserActionLogicTools.TryAddTimers(user, world);
        goals.TriggerGoalAddOne(GoalEventName.log_in);
        var now = user.VolatileData.CurrentTime;
        foreach (var key in user.TimedItems.Where(entry => entry.Value.IsExpired(now)).Select(entry => entry.Key).ToList())
        {
            user.TimedItems.Remove(key);
        }

        user.Inbox.RemoveExpiredOrInvalid(world, now);
        return RuleResults.Ok<DefaultResult>();
    }
}
