using Newtonsoft.Json;
using PortKelm.Core.Collections;
using PortKelm.Core.Random;
using PortKelm.Rules.Data.Missions;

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

    public string? GetRandomXpConsumableItemId(string missionId, Difficulty difficulty, IRandom rng)
        => GetRandomId(consumableXp, missionId, difficulty, rng);

    public string? GetRandomRankConsumableItemId(string missionId, Difficulty difficulty, IRandom rng)
        => GetRandomId(consumableRank, missionId, difficulty, rng);

    /// <summary>
    /// Draws a consumable id from the mission's table: story missions share one table per difficulty, any other
    /// mission has its own. No table, no consumable.
    /// </summary>
    public static string? GetRandomId(ConsumableTable tables, string missionId, Difficulty difficulty, IRandom rng)
    {
        var tableId = missionId.ToLowerInvariant().StartsWith("pve", StringComparison.Ordinal) ? "SM_" + difficulty : missionId;
        return tables.TryGetValue(tableId, out var table)
            ? table.WeightedRandomSelection(e => e.Value, rng, false, default).Key
            : null;
    }
}
