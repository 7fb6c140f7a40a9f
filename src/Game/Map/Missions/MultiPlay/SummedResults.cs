using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Map.Missions.MultiPlay;

/// <summary>The results of a run of battles added up: currencies, experience per team slot, and equal rewards merged.</summary>
public sealed class SummedResults
{
    public SummedResults(IEnumerable<FinishBattleResult> results)
    {
        foreach (var result in results)
        {
            Add(result);
        }
    }

    public int Sc { get; private set; }

    public int Hc { get; private set; }

    public int Energy { get; private set; }

    public int UserXp { get; private set; }

    public List<int> RealUnitXp { get; } = [];

    public List<RewardInfo> Rewards { get; } = [];

    private void Add(FinishBattleResult result)
    {
        Sc += result.Sc;
        Hc += result.Hc;
        Energy += result.Energy;
        UserXp += result.UserXp;
        for (var i = 0; i < result.RealUnitXp.Count; i++)
        {
            if (i < RealUnitXp.Count)
            {
                RealUnitXp[i] += result.RealUnitXp[i];
            }
            else
            {
                RealUnitXp.Add(result.RealUnitXp[i]);
            }
        }

        if (!result.HasReward)
        {
            return;
        }

        var reward = new RewardInfo(result.RewardType, result.RewardGearId, result.RewardUnitId, result.RewardItemId, result.RewardItemAmount);
        if (Rewards.Find(r => r.SameItem(reward)) is { } same)
        {
            same.RewardItemAmount += reward.RewardItemAmount;
        }
        else
        {
            Rewards.Add(reward);
        }
    }

    /// <summary>One reward of the run; equal rewards share one entry and add their amounts.</summary>
    public sealed class RewardInfo(ItemType rewardType, int rewardGearId, int rewardUnitId, string? rewardItemId, int rewardItemAmount)
    {
        public ItemType RewardType { get; } = rewardType;

        public int RewardGearId { get; } = rewardGearId;

        public int RewardUnitId { get; } = rewardUnitId;

        public string? RewardItemId { get; } = rewardItemId;

        public int RewardItemAmount { get; set; } = rewardItemAmount;

        /// <summary>The same kind and piece; an entry without an item id takes any item id of that kind.</summary>
        public bool SameItem(RewardInfo other) =>
            RewardType == other.RewardType
            && RewardGearId == other.RewardGearId
            && RewardUnitId == other.RewardUnitId
            && (string.IsNullOrEmpty(RewardItemId) || string.Equals(RewardItemId, other.RewardItemId, StringComparison.Ordinal));
    }
}
