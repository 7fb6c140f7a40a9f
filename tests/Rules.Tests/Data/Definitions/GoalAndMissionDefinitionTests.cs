/*
 * Checks how goals, unlocks, tutorials and mission lists are read and ordered. Goal texts pass
 * through the Goal helper, which turns numbered requirement and reward fields into lists and drops
 * entries that come to nothing. The ordering tests edit the fixture's document before it is
 * loaded, because Tools works from the loaded missions.
 */
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Tutorials;
using PortKelm.Rules.Data.Unlocks;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Definitions;

public sealed class GoalAndMissionDefinitionTests
{
    /// <summary>
    /// Supplies the id and type that a goal needs, so a test names only the fields it is about.
    /// </summary>
    private static GoalDefinition Goal(string fields) => WorldRecords.Read<GoalDefinition>("{'goal_ID': 'g1', 'type': 'daily', " + fields + "}");

    [Fact]
    public void Requirements_count_numbers_or_name_a_parameter()
    {
        // A numeric parameter is the count itself. Otherwise the parameter is kept as text and the
        // count comes from the event name, 28 for 'completed_28x_goal', or is 1 when the name
        // holds none.
        var goal = Goal("'req_1': 'kill_enemy', 'reqParam_1': '50', 'req_2': 'completed_28x_goal', 'reqParam_2': 'daily_login', " +
            "'req_3': 'beat_mission', 'reqParam_3': 'pve0101'");

        Assert.Equal(GoalType.Daily, goal.type);
        Assert.Equal([(GoalEventName.kill_enemy, 50, true), (GoalEventName.completed_28x_goal, 28, false), (GoalEventName.beat_mission, 1, false)],
            goal.requirements.Select(r => (r.eventName, r.numberValue, r.IsNumber)));
        Assert.Equal("daily_login", goal.requirements[1].stringValue);
    }

    [Fact]
    public void Unknown_events_and_empty_counts_drop_out_silently()
    {
        // The first event has the wrong case, the second a count of 0 and the third an empty
        // count. A goal can thus end up with no requirements, yet it fails only when the first
        // requirement's fields are missing, as the next test shows.
        var goal = Goal("'req_1': 'Kill_Enemy', 'reqParam_1': '5', 'req_2': 'summon', 'reqParam_2': '0', 'req_3': 'summon', 'reqParam_3': ''");

        Assert.Empty(goal.requirements);
    }

    [Fact]
    public void A_goal_without_its_first_requirement_fails()
    {
        var error = Assert.Throws<ArgumentException>(() => Goal("'req_2': 'summon', 'reqParam_2': '1'"));

        Assert.Equal("Goal(g1) - missing requirement or requirement's parameter", error.Message);
    }

    [Fact]
    public void Rewards_are_currencies_items_or_ids_and_empty_ones_drop_out()
    {
        // A name that isn't a reward type is taken as an item id, so the token becomes item_id
        // with amount 3. HC with 0 and gear without a parameter drop out, but the unit stays with
        // amount 0 because its parameter is an id.
        var goal = Goal("'req_1': 'log_in', 'reqParam_1': '1', 'reward_1': 'hiring_token_1_3', 'rewParam_1': '3', " +
            "'reward_2': 'HC', 'rewParam_2': '0', 'reward_3': 'unit', 'rewParam_3': 'medic', 'reward_4': 'SC', 'rewParam_4': '250', " +
            "'reward_6': 'gear'");

        Assert.Equal([(GoalRewardType.item_id, 3, "hiring_token_1_3"), (GoalRewardType.unit, 0, "medic"), (GoalRewardType.SC, 250, null)],
            goal.rewards.Select(r => (r.rewardType, r.amount, r.id)));
        Assert.Throws<ArgumentException>(() => Goal("'req_1': 'log_in', 'reqParam_1': '1', 'reward_1': 'item_id', 'rewParam_1': 'token'"));
    }

    [Fact]
    public void Fixture_goals_unlocks_and_tutorials_read()
    {
        var world = FixtureWorld.Load();

        Assert.Equal(5, world.goals.Values.Select(g => g.type).Distinct().Count());
        Assert.Equal(UnlockRequirement.MissionId, world.unlocks!["AutoPlay"].Requirement);
        var tutorial = world.tutorial["first_battle"];
        Assert.Equal((true, "Battle", (TutorialConditionType?)null), (tutorial.Active, tutorial.TriggerArea, tutorial.Cond1Type));
    }

    [Theory]
    [InlineData(BattleType.ArenaDefend, GameMode.PvP)]
    [InlineData(BattleType.StoryBoss, GameMode.StoryMissions)]
    [InlineData(BattleType.AwakeningUniversal, GameMode.Dungeon)]
    [InlineData(BattleType.XpHunt, GameMode.XpHunt)]
    public void Battle_types_map_to_game_modes(BattleType type, GameMode mode)
    {
        Assert.Equal(mode, type.ToGameMode());
        // Being "any dungeon" means being outside the story here, so arena and experience battles
        // count as well.
        Assert.Equal(mode != GameMode.StoryMissions, type.IsAnyDungeon());
        Assert.Throws<ArgumentException>(() => ((BattleType)99).ToGameMode());
    }

    [Fact]
    public void Story_missions_are_ordered_by_chapter_then_number()
    {
        var world = FixtureWorld.LoadWith(doc =>
        {
            // Moving pve0101 to chapter 2 as mission 3 places it after pve0201, and mission 12
            // puts pve0102 behind pve0103, which shows that the numbers decide and not the ids.
            doc["storyMissions"]!["pve0101"]!["Chapter"] = 2;
            doc["storyMissions"]!["pve0101"]!["Mission"] = 3;
            doc["storyMissions"]!["pve0102"]!["Mission"] = 12;
        });
        var tools = world.Tools;

        Assert.Equal(["pve00", "pve0103", "pve0102", "pve0201", "pve0101"], tools.StoryMissionsOrdered.Select(m => m.MissionId));
        // The chapter table isn't sorted, unlike the district keys below, so a chapter number must
        // not be used as an index into it.
        Assert.Equal([0, 2, 1], tools.ChapterMissionTable.Select(c => c[0].Chapter));
        Assert.Equal([0, 1, 2], tools.StoryMissionIdsPerDistrict.Keys);
        Assert.Equal("pve00", tools.FirstTutorialMission.MissionId);
    }

    [Fact]
    public void A_world_needs_exactly_one_tutorial_mission()
    {
        // A second mission in chapter 0 makes the tutorial ambiguous. Loading still succeeds; the
        // error comes only when the tutorial mission is asked for.
        var world = FixtureWorld.LoadWith(doc => doc["storyMissions"]!["pve0101"]!["Chapter"] = 0);

        Assert.Throws<InvalidOperationException>(() => world.Tools.FirstTutorialMission);
    }
}
