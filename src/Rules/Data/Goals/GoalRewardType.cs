namespace PortKelm.Rules.Data.Goals;

/// <summary>What a goal pays out.</summary>
public enum GoalRewardType
{
    INVALID = 0,
    HC = 1,
    SC = 2,
    player_XP = 3,
    energy = 4,
    unit = 5,
    item_id = 6,
    gear = 7,
}
