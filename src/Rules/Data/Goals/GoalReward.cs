namespace PortKelm.Rules.Data.Goals;

/// <summary>What a goal pays: an amount of a currency or of an item, or a unit or gear by id.</summary>
public readonly struct GoalReward
{
    public readonly GoalRewardType rewardType;
    public readonly int amount;
    public readonly string? id;

    /// <summary>An amount of an item.</summary>
    public GoalReward(string itemId, int amount)
    {
        rewardType = GoalRewardType.item_id;
        this.amount = amount;
        id = itemId;
    }

    public GoalReward(GoalRewardType rewardType, int amount)
    {
        this.rewardType = rewardType;
        this.amount = amount;
        id = null;
    }

    public GoalReward(GoalRewardType rewardType, string id)
    {
        if (rewardType == GoalRewardType.item_id)
        {
            throw new ArgumentException("Use {string, int} constructor for item rewards");
        }

        this.rewardType = rewardType;
        amount = 0;
        this.id = id;
    }

    public bool IsValid => rewardType != GoalRewardType.INVALID && (amount > 0 || id is not null);

    public bool IsNumber => rewardType == GoalRewardType.item_id || id is null;

    public bool IsString => rewardType == GoalRewardType.item_id || id is not null;
}
