using PortKelm.Rules.Data.Items;

namespace PortKelm.Rules.Actions.Results;

/// <summary>What an action handed out: one unit, gear piece or item, and currencies.</summary>
public class RewardResult : BaseUserActionResult
{
    public ItemType RewardType { get; set; }

    public int RewardUnitId { get; set; }

    public int RewardGearId { get; set; }

    public string? RewardItemId { get; set; }

    public int RewardItemAmount { get; set; }

    public int Sc { get; set; }

    public int Hc { get; set; }

    public int Energy { get; set; }
}
