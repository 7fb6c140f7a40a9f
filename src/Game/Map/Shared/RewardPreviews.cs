/*
 * Opens the reward list dialog through IUi with the caller's icon, title and reward parts, passing
 * them on unchanged, so callers need not know the dialog's id or properties.
 */
using PortKelm.Engine.Assets;
using PortKelm.Game.Map.Missions.Rewards;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Items;

namespace PortKelm.Game.Map.Shared;

/// <summary>Shows what a reward of several parts holds.</summary>
public static class RewardPreviews
{
    public static void ShowList(IUi ui, Sprite? icon, string title, IReadOnlyList<RewardDetailProperties> rewards) =>
        ui.Show(RewardListDialog.AreaId, new RewardListDialog.Properties { RewardIcon = icon, RewardTitle = title, Rewards = rewards });
}
