using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Battles;

namespace PortKelm.Rules.Data.Missions;

/// <summary>One numbered mission of a side dungeon with its fixed waves.</summary>
public sealed class DungeonMissionDefinition
{
    [JsonProperty("FTReward_Amount")]
    public int FirstTimerRewardAmount;

    /// <summary>The waves in order, each a list of spawns.</summary>
    public List<List<MissionSpawnDefinition>> Waves = [];

    public string MissionId { get; set; } = string.Empty;

    [JsonProperty("dungeonType")]
    [JsonConverter(typeof(StringEnumConverter))]
    public BattleType Type { get; set; }

    public int Mission { get; set; }

    public string Name { get; set; } = string.Empty;

    public string EnvironmentId { get; set; } = string.Empty;

    public int EnergyCost { get; set; }

    public int XpReward { get; set; }

    public string WeightTable { get; set; } = string.Empty;

    public string FirstTimeReward { get; set; } = string.Empty;
}
