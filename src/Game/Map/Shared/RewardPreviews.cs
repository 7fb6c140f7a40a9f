using PortKelm.Engine.Assets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Items;

namespace PortKelm.Game.Map.Shared;

/// <summary>Shows what a reward of several parts holds.</summary>
public static class RewardPreviews
{
    public const string ListId = "RewardListDialog";

    public static void ShowList(IUi ui, Sprite? icon, string title, IReadOnlyList<RewardDetailProperties> rewards) =>
        ui.Show(ListId, new Request(icon, title, rewards));

    /// <summary>What the list is asked to show.</summary>
    public sealed record Request(Sprite? RewardIcon, string RewardTitle, IReadOnlyList<RewardDetailProperties> Rewards) : IUIAreaProperties;
}
