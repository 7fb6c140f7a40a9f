using Newtonsoft.Json;
using PortKelm.Rules.Data.Battles;

namespace PortKelm.Rules.Data.Missions;

/// <summary>A story mission on one difficulty: cost, rewards and the pool its waves are drawn from.</summary>
public sealed class StoryMissionDifficulty
{
    public int EnergyCost;
    public int XpReward;
    public string WeightTable = string.Empty;
    public int Waves;
    public string FirstTimeReward = string.Empty;

    [JsonProperty("FTReward_Amount")]
    public int FirstTimerRewardAmount;

    public List<MissionSpawnDefinition> Units = [];
}
