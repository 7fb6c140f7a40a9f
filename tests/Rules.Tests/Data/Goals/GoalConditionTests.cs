/*
 * Checks how goal conditions open a goal, how requirements finish it, how story goals are sorted
 * and when timed goals expire. Condition tests put the user on a numbered day through OnDay, build
 * a one-off goal with Goal and ask the user or the goal for a verdict. Both helpers lean on
 * Joined, the fixed moment from which days are counted. xUnit creates a new instance per test
 * case, so the context and user fields start fresh for each data row and Dispose releases the
 * context afterwards.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Engine.Context;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Goals;

public sealed class GoalConditionTests : IDisposable
{
    /// <summary>
    /// The hour matters: at 15:00 UTC the next midnight is only nine hours away, so the expiry test
    /// can tell calendar midnights from full 24-hour periods.
    /// </summary>
    private static readonly DateTimeOffset Joined = new(2026, 3, 1, 15, 0, 0, TimeSpan.Zero);

    private readonly EngineContext context = EngineContext.Create();
    private readonly User user = new(Joined);

    public void Dispose() => context.Dispose();

    /// <summary>
    /// The number before the plus is the first open period, counted from 1, and the number after it
    /// is the repeat step. "day:3+7" gives 3, 10, 17. A missing start means 1, so "week:+2" opens
    /// weeks 1, 3 and 5, and day 29 is the first of week 5. A month is 28 days: "month:2" covers 29
    /// to 56. A step of 0 or none opens once, start 0 never opens, and letter case and a space
    /// after the colon are ignored.
    /// </summary>
    [Theory]
    [InlineData("day:3+7", new[] { 3, 10, 17 }, new[] { 1, 2, 4, 9, 11 })]
    [InlineData("Week:2", new[] { 8, 14 }, new[] { 1, 7, 15, 21 })]
    [InlineData("week:+2", new[] { 1, 7, 15, 29 }, new[] { 8, 22 })]
    [InlineData("month:+1", new[] { 1, 29, 57 }, new int[0])]
    [InlineData("month:2", new[] { 29, 56 }, new[] { 28, 57 })]
    [InlineData("day:", new[] { 1 }, new[] { 2, 3 })]
    [InlineData("day:+1", new[] { 1, 2, 3 }, new int[0])]
    [InlineData("day:0", new int[0], new[] { 1, 2 })]
    [InlineData("day:5+0", new[] { 5 }, new[] { 4, 6, 10 })]
    [InlineData("day: 2", new[] { 2 }, new[] { 1, 3 })]
    public void A_time_condition_opens_on_its_days_since_joining(string condition, int[] open, int[] closed)
    {
        var goal = Goal(condition);
        var world = FixtureWorld.Load();

        foreach (var day in open)
        {
            OnDay(day);
            Assert.True(user.IsPassingGoalCondition(goal, world), $"{condition} should pass on day {day}");
        }

        foreach (var day in closed)
        {
            OnDay(day);
            Assert.False(user.IsPassingGoalCondition(goal, world), $"{condition} should fail on day {day}");
        }
    }

    /// <summary>
    /// An empty condition passes and an unknown prefix such as "fortnight:1" fails without
    /// throwing. Other rows are looked up among the goals and missions saved below.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("pve0101", true)]
    [InlineData("pve0102", false)]
    [InlineData("daily_login", true)]
    [InlineData("daily_battles", false)]
    [InlineData("fortnight:1", false)]
    public void A_condition_can_name_a_goal_done_or_a_mission_won_on_normal(string condition, bool passes)
    {
        var world = FixtureWorld.Load();
        OnDay(1);
        user.Progress.SaveStoryMissionResult(new MissionResult(10), "pve0101", Difficulty.Normal, world);
        // A win on Hard alone does not satisfy a condition, so pve0102 must fail although it has a
        // saved result.
        user.Progress.SaveStoryMissionResult(new MissionResult(10), "pve0102", Difficulty.Hard, world);
        user.Progress.Goals["daily_login"] = new GoalProgress("daily_login", GoalProgress.NO_EXPIRATION, [], true, false);
        // Identical to daily_login apart from id and expiry. It ran out an hour before joining and
        // the check runs three hours after, so an expired goal no longer counts as done.
        user.Progress.Goals["daily_battles"] = new GoalProgress("daily_battles", Joined.AddHours(-1).ToUnixTimeMilliseconds(), [], true, false);

        Assert.Equal(passes, user.IsPassingGoalCondition(Goal(condition), world));
    }

    /// <summary>
    /// 99,999,999,999 is above the Int32 maximum of 2,147,483,647, and the overflow reaches the
    /// caller instead of reading as a closed condition.
    /// </summary>
    [Fact]
    public void A_number_too_large_for_the_window_fails_to_parse() =>
        Assert.Throws<OverflowException>(() => GameExtensions.ParseStartAndRecurring("day:99999999999", GameExtensions.DAY));

    /// <summary>
    /// Requirements are alternatives, and fast works the other way round from a counter. Kills at 9
    /// of 10 and fast at 60 of 60 meet neither; 10 kills are enough alone, and so is fast at 59,
    /// because its value must be strictly below the target.
    /// </summary>
    [Fact]
    public void Any_one_requirement_finishes_a_goal_and_fast_is_met_below_its_target()
    {
        OnDay(1);
        var goal = Goal("", (GoalEventName.kill_enemy, 10), (GoalEventName.fast, 60));
        var progress = new GoalProgress("g", GoalProgress.NO_EXPIRATION, new() { [GoalEventName.kill_enemy] = 9, [GoalEventName.fast] = 60 }, false, false);

        Assert.False(goal.CanBeFinished(user, progress));
        progress.progress[GoalEventName.kill_enemy] = 10;
        Assert.True(goal.CanBeFinished(user, progress));
        progress.progress[GoalEventName.kill_enemy] = 0;
        progress.progress[GoalEventName.fast] = 59;
        Assert.True(goal.CanBeFinished(user, progress));
        // Fast is still met here, but the progress expired at 15:00 and the user's time is 18:00,
        // so expiry overrides a met requirement.
        progress.expirationDate = Joined.ToUnixTimeMilliseconds();
        Assert.False(goal.CanBeFinished(user, progress));
    }

    /// <summary>
    /// Leaves the user's current time unset, so the goal checks must fall back to the context
    /// clock, which stands two days after joining, on day 3.
    /// </summary>
    [Fact]
    public void A_goal_counted_between_two_user_actions_is_judged_by_the_device_clock()
    {
        context.Clock.SetUtcNow(Joined.AddDays(2).UtcDateTime);
        var world = FixtureWorld.Load();
        var login = world.goals["daily_login"];
        var progress = new GoalProgress("daily_login", world, Joined.AddDays(2));
        progress.progress[GoalEventName.log_in] = 1;

        Assert.False(user.VolatileData.IsCurrentTimeSet);
        Assert.True(login.CanBeFinished(user, progress));
        Assert.True(Goal("day:3").IsCorrectDay(user));
        // Reading CurrentTime directly has no such fallback, so code that may run between user
        // actions has to check IsCurrentTimeSet first.
        Assert.Throws<NullReferenceException>(() => user.VolatileData.CurrentTime);
    }

    /// <summary>
    /// The added goal proves that targets are compared as numbers: 25, 50, 100. Sorting the ids as
    /// text would put map_normal_100 first. A difficulty without story goals gives an empty result,
    /// while an undefined enum value throws.
    /// </summary>
    [Fact]
    public void Story_map_goals_come_in_order_of_their_city_control_target()
    {
        var world = FixtureWorld.LoadWith(document => document["goals"]!["map_normal_25"] = new JObject
        {
            ["goal_ID"] = "map_normal_25",
            ["type"] = "StoryMap",
            ["req_1"] = "city_control_normal",
            ["reqParam_1"] = "25",
            ["reward_1"] = "HC",
            ["rewParam_1"] = "5",
        });

        Assert.Equal(["map_normal_25", "map_normal_50", "map_normal_100"], world.GetSortedStoryGoals(Difficulty.Normal).Select(goal => goal.id));
        Assert.Empty(world.GetSortedStoryGoals(Difficulty.Hell));
        Assert.Throws<ArgumentException>(() => world.GetSortedStoryGoals((Difficulty)7));
    }

    /// <summary>
    /// The period is counted in calendar days from the starting date. From 1 March 15:00, a daily
    /// goal ends on 2 March 00:00 and a weekly one on 8 March 00:00. The end instant itself is
    /// still valid; one millisecond later is expired.
    /// </summary>
    [Fact]
    public void A_fresh_time_based_goal_runs_until_the_utc_midnight_after_its_period()
    {
        var world = FixtureWorld.Load();

        var daily = new GoalProgress("daily_battles", world, Joined);
        var weekly = new GoalProgress("weekly_battles", world, Joined);
        var achievement = new GoalProgress("ach_first_boss", world, Joined);

        Assert.Equal(new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), daily.expirationDate);
        Assert.Equal(new DateTimeOffset(2026, 3, 8, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), weekly.expirationDate);
        Assert.Equal(GoalProgress.NO_EXPIRATION, achievement.expirationDate);
        Assert.False(achievement.IsExpired(Joined.AddYears(5)));
        Assert.False(daily.IsExpired(new DateTimeOffset(2026, 3, 2, 0, 0, 0, TimeSpan.Zero)));
        Assert.True(daily.IsExpired(new DateTimeOffset(2026, 3, 2, 0, 0, 0, 1, TimeSpan.Zero)));
        Assert.Equal(new Dictionary<GoalEventName, int> { [GoalEventName.play_battle] = 0 }, daily.progress);
        // GetProgress adds a zero entry for an event it does not find, so this read changes the
        // dictionary. The comparison of the whole dictionary therefore has to come before it.
        Assert.Equal(0, daily.GetProgress(GoalEventName.kill_enemy));
        Assert.True(daily.progress.ContainsKey(GoalEventName.kill_enemy));
        Assert.Throws<ArgumentException>(() => GoalProgress.GetDays(GoalType.Achievement));
    }

    /// <summary>
    /// Day 1 is the joining day, hence the minus one: day 3 becomes 3 March 18:00. The three extra
    /// hours keep the moment clear of the exact 24-hour boundary without crossing midnight.
    /// </summary>
    private void OnDay(int day) => user.VolatileData.SetCurrentTime(Joined.AddDays(day - 1).AddHours(3));

    /// <summary>
    /// Builds the goal as JSON and loads it through the fixture world, so the condition and
    /// requirements pass through the real loader. Without requirements it uses one played battle as
    /// a filler.
    /// </summary>
    private static GoalDefinition Goal(string condition, params (GoalEventName Event, int Target)[] requirements)
    {
        var goal = new JObject { ["goal_ID"] = "g", ["type"] = "Achievement", ["condition"] = condition, ["reward_1"] = "HC", ["rewParam_1"] = "1" };
        if (requirements.Length == 0)
        {
            requirements = [(GoalEventName.play_battle, 1)];
        }

        // Requirement keys are numbered from 1 and targets are written as text, so (kill_enemy,
        // 10) in first place becomes req_1 "kill_enemy" and reqParam_1 "10".
        for (var i = 0; i < requirements.Length; i++)
        {
            goal[$"req_{i + 1}"] = requirements[i].Event.ToString();
            goal[$"reqParam_{i + 1}"] = requirements[i].Target.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return FixtureWorld.LoadWith(document => document["goals"]!["g"] = goal).goals["g"];
    }
}
