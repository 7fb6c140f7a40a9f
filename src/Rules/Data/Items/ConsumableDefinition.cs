using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Items;

/// <summary>The experience and rank consumables battles drop, and the unit experience each size gives.</summary>
public sealed class ConsumableDefinition
{
    public const string XP_REWARD = "xpReward";
    public const string XP_REWARD_BONUS = "xpRewardBonus";

    [JsonProperty]
    public readonly ConsumableTable consumableXp = [];

    [JsonProperty]
    public readonly ConsumableTable consumableRank = [];

    [JsonProperty]
    public readonly StringKeyAwareDictionary<Dictionary<ConsumableSize, int>> rewards = [];
}
