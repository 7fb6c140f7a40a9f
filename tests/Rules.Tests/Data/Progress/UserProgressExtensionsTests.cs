/*
 * Pins how stored mission results turn into unlocked chapters, availability lists, completion
 * checks, validity and percentages. A test writes results into a UserProgress, mostly through Win
 * and WinChapter, and then queries it together with a WorldData, which supplies the missions and
 * their order. Progress holds only what was won; locked and unlocked states are worked out against
 * the world on each query. The fixture world has the tutorial mission pve00, three missions in
 * chapter 1 and one in chapter 2, while District builds worlds of a chosen size for the percentage
 * test.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;
using static PortKelm.Rules.Data.Profile.UserProgress;

namespace PortKelm.Rules.Tests.Data.Progress;

public sealed class UserProgressExtensionsTests
{
    private readonly WorldData world = FixtureWorld.Load();
    private readonly UserProgress progress = new();

    [Fact]
    public void A_new_player_has_the_tutorial_and_the_first_district_open_with_only_its_first_mission()
    {
        Assert.True(progress.IsChapterUnlocked(0, Difficulty.Normal, world));
        Assert.True(progress.IsChapterUnlocked(1, Difficulty.Normal, world));
        Assert.False(progress.IsChapterUnlocked(2, Difficulty.Normal, world));
        Assert.Equal(
            [("pve0101", Availability.Unlocked), ("pve0102", Availability.Locked), ("pve0103", Availability.Locked)],
            progress.GetStoryAvailability(1, Difficulty.Normal, world));
        // A closed chapter still lists its missions, with even the first one locked, rather than
        // returning an empty list.
        Assert.Equal([("pve0201", Availability.Locked)], progress.GetStoryAvailability(2, Difficulty.Normal, world));
    }

    [Fact]
    public void A_mission_won_after_a_gap_stays_cleared()
    {
        // Saving does not check that a mission is unlocked, so a gap can be made. The first
        // mission not yet won becomes the unlocked one, and later wins keep their cleared state.
        Win("pve0101", Difficulty.Normal);
        Win("pve0103", Difficulty.Normal);

        Assert.Equal(
            [("pve0101", Availability.Cleared), ("pve0102", Availability.Unlocked), ("pve0103", Availability.Cleared)],
            progress.GetStoryAvailability(1, Difficulty.Normal, world));
        // The chapter counts as completed although pve0102 was never won, so completion does not
        // demand a result for every mission.
        Assert.True(progress.IsChapterCompleted(1, Difficulty.Normal, world));
    }

    [Fact]
    public void The_map_and_the_chapter_unlock_ask_different_difficulties_of_the_previous_chapter()
    {
        WinChapter(1, Difficulty.Normal);
        WinChapter(2, Difficulty.Normal);

        // With only Normal won, the map already opens chapter 2 on Hard, while IsChapterUnlocked
        // waits until chapter 1 is won on Hard itself. Using one check in place of the other would
        // change what a player can enter.
        Assert.NotEqual(Availability.Locked, progress.GetStoryAvailability(2, Difficulty.Hard, world)[0].Availability);
        Assert.False(progress.IsChapterUnlocked(2, Difficulty.Hard, world));
        Assert.All(progress.GetStoryAvailability(2, Difficulty.Hell, world), mission => Assert.Equal(Availability.Locked, mission.Availability));
        Assert.False(progress.IsChapterUnlocked(2, Difficulty.Hell, world));

        WinChapter(1, Difficulty.Hard);
        Assert.True(progress.IsChapterUnlocked(2, Difficulty.Hard, world));
    }

    [Fact]
    public void Completion_is_judged_per_difficulty_for_the_story_and_per_battle_type_for_dungeons()
    {
        Win("pve0101", Difficulty.Hard);
        // Dungeon results are stored by battle type without a difficulty, so the query at Hell
        // below finds this win, while the same mission id under another battle type does not.
        progress.SaveDungeonMissionResult(new MissionResult(40), "red01", BattleType.AwakeningRed);

        Assert.True(progress.IsMissionCompleted("pve0101", BattleType.Story, Difficulty.Hard, world));
        Assert.False(progress.IsMissionCompleted("pve0101", BattleType.Story, Difficulty.Normal, world));
        Assert.True(progress.IsMissionCompleted("red01", BattleType.AwakeningRed, Difficulty.Hell, world));
        Assert.False(progress.IsMissionCompleted("red01", BattleType.AwakeningBlue, Difficulty.Normal, world));
        // StoryBoss battles look up their result among the story missions, at the difficulty of
        // the setup.
        Assert.True(progress.IsMissionCompleted(new BattleSetup(DateTimeOffset.UnixEpoch) { MissionId = "pve0101", BattleType = BattleType.StoryBoss, Difficulty = Difficulty.Hard }, world));
        Assert.Null(progress.GetStoryMissionResult("no_such_mission", Difficulty.Hard, world));
        Assert.Equal(
            [("red01", Availability.Cleared), ("red02", Availability.Unlocked)],
            progress.GetDungeonAvailability(BattleType.AwakeningRed, world));
    }

    /// <summary>
    /// A lower time is better, and a stored 0 means that no time was kept, so 30 replaces 0 but not
    /// 25. An incoming 0 is treated like any lower number and replaces 25.
    /// </summary>
    [Theory]
    [InlineData(25, 30, 25)]
    [InlineData(25, 25, 25)]
    [InlineData(25, 20, 20)]
    [InlineData(25, 0, 0)]
    [InlineData(0, 30, 30)]
    public void A_stored_time_is_replaced_only_by_a_better_one_or_when_none_was_kept(int stored, int incoming, int kept)
    {
        progress.SaveStoryMissionResult(new MissionResult(stored), "pve0102", Difficulty.Normal, world);
        progress.SaveStoryMissionResult(new MissionResult(incoming), "pve0102", Difficulty.Normal, world);
        progress.SaveDungeonMissionResult(new MissionResult(stored), "gh01", BattleType.GearHunt);
        progress.SaveDungeonMissionResult(new MissionResult(incoming), "gh01", BattleType.GearHunt);

        Assert.Equal(kept, progress.GetStoryMissionResult("pve0102", Difficulty.Normal, world)!.Time);
        Assert.Equal(kept, progress.GetDungeonMissionResult("gh01", BattleType.GearHunt)!.Time);
    }

    [Fact]
    public void Stored_results_of_missions_the_world_lacks_make_the_progress_invalid()
    {
        Win("pve0101", Difficulty.Normal);
        progress.SaveDungeonMissionResult(new MissionResult(5), "gh01", BattleType.GearHunt);
        Assert.True(progress.ValidateRecords(world));

        // The mission red01 exists, but under AwakeningRed. Validation looks it up under the
        // battle type it was stored with, so one misplaced result makes the whole progress
        // invalid.
        progress.SaveDungeonMissionResult(new MissionResult(5), "red01", BattleType.GearHunt);
        Assert.False(progress.ValidateRecords(world));

        var story = new UserProgress();
        // The unknown mission is put into the dictionary by hand because SaveStoryMissionResult
        // looks the mission up in the world and throws for an id it lacks. Dungeon saves take no
        // world and make no such check.
        story.Story[1] = new() { [Difficulty.Hell] = new AreaProgress(new() { ["pve9999"] = new MissionResult(3) }) };
        Assert.False(story.ValidateRecords(world));
        Assert.Throws<KeyNotFoundException>(() => progress.SaveStoryMissionResult(new MissionResult(1), "pve9999", Difficulty.Normal, world));
    }

    [Fact]
    public void The_last_completed_mission_is_the_furthest_one_won_at_the_difficulty()
    {
        // Without any win the answer is an empty string, not null.
        Assert.Equal("", progress.GetLastCompletedStoryMission(Difficulty.Normal, world));

        Win("pve00", Difficulty.Normal);
        Win("pve0101", Difficulty.Normal);
        Win("pve0102", Difficulty.Normal);

        Assert.Equal("pve0102", progress.GetLastCompletedStoryMission(Difficulty.Normal, world));
        Assert.Equal(3, progress.CountAllFinishedMissions(Difficulty.Normal, skipTutorialMissions: false));
        Assert.Equal(2, progress.CountAllFinishedMissions(Difficulty.Normal, skipTutorialMissions: true));
        Assert.Equal(0, progress.CountAllFinishedMissions(Difficulty.Hard, skipTutorialMissions: false));
    }

    /// <summary>
    /// The share is rounded up, so 1 of 3 gives 34. For 3 of 10 the single-precision value lies
    /// slightly above 0.3, its hundredfold slightly above 30, and rounding up gives 31; computing
    /// in another precision could change this result. A district without missions gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 25)]
    [InlineData(3, 1, 34)]
    [InlineData(10, 3, 31)]
    [InlineData(20, 7, 35)]
    [InlineData(0, 0, 0)]
    public void City_control_rounds_the_single_precision_share_up(int missions, int won, int expected)
    {
        // The tutorial mission stays in this world but is left out of the share: 1 won of 4 gives
        // 25, where counting five missions would give 20.
        var city = District(missions);
        var cleared = new UserProgress();
        foreach (var mission in city.storyMissions.Values.Where(mission => mission.Chapter != 0).Take(won))
        {
            cleared.SaveStoryMissionResult(new MissionResult(10), mission.MissionId, Difficulty.Normal, city);
        }

        Assert.Equal(expected, cleared.CityControlPercentage(city, Difficulty.Normal));
    }

    private static WorldData District(int missions) => FixtureWorld.LoadWith(document =>
    {
        var story = (JObject)document["storyMissions"]!;
        var template = story["pve0101"]!.DeepClone();
        // ToList takes a snapshot first, because removing properties while enumerating them would
        // break the loop.
        foreach (var key in story.Properties().Where(p => p.Name != "pve00").ToList())
        {
            key.Remove();
        }

        for (var i = 1; i <= missions; i++)
        {
            // Each mission needs its own copy. With a shared object, the next change of MissionId
            // would also reach the mission already stored.
            var mission = (JObject)template.DeepClone();
            mission["MissionId"] = $"m{i}";
            mission["Mission"] = i;
            story[$"m{i}"] = mission;
        }
    });

    private void Win(string missionId, Difficulty difficulty) =>
        progress.SaveStoryMissionResult(new MissionResult(30), missionId, difficulty, world);

    private void WinChapter(int chapter, Difficulty difficulty)
    {
        // Wins are written for each mission of the chapter at the one given difficulty, whether or
        // not the chapter is open.
        foreach (var mission in world.storyMissions.Values.Where(mission => mission.Chapter == chapter))
        {
            Win(mission.MissionId, difficulty);
        }
    }
}
