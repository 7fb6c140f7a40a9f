/*
 * Checks how energy timers, boosters and dungeon keys in a profile follow the clock. Each test
 * sets up a RuleBench profile, moves time with At where needed, then calls
 * UserActionLogic.RefreshTimers or UnlockDungeon and reads the profile. Moving the time changes no
 * balance or timer by itself, so a refresh has to follow it.
 */
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Results;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Tests.Actions.Rules;

public sealed class TimerRuleTests
{
    /// <summary>
    /// Time to regain one energy point. It must match the period in the fixture world, as the
    /// expected values are worked out from it.
    /// </summary>
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(300);

    /// <summary>
    /// A timer that ended 2.5 periods ago pays at its end and again 1 and 2 periods later, three
    /// points in all. With 5 missing, 25 becomes 28 and half a period, 150 seconds, is left to the
    /// next point. With 2 missing, 28 stops at the full 30 and no timer remains.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(5, 3, true)]
    public void An_energy_timer_long_past_catches_up_one_point_per_period(int missing, int regained, bool timerLeft)
    {
        using var bench = new RuleBench();
        bench.User.Energy = 30 - missing;
        bench.User.Timers.Add(new Timer(TimerType.Energy, bench.Now - (2.5 * Period), null));

        UserActionLogic.RefreshTimers(bench.User, bench.World, bench.Goals);

        Assert.Equal(30 - missing + regained, bench.User.Energy);
        var energyTimers = bench.User.Timers.Where(timer => timer.Type == TimerType.Energy).ToList();
        Assert.Equal(timerLeft, energyTimers.Count == 1);
        if (timerLeft)
        {
            Assert.Equal((long)(0.5 * Period.TotalMilliseconds), energyTimers[0].TimeLeft(bench.Now));
        }
    }

    [Fact]
    public void Energy_spent_returns_while_the_game_is_closed()
    {
        using var bench = new RuleBench();
        bench.User.Energy = 30;
        UserActionLogicTools.ChangeCurrency(bench.User, bench.Goals, -4, CurrencyType.Energy, CurrencySource.Game);
        // A refresh below full energy with no timer starts one, so this call makes sure that the
        // wait begins at Start.
        UserActionLogic.RefreshTimers(bench.User, bench.World, bench.Goals);

        // Three hours hold 36 periods, far more than the 4 points missing, so the balance must
        // stop at 30.
        bench.At(RuleBench.Start.AddHours(3));
        UserActionLogic.RefreshTimers(bench.User, bench.World, bench.Goals);

        Assert.Equal(30, bench.User.Energy);
        Assert.Empty(bench.User.Timers);
    }

    [Fact]
    public void A_timer_still_running_at_full_energy_is_dropped_and_gives_nothing_back_later()
    {
        using var bench = new RuleBench();
        bench.User.Energy = 30;
        // Half a period is left here. If this timer outlived the refresh at full energy, it would
        // have ended long before the second refresh and would pay points for time when nothing was
        // missing.
        bench.User.Timers.Add(new Timer(TimerType.Energy, bench.Now + (0.5 * Period), null));

        UserActionLogic.RefreshTimers(bench.User, bench.World, bench.Goals);
        Assert.Empty(bench.User.Timers);

        bench.At(RuleBench.Start.AddHours(2));
        bench.User.Energy = 26;
        UserActionLogic.RefreshTimers(bench.User, bench.World, bench.Goals);

        Assert.Equal(26, bench.User.Energy);
        // The new timer runs a full period from this refresh, which shows that the two hours
        // before it were not credited.
        Assert.Equal(Period.TotalMilliseconds, Assert.Single(bench.User.Timers).TimeLeft(bench.Now));
    }

    [Fact]
    public void A_timer_refresh_counts_a_log_in_and_clears_ended_keys_and_boosters()
    {
        using var bench = new RuleBench();
        bench.Goals.RefreshGoals();
        UserActionLogicTools.AddDungeonUnlockKey(bench.User, BattleType.AwakeningRed, TimeSpan.FromMinutes(1));
        UserActionLogicTools.AddItem(bench.User, bench.World, "xp_booster_12h", 1);
        // One hour lies between the two ends: the key lasted one minute, the booster has eleven
        // hours left.
        bench.At(RuleBench.Start.AddHours(1));

        UserActionLogic.RefreshTimers(bench.User, bench.World, bench.Goals);

        Assert.Equal(["xp_booster"], bench.User.TimedItems.Keys);
        Assert.Contains("daily_login", bench.Finished);
    }

    [Fact]
    public void A_dungeon_key_is_bought_for_a_closed_dungeon_replaced_when_bought_again_and_expires()
    {
        using var bench = new RuleBench();
        // Blue is open from 12 hours before Start until 12 hours after it, and red follows for a
        // day. Blue is refused because it is open already, and gear hunt because it has no
        // rotation, so only red can be unlocked.
        bench.RotateDungeons(BattleType.AwakeningBlue, BattleType.AwakeningRed);
        bench.User.HC = 100;
        var discounted = (int)MathF.Round(0.75f * bench.World.globals.DungeonUnlockKeyPriceHC);

        Assert.Equal(ErrorCodeResult.CANNOT_UNLOCK, Unlock(bench, BattleType.AwakeningBlue).ErrorCode);
        Assert.Equal(ErrorCodeResult.CANNOT_UNLOCK, Unlock(bench, BattleType.GearHunt).ErrorCode);
        Assert.True(Unlock(bench, BattleType.AwakeningRed).Success);
        Assert.Equal(100 - discounted, bench.User.HC);

        // Red is still closed an hour later, so a second key can be bought. It runs its full
        // duration from this purchase and does not add the time left on the first.
        bench.At(RuleBench.Start.AddHours(1));
        Assert.True(Unlock(bench, BattleType.AwakeningRed).Success);
        var key = bench.User.TimedItems[nameof(BattleType.AwakeningRed)];
        Assert.Equal(bench.World.timers.DungeonUnlockKeyDurationS * 1000, key.TimeLeft(bench.Now));
        // The key is still valid at the very moment of its end and has expired one second later.
        Assert.False(key.IsExpired(bench.Now.AddSeconds(bench.World.timers.DungeonUnlockKeyDurationS)));
        Assert.True(key.IsExpired(bench.Now.AddSeconds(bench.World.timers.DungeonUnlockKeyDurationS + 1)));
    }

    private static DefaultResult Unlock(RuleBench bench, BattleType dungeon) =>
        UserActionLogic.UnlockDungeon(bench.User, bench.World, bench.Goals, dungeon);
}
