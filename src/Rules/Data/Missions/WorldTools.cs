using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Missions;

/// <summary>Cached views of the story missions; the world does not change once loaded, so each is made once.</summary>
public sealed class WorldTools(WorldData world)
{
    private List<List<StoryMissionDefinition>>? chapterMissionTable;
    private SortedDictionary<int, HashSet<string>>? storyMissionIdsPerDistrict;
    private List<StoryMissionDefinition>? storyMissionsOrdered;
    private StoryMissionDefinition? firstTutorialMission;

    /// <summary>The story missions grouped by chapter, groups in order of first appearance, each in map order.</summary>
    public IReadOnlyList<IReadOnlyList<StoryMissionDefinition>> ChapterMissionTable
        => chapterMissionTable ??= world.storyMissions.Values.GroupBy(m => m.Chapter).Select(g => g.ToList()).ToList();

    /// <summary>Each chapter, ascending, to the ids of its missions.</summary>
    public IReadOnlyDictionary<int, HashSet<string>> StoryMissionIdsPerDistrict
        => storyMissionIdsPerDistrict ??= new SortedDictionary<int, HashSet<string>>(
            world.storyMissions.Values.GroupBy(m => m.Chapter)
                .ToDictionary(g => g.Key, g => g.Select(m => m.MissionId).ToHashSet(StringComparer.Ordinal)));

    /// <summary>All story missions in play order: by chapter, then mission number; ties keep map order.</summary>
    public IReadOnlyList<StoryMissionDefinition> StoryMissionsOrdered
        => storyMissionsOrdered ??= world.storyMissions.Values.OrderBy(m => (m.Chapter * 100) + m.Mission).ToList();

    /// <summary>The single mission 1 of chapter 0.</summary>
    public StoryMissionDefinition FirstTutorialMission
        => firstTutorialMission ??= world.storyMissions.Values.Single(m => m.Chapter == 0 && m.Mission == 1);
}
