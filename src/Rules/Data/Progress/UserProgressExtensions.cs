/*
 * Answers what is won and what is open by looking results up in the player's progress, with the
 * world supplying mission order and chapter membership. Story results sit under chapter,
 * difficulty and mission id; dungeon results under battle type and mission id. Lookups return null
 * for an absent level and create nothing, while the two save methods add missing levels and leave
 * the choice of result to KeepBest. Chapter checks take the last mission as proof of the whole
 * chapter, so they lean on play order.
 */
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;
using static PortKelm.Rules.Data.Profile.UserProgress;

namespace PortKelm.Rules.Data.Progress;

/// <summary>
/// The rules over the player's mission results: what is done and what is open on the map and in dungeon lists,
/// storing a new result, checking stored results against the world, and the story completion figures.
/// </summary>
public static class UserProgressExtensions
{
    /// <summary>
    /// The first chapter that needs its predecessor done: chapter 1 opens without chapter 0, while
    /// chapter 2 needs chapter 1.
    /// </summary>
    private const int PreviousChapterGate = 2;

    public static bool IsMissionCompleted(this UserProgress progress, BattleSetup setup, WorldData world) =>
        progress.IsMissionCompleted(setup.MissionId, setup.BattleType, setup.Difficulty, world);

    /// <summary>A story mission is done per difficulty; a dungeon mission per battle type, whatever the difficulty.</summary>
    public static bool IsMissionCompleted(this UserProgress progress, string missionId, BattleType battleType, Difficulty difficulty, WorldData world) =>
        battleType.IsMainStory()
            ? progress.GetStoryMissionResult(missionId, difficulty, world) is not null
            : progress.GetDungeonMissionResult(missionId, battleType) is not null;

    /// <summary>
    /// An id the world does not know gives null, the same answer as a mission not yet won.
    /// </summary>
    public static MissionResult? GetStoryMissionResult(this UserProgress progress, string missionId, Difficulty difficulty, WorldData world) =>
        world.storyMissions.TryGetValue(missionId, out var mission) ? progress.GetStoryMissionResult(mission, difficulty) : null;

    public static MissionResult? GetStoryMissionResult(this UserProgress progress, StoryMissionDefinition mission, Difficulty difficulty) =>
        progress.Story.TryGetValue(mission.Chapter, out var chapter)
        && chapter.TryGetValue(difficulty, out var area)
        && area.Records.TryGetValue(mission.MissionId, out var result)
            ? result
            : null;

    public static MissionResult? GetDungeonMissionResult(this UserProgress progress, string missionId, BattleType dungeon) =>
        progress.Dungeons.TryGetValue(dungeon, out var area) && area.Records.TryGetValue(missionId, out var result) ? result : null;

    /// <summary>
    /// Looks only at the chapter's last mission; gaps before it go unnoticed, and a chapter without
    /// missions throws in ChapterMissions.
    /// </summary>
    public static bool IsChapterCompleted(this UserProgress progress, int chapter, Difficulty difficulty, WorldData world) =>
        progress.GetStoryMissionResult(ChapterMissions(world, chapter)[^1], difficulty) is not null;

    public static bool IsChapterUnlocked(this UserProgress progress, int chapter, Difficulty difficulty, WorldData world)
    {
        // Chapter 0 is open at every difficulty, decided before the world is consulted.
        if (chapter == 0)
        {
            return true;
        }

        // The previous chapter must be done at the same difficulty: chapter 3 on Hard needs
        // chapter 2 on Hard, and then chapter 3 on Normal by the switch below.
        if (chapter >= PreviousChapterGate && !progress.IsChapterCompleted(chapter - 1, difficulty, world))
        {
            return false;
        }

        return difficulty switch
        {
            Difficulty.Hard => progress.IsChapterCompleted(chapter, Difficulty.Normal, world),
            Difficulty.Hell => progress.IsChapterCompleted(chapter, Difficulty.Hard, world),
            _ => true,
        };
    }

    /// <summary>
    /// The chapter's missions in play order. Unlike <see cref="IsChapterUnlocked"/>, the previous chapter only has
    /// to be done on Normal here.
    /// </summary>
    public static List<(string MissionId, Availability Availability)> GetStoryAvailability(this UserProgress progress, int chapter, Difficulty difficulty, WorldData world)
    {
        var missions = ChapterMissions(world, chapter);
        // Chapter 3 on Hard needs chapters 2 and 3 on Normal, but not chapter 2 on Hard. Chapter 0
        // gets no exemption here: on Hard it stays locked until it is done on Normal.
        var locked = (chapter >= PreviousChapterGate && !progress.IsChapterCompleted(chapter - 1, Difficulty.Normal, world))
            || (difficulty == Difficulty.Hard && !progress.IsChapterCompleted(chapter, Difficulty.Normal, world))
            || (difficulty == Difficulty.Hell && !progress.IsChapterCompleted(chapter, Difficulty.Hard, world));
        if (locked)
        {
            // Stored results are not consulted here, so even a mission already won shows as
            // locked.
            return [.. missions.Select(mission => (mission.MissionId, Availability.Locked))];
        }

        return WalkInPlayOrder(missions.Select(mission => (mission.MissionId, progress.GetStoryMissionResult(mission, difficulty) is not null)));
    }

    public static List<(string MissionId, Availability Availability)> GetDungeonAvailability(this UserProgress progress, BattleType dungeon, WorldData world) =>
        WalkInPlayOrder(world.dungeons[dungeon].Missions.Select(mission =>
            (mission.MissionId, progress.GetDungeonMissionResult(mission.MissionId, dungeon) is not null)));

    public static void SaveStoryMissionResult(this UserProgress progress, MissionResult result, string missionId, Difficulty difficulty, WorldData world)
    {
        // An unknown id throws here, before anything is added to the progress.
        var mission = world.storyMissions[missionId];
        if (!progress.Story.TryGetValue(mission.Chapter, out var chapter))
        {
            chapter = [];
            progress.Story.Add(mission.Chapter, chapter);
        }

        if (!chapter.TryGetValue(difficulty, out var area))
        {
            area = new AreaProgress();
            chapter.Add(difficulty, area);
        }

        KeepBest(area, missionId, result);
    }

    public static void SaveDungeonMissionResult(this UserProgress progress, MissionResult result, string missionId, BattleType dungeon)
    {
        if (!progress.Dungeons.TryGetValue(dungeon, out var area))
        {
            area = new AreaProgress();
            progress.Dungeons.Add(dungeon, area);
        }

        KeepBest(area, missionId, result);
    }

    /// <summary>False when a stored result names a mission the world does not have.</summary>
    public static bool ValidateRecords(this UserProgress progress, WorldData world)
    {
        // Each dungeon's ids are checked against that dungeon's own list; the story check below
        // only asks that an id exists somewhere in the world, not that it sits under the right
        // chapter.
        foreach (var (dungeon, area) in progress.Dungeons)
        {
            var known = world.dungeons[dungeon].Missions.Select(mission => mission.MissionId).ToHashSet();
            if (area.Records.Keys.Any(id => !known.Contains(id)))
            {
                return false;
            }
        }

        return progress.Story.Values
            .SelectMany(chapter => chapter.Values)
            .All(area => area.Records.Keys.All(world.storyMissions.ContainsKey));
    }

    /// <summary>Counts on chapters stored from 0 without gaps and on missions won in play order.</summary>
    public static string GetLastCompletedStoryMission(this UserProgress progress, Difficulty difficulty, WorldData world)
    {
        // Chapter keys double as indexes: three stored chapters start the walk at 2. Chapters
        // without an area at this difficulty are passed over.
        for (var chapter = progress.Story.Count - 1; chapter >= 0; chapter--)
        {
            if (progress.Story[chapter].TryGetValue(difficulty, out var area))
            {
                // The record count gives the position: four records mean the fourth mission, index
                // 3, was the last one won.
                return ChapterMissions(world, chapter)[area.Records.Count - 1].MissionId;
            }
        }

        return "";
    }

    public static int CountAllFinishedMissions(this UserProgress progress, Difficulty difficulty, bool skipTutorialMissions) =>
        progress.Story
            .Where(chapter => !skipTutorialMissions || chapter.Key >= 1)
            .Sum(chapter => chapter.Value.TryGetValue(difficulty, out var area) ? area.Records.Count : 0);

    /// <summary>Whole percent of the non-tutorial story missions won at the difficulty, rounded up.</summary>
    public static int CityControlPercentage(this UserProgress progress, WorldData world, Difficulty difficulty)
    {
        float finished = progress.CountAllFinishedMissions(difficulty, true);
        float total = world.storyMissions.Values.Count(mission => mission.Chapter != 0);
        // With 7 of 30 missions won, 23.3 becomes 24, so even a single win shows as at least 1.
        var percent = MathF.Ceiling(finished / total * 100f);
        // A world without such missions and no wins gives 0 / 0, which is NaN and reads as 0; the
        // clamp holds the figure at 100 when more records are stored than the world has missions.
        return float.IsNaN(percent) ? 0 : (int)Math.Clamp(percent, 0f, 100f);
    }

    /// <summary>The goal is finished and, judged by the action's time or the device's clock, not expired.</summary>
    public static bool IsGoalCompleted(this IUserData user, string goalId) =>
        user.Progress.Goals.TryGetValue(goalId, out var goal)
        && goal.isFinished
        && !goal.IsExpired(user.TryGetUsersCurrentTime());

    private static IReadOnlyList<StoryMissionDefinition> ChapterMissions(WorldData world, int chapter)
    {
        var table = world.Tools.ChapterMissionTable;
        // An empty chapter is refused along with an out-of-range one, so callers can take the last
        // mission without a check.
        if (chapter < 0 || chapter >= table.Count || table[chapter].Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(chapter), chapter, "The world has no missions in this chapter.");
        }

        return table[chapter];
    }

    /// <summary>
    /// The first mission not cleared is unlocked and later uncleared ones are locked: won, not won,
    /// won, not won gives Cleared, Unlocked, Cleared, Locked.
    /// </summary>
    private static List<(string MissionId, Availability Availability)> WalkInPlayOrder(IEnumerable<(string MissionId, bool Cleared)> missions)
    {
        var result = new List<(string, Availability)>();
        var nextOpened = false;
        foreach (var (missionId, cleared) in missions)
        {
            if (cleared)
            {
                result.Add((missionId, Availability.Cleared));
            }
            else
            {
                result.Add((missionId, nextOpened ? Availability.Locked : Availability.Unlocked));
                nextOpened = true;
            }
        }

        return result;
    }

    /// <summary>
    /// An equal or slower time leaves the kept record alone, and a kept time of 0 gives way to
    /// whatever comes: with 50 kept, 60 is dropped and 40 is stored.
    /// </summary>
    private static void KeepBest(AreaProgress area, string missionId, MissionResult result)
    {
        if (area.Records.TryGetValue(missionId, out var kept) && kept.Time != 0 && result.Time >= kept.Time)
        {
            return;
        }

        area.Records[missionId] = result;
    }
}
