/*
 * Drives the goal service through a RuleBench and checks how events move goal counters, when a
 * goal finishes and what a change of day does. A test that needs goals of its own adds them with
 * BenchWith; the others use those of the fixture world. Goals are set up with RefreshGoals before
 * events are triggered, and the outcome is then read from bench.Progress (a counter) and
 * bench.Finished (goal ids in the order they finished).
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Tests.Actions.Rules;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Actions.Goals;

public sealed class GoalServiceTests
{
    /// <summary>The fixture world with extra goals placed before its own, so they come first in the world's order.</summary>
    private static RuleBench BenchWith(params (string Id, string Type, string Event, string Param)[] goals) =>
        new(FixtureWorld.LoadWith(document =>
        {
            // A JObject keeps its properties in insertion order, so a fresh table takes the new
            // goals first and the fixture's after them. Adding to the existing table would put
            // them last.
            var table = new JObject();
            foreach (var (id, type, eventName, param) in goals)
            {
                table[id] = new JObject
                {
                    ["goal_ID"] = id,
                    ["type"] = type,
                    ["condition"] = "",
                    ["req_1"] = eventName,
                    ["reqParam_1"] = param,
                    ["reward_1"] = "SC",
                    ["rewParam_1"] = "1",
                };
            }

            foreach (var existing in (JObject)document["goals"]!)
            {
                // Writing by key means that a fixture goal with the same id as an added one would
                // overwrite its content but keep its early place.
                table[existing.Key] = existing.Value;
            }

            document["goals"] = table;
        }));

    [Fact]
    public void A_counter_stops_at_its_target_and_the_goal_finishes_once()
    {
        using var bench = BenchWith(("kills_10", "Achievement", "kill_enemy", "10"));
        bench.Goals.RefreshGoals();

        // The counter goes 8, then 8 again because adding 0 changes nothing, then to 10 instead of
        // 13 because it is capped at the target. The last 5 reaches a goal that is already
        // finished and must not list it twice.
        bench.Goals.TriggerGoal(GoalEventName.kill_enemy, GoalEventMode.Add, 8);
        bench.Goals.TriggerGoal(GoalEventName.kill_enemy, GoalEventMode.Add, 0);
        Assert.Equal(8, bench.Progress("kills_10", GoalEventName.kill_enemy));
        bench.Goals.TriggerGoal(GoalEventName.kill_enemy, GoalEventMode.Add, 5);
        bench.Goals.TriggerGoal(GoalEventName.kill_enemy, GoalEventMode.Add, 5);

        Assert.Equal(10, bench.Progress("kills_10", GoalEventName.kill_enemy));
        Assert.Equal(["kills_10"], bench.Finished);
    }

    [Fact]
    public void A_set_event_replaces_the_counter_and_can_lower_it()
    {
        using var bench = BenchWith(("damage_300", "Achievement", "deal_dmg_1battle", "300"));
        bench.Goals.RefreshGoals();

        // Set stores the value itself: 200 and then 100 leaves 100, where adding would have
        // reached the target of 300. The later 500 is cut to 300.
        bench.Goals.TriggerGoal(GoalEventName.deal_dmg_1battle, GoalEventMode.Set, 200);
        bench.Goals.TriggerGoal(GoalEventName.deal_dmg_1battle, GoalEventMode.Set, 100);
        Assert.Equal(100, bench.Progress("damage_300", GoalEventName.deal_dmg_1battle));
        Assert.Empty(bench.Finished);

        bench.Goals.TriggerGoal(GoalEventName.deal_dmg_1battle, GoalEventMode.Set, 500);
        Assert.Equal(300, bench.Progress("damage_300", GoalEventName.deal_dmg_1battle));
        Assert.Equal(["damage_300"], bench.Finished);
    }

    [Fact]
    public void A_mission_goal_counts_only_a_win_of_its_own_mission()
    {
        using var bench = new RuleBench();
        bench.Goals.RefreshGoals();

        bench.Goals.TriggerGoal(GoalEventName.beat_mission, "pve0102");
        Assert.Empty(bench.Finished);
        bench.Goals.TriggerGoal(GoalEventName.beat_mission, "pve0103");

        Assert.Equal(["ach_first_boss"], bench.Finished);
    }

    [Fact]
    public void An_event_of_the_wrong_kind_is_refused()
    {
        using var bench = new RuleBench();

        // Each overload takes its own kind of event: a mode with a number, or a text. Both calls
        // run without RefreshGoals, so the refusal must not depend on goals being set up.
        var number = Assert.Throws<ArgumentException>(() => bench.Goals.TriggerGoal(GoalEventName.beat_mission, GoalEventMode.Add, 1));
        var text = Assert.Throws<ArgumentException>(() => bench.Goals.TriggerGoal(GoalEventName.play_battle, "pve00"));

        Assert.StartsWith("beat_mission is not Integer type goal", number.Message);
        Assert.StartsWith("play_battle is not String type goal", text.Message);
    }

    [Fact]
    public void Finishing_a_daily_goal_counts_one_finished_daily_even_when_that_finishes_a_daily_too()
    {
        using var bench = BenchWith(("dailies_2", "Weekly", "complete_daily", "2"), ("self_daily", "Daily", "complete_daily", "1"));
        bench.Goals.RefreshGoals();

        // Three battles finish daily_battles, which raises complete_daily once and so finishes
        // self_daily, itself a daily goal. If that second finish raised the event again, dailies_2
        // would reach its target of 2 and show up in Finished.
        bench.Goals.TriggerGoal(GoalEventName.play_battle, GoalEventMode.Add, 3);

        Assert.Equal(["daily_battles", "self_daily"], bench.Finished);
        Assert.Equal(1, bench.Progress("dailies_2", GoalEventName.complete_daily));
        Assert.Equal(1, bench.Progress("weekly_battles", GoalEventName.completed_4x_goal));
    }

    [Fact]
    public void After_midnight_a_daily_goal_starts_over_and_earlier_goals_count_the_event_once()
    {
        using var bench = BenchWith(("battles_10", "Achievement", "play_battle", "10"));
        bench.Goals.RefreshGoals();
        bench.Goals.TriggerGoalAddOne(GoalEventName.play_battle);

        // Both counters stand at 1 before the day changes. The achievement goes on to 2, while the
        // daily goal restarts and reaches 1. The achievement comes first in the world's order, so
        // handling the event a second time after the restart would leave it at 3.
        bench.At(RuleBench.Start.AddDays(1));
        bench.Goals.TriggerGoalAddOne(GoalEventName.play_battle);

        Assert.Equal(2, bench.Progress("battles_10", GoalEventName.play_battle));
        Assert.Equal(1, bench.Progress("daily_battles", GoalEventName.play_battle));
        // The restart happens on the day after Start, so the new expiry falls on the date two days
        // after it.
        Assert.Equal(RuleBench.Start.AddDays(2).Date, DateTimeOffset.FromUnixTimeMilliseconds(bench.User.Progress.Goals["daily_battles"].expirationDate).Date);
    }

    [Fact]
    public void Goals_count_between_actions_by_the_device_clock()
    {
        using var bench = new RuleBench();
        bench.Goals.RefreshGoals();
        // Clearing the time leaves the state found between actions, when no action time is set.
        bench.User.VolatileData.ClearCurrentTime();

        bench.Goals.TriggerGoalAddOne(GoalEventName.log_in);

        Assert.Contains("daily_login", bench.Finished);
    }
}
