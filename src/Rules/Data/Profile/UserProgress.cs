/*
 * Holds the results that the progress rules read and write, in collections that are created with
 * the object and can be filled but not replaced. On loading, the JSON constructor receives whole
 * collections and pours them into these, so a missing one arrives as null and leaves its
 * collection empty. The story nests area results by chapter, then by difficulty, both kept sorted.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;

namespace PortKelm.Rules.Data.Profile;

/// <summary>The player's story and dungeon results, goal progress, fusions being filled and tutorials done.</summary>
public sealed class UserProgress
{
    /// <summary>The state of one mission in lists and on the map.</summary>
    public enum Availability
    {
        /// <summary>
        /// As zero this is the enum's default value, so an Availability that was not assigned reads
        /// as cleared.
        /// </summary>
        Cleared = 0,
        Unlocked = 1,
        Locked = 2,
    }

    public UserProgress()
    {
    }

    [JsonConstructor]
    public UserProgress(
        Dictionary<BattleType, AreaProgress>? Dungeons,
        SortedDictionary<int, SortedDictionary<Difficulty, AreaProgress>>? Story,
        Dictionary<string, GoalProgress>? Goals,
        Dictionary<string, FusionRecipeProgress>? FusionsInProgress,
        HashSet<string>? FinishedTutorials)
    {
        CopyInto(Dungeons, this.Dungeons);
        CopyInto(Story, this.Story);
        CopyInto(Goals, this.Goals);
        CopyInto(FusionsInProgress, this.FusionsInProgress);
        this.FinishedTutorials.UnionWith(FinishedTutorials ?? []);
    }

    public Dictionary<BattleType, AreaProgress> Dungeons { get; } = [];

    public SortedDictionary<int, SortedDictionary<Difficulty, AreaProgress>> Story { get; } = [];

    public Dictionary<string, GoalProgress> Goals { get; } = [];

    public Dictionary<string, FusionRecipeProgress> FusionsInProgress { get; } = [];

    /// <summary>Finished tutorials, and the one-time marks the rules keep beside them.</summary>
    public HashSet<string> FinishedTutorials { get; } = [];

    public void FinishTutorial(string id) => FinishedTutorials.Add(id);

    public bool IsFinished(string id) => FinishedTutorials.Contains(id);

    /// <summary>
    /// Copies only the outer level: the chapters and areas themselves stay shared with the source.
    /// </summary>
    private static void CopyInto<TKey, TValue>(IDictionary<TKey, TValue>? source, IDictionary<TKey, TValue> target)
        where TKey : notnull
    {
        foreach (var (key, value) in source ?? new Dictionary<TKey, TValue>())
        {
            target[key] = value;
        }
    }
}
