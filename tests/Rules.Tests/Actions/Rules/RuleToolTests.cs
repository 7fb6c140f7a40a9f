/*
 * Checks the static helpers of UserActionLogicTools one by one, by calling them straight on a
 * profile. Each test builds its own RuleBench, writes the starting balances, items or units into
 * bench.User, calls a helper and reads the same profile back, with the bench's goal service
 * showing what was counted. No state passes from one test to the next. Disposing the bench ends
 * each test with a check that no error is left in the log.
 */
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Rules.Tests.Actions.Rules;

public sealed class RuleToolTests
{
    [Fact]
    public void Spending_more_energy_than_held_leaves_zero_and_counts_all_of_it()
    {
        using var bench = new RuleBench(FixtureGoals.World(("use_50", "use_energy", "50"), ("earn_sc", "acquire_SC", "1000")));
        bench.Goals.RefreshGoals();
        bench.User.Energy = 10;

        // Taking 30 from a balance of 10 stops at zero, but the goal counts the 30 asked for, not
        // the 10 that were there.
        UserActionLogicTools.ChangeCurrency(bench.User, bench.Goals, -30, CurrencyType.Energy, CurrencySource.Game);
        // The two gains differ in source as well as in size: the 500 from the shop do not count
        // towards acquire_SC, the 200 from the game do, so progress ends at 200 and not 700.
        UserActionLogicTools.ChangeCurrency(bench.User, bench.Goals, 500, CurrencyType.SC, CurrencySource.Shop);
        UserActionLogicTools.ChangeCurrency(bench.User, bench.Goals, 200, CurrencyType.SC, CurrencySource.Game);

        Assert.Equal(0, bench.User.Energy);
        Assert.Equal(30, bench.Progress("use_50", GoalEventName.use_energy));
        Assert.Equal(200, bench.Progress("earn_sc", GoalEventName.acquire_SC));
    }

    [Fact]
    public void Items_above_their_cap_go_to_the_inbox()
    {
        using var bench = new RuleBench(FixtureGoals.Edit(document => document["items"]!["rank_consumable_1"]!["maxAmount"] = 10));
        bench.User.Items["rank_consumable_1"] = 8;

        // 8 held plus 5 makes 13 against a cap of 10, so 2 fill the inventory and the other 3
        // arrive as one inbox entry.
        UserActionLogicTools.AddItem(bench.User, bench.World, "rank_consumable_1", 5);

        Assert.Equal(10, bench.User.Items["rank_consumable_1"]);
        var overflow = Assert.Single(bench.User.Inbox.Items.Values);
        Assert.Equal(("rank_consumable_1", 3, "Your inventory is full"), (overflow.itemId, overflow.amount, overflow.message));
    }

    [Fact]
    public void A_booster_runs_on_from_its_end_or_from_now_once_it_has_ended()
    {
        using var bench = new RuleBench();
        var twelveHours = TimeSpan.FromHours(12);

        // Two boosters at once run 24 hours from now. The third is added while they still run, so
        // it extends their end to 36 hours.
        UserActionLogicTools.AddItem(bench.User, bench.World, "xp_booster_12h", 2);
        Assert.Equal(RuleBench.Start + (2 * twelveHours), End());
        UserActionLogicTools.AddItem(bench.User, bench.World, "xp_booster_12h", 1);
        Assert.Equal(RuleBench.Start + (3 * twelveHours), End());

        // Three days is 72 hours, past the end at 36, so the next booster counts from the current
        // time and not from the old end.
        var later = RuleBench.Start.AddDays(3);
        bench.At(later);
        UserActionLogicTools.AddItem(bench.User, bench.World, "xp_booster_12h", 1);
        Assert.Equal(later + twelveHours, End());

        // The item is xp_booster_12h but its timer is kept under xp_booster. The function reads
        // the profile anew at each call, so each assertion sees the latest end.
        DateTimeOffset End() => DateTimeOffset.FromUnixTimeMilliseconds(bench.User.TimedItems["xp_booster"].EndTimestamp);
    }

    [Fact]
    public void Consumables_listed_twice_must_be_held_twice()
    {
        using var bench = new RuleBench();
        bench.User.Items["rank_consumable_1"] = 1;

        // One piece is held and the list names it twice, so looking up each entry on its own would
        // wrongly pass. An empty list asks for nothing and is allowed.
        Assert.False(UserActionLogicTools.CanUseConsumableItems(bench.User, bench.World, ["rank_consumable_1", "rank_consumable_1"]));
        bench.User.Items["rank_consumable_1"] = 2;
        Assert.True(UserActionLogicTools.CanUseConsumableItems(bench.User, bench.World, ["rank_consumable_1", "rank_consumable_1"]));
        Assert.True(UserActionLogicTools.CanUseConsumableItems(bench.User, bench.World, []));
    }

    [Fact]
    public void Two_player_levels_at_once_pay_twice_the_level_reward_and_one_energy_bar()
    {
        using var bench = new RuleBench();
        bench.User.Energy = 5;

        // 100 points lead from level 1 to 2, the next 200 from 2 to 3, and the last 7 stay as
        // progress within level 3.
        UserActionLogicTools.AddUserXp(bench.User, bench.World, bench.Goals, 100 + 200 + 7, out var levelUp);

        Assert.True(levelUp);
        Assert.Equal((3, 7), (bench.User.Level, bench.User.XP));
        Assert.Equal(2 * bench.World.globals.HCRewardPerPlayerLevel, bench.User.HC);
        // The 5 points held are kept and the refill goes on top of them, paid once although two
        // levels were gained.
        Assert.Equal(5 + 30 + 2, bench.User.Energy);
    }

    [Fact]
    public void At_the_top_player_level_experience_stays_at_zero()
    {
        using var bench = new RuleBench();
        // Level 5 is the last one in the fixture, so the 999 points are dropped instead of being
        // stored.
        bench.User.Level = 5;

        UserActionLogicTools.AddUserXp(bench.User, bench.World, bench.Goals, 999, out var levelUp);

        Assert.False(levelUp);
        Assert.Equal((5, 0), (bench.User.Level, bench.User.XP));
    }

    /// <summary>
    /// Zero is an empty slot, and the bench's only unit has id 1. Five slots fail even with one
    /// unit in them, an unknown id such as 99 fails the whole team, and the same id given twice is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, false)]
    [InlineData(new[] { 1, 0, 0, 0, 0 }, false)]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 1, 0, 0, 0 }, true)]
    [InlineData(new[] { 0, 1, 1 }, true)]
    [InlineData(new[] { 1, 99 }, false)]
    public void A_team_holds_one_to_four_owned_units(int[] team, bool valid)
    {
        using var bench = new RuleBench();
        bench.Unit("enforcer");

        Assert.Equal(valid, UserActionLogicTools.IsValidTeamComposition(bench.User, team));
    }

    [Fact]
    public void A_removed_unit_leaves_every_line_up_and_takes_its_gear()
    {
        using var bench = new RuleBench();
        var unit = bench.Unit("enforcer");
        var piece = bench.Piece(wornBy: unit);
        bench.User.Team.AddRange([unit.Id, 0, 0, 0]);
        bench.User.SideTeams[BattleType.GearHunt] = [0, unit.Id];
        bench.User.SideTeams[BattleType.AwakeningRed] = [unit.Id];

        // The unit's worn piece is deleted along with it. In the main team its place becomes an
        // empty slot, so the four positions stay; for the side teams only the absence of the id is
        // checked.
        UserActionLogicTools.RemoveUnit(bench.User, unit.Id);

        Assert.Empty(bench.User.Units);
        Assert.DoesNotContain(piece.Id, bench.User.Gear.Keys);
        Assert.Equal([0, 0, 0, 0], bench.User.Team);
        Assert.All(bench.User.SideTeams.Values, team => Assert.DoesNotContain(unit.Id, team));
    }
}
