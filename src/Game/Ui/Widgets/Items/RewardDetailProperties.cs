using PortKelm.Game.Ui.Areas;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>What the reward dialog explains when a card's detail is asked for: one reward by type, id and amount.</summary>
public sealed class RewardDetailProperties : IUIAreaProperties
{
    public const string AreaId = "RewardDialog";

    public required GoalRewardType RewardType { get; init; }

    /// <summary>An item, unit or gear set id, by the reward type.</summary>
    public string? Id { get; init; }

    /// <summary>A static gear piece of the world, when the reward is one.</summary>
    public string? StaticGearId { get; init; }

    public int Amount { get; init; }
}
