using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    /// <summary>
    /// Refills energy for every energy period that has passed, also over a long absence, one point per period,
    /// and keeps one energy timer running while energy is below the maximum. Answers whether anything changed.
    /// </summary>
    public static bool ProcessTimers(IUserData user, WorldData world, IGoalService goals)
    {
        goals.RefreshGoals();
        var now = user.VolatileData.CurrentTime;
        var maxEnergy = user.GetMaxEnergy(world);
        var changed = false;
        bool appended;
        do
        {
            changed |= GrantEnergyOfEndedTimers(user, goals, now, maxEnergy);
            appended = ReplaceEndedTimers(user, world, now, maxEnergy);
            changed |= appended;
        }
        while (appended);

        return changed;
    }

    /// <summary>Starts an energy timer when energy is below the maximum and none runs.</summary>
    public static bool TryAddTimers(IUserData user, WorldData world)
    {
        if (user.Energy >= user.GetMaxEnergy(world) || user.Timers.Any(timer => timer.Type == TimerType.Energy))
        {
            return false;
        }

        user.Timers.Add(new Timer(TimerType.Energy, Timer.GetDefaultDuration(TimerType.Energy, world), null));
        return true;
    }

    /// <summary>
    /// An ended timer gives a point while energy is short. A running one is dropped at full energy: kept, its end
    /// would later count as a period that passed and hand back energy just spent.
    /// </summary>
    private static bool GrantEnergyOfEndedTimers(IUserData user, IGoalService goals, DateTimeOffset now, int maxEnergy)
    {
        var changed = false;
        foreach (var timer in user.Timers.Where(timer => timer.Type == TimerType.Energy).ToList())
        {
            if (timer.IsExpired(now))
            {
                if (user.Energy < maxEnergy)
                {
                    ChangeCurrency(user, goals, 1, CurrencyType.Energy, CurrencySource.Game);
                    changed = true;
                }
            }
            else if (user.Energy >= maxEnergy)
            {
                user.Timers.Remove(timer);
                changed = true;
            }
        }

        return changed;
    }

    /// <summary>Drops ended timers; an ended energy timer is followed by the next period while energy is short.</summary>
    private static bool ReplaceEndedTimers(IUserData user, WorldData world, DateTimeOffset now, int maxEnergy)
    {
        var ended = user.Timers.Where(timer => timer.IsExpired(now)).ToList();
        user.Timers.RemoveAll(timer => timer.IsExpired(now));
        var appended = false;
        foreach (var timer in ended.Where(timer => timer.Type == TimerType.Energy))
        {
            if (user.Energy < maxEnergy)
            {
                user.Timers.Add(timer.CreateNewTimerAfterCurrentOne(world));
                appended = true;
            }
        }

        return appended;
    }
}
