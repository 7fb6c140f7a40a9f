using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Missions;

/// <summary>One numbered mission of a story chapter, playable on each difficulty.</summary>
public sealed class StoryMissionDefinition
{
    public string MissionId = string.Empty;
    public int Chapter;
    public int Mission;
    public string Name = string.Empty;
    public string EnvironmentId = string.Empty;

    [JsonConverter(typeof(StringEnumConverter))]
    public BattleType Type;

    /// <summary>One entry per difficulty, indexed by the <see cref="Difficulty"/> value.</summary>
    public List<StoryMissionDifficulty> Difficulties = [];

    [JsonIgnore]
    public bool IsTutorialMission => Chapter == 0;
}
