using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Progress;

/// <summary>The mission results of one area: a dungeon, or a story chapter at one difficulty.</summary>
public sealed class AreaProgress
{
    public AreaProgress()
    {
    }

    [JsonConstructor]
    public AreaProgress(Dictionary<string, MissionResult>? records)
    {
        if (records is not null)
        {
            foreach (var (missionId, result) in records)
            {
                Records[missionId] = result;
            }
        }
    }

    /// <summary>A mission is cleared in this area exactly when it has a record here.</summary>
    public Dictionary<string, MissionResult> Records { get; } = [];
}
