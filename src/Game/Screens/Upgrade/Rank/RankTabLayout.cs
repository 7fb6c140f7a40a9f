/*
 * Builds the rank tab's sheet, adds it to the holder and attaches an UpgradeDialogRankTab that
 * keeps the pieces. Only the structure is made here: the stars, stats and message get no values
 * from this code. The dialog, the target card and the tab controller are passed in and shared with
 * the other tabs, while the food slots belong to this tab alone.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Upgrade.Dialog;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Upgrade.Rank;

/// <summary>The rank tab: the stars now and next, the stats at the next star, one food slot per star and the price.</summary>
internal static class RankTabLayout
{
    /// <summary>One fewer than the highest star: a unit at the highest star is not ranked up.</summary>
    public const int SlotCount = 5;

    public static UpgradeDialogRankTab Build(SceneObject holder, UpgradeDialogController dialog, UnitInfoWidget target, TabController tabs, TabButtonHighlight button)
    {
        var origStars = UpgradePieces.Stars("OrigStars");
        var arrow = Picture("Sprites/Ui/ArrowRight", 48, "Arrow");
        var newStars = UpgradePieces.Stars("NewStars");
        var (level, health, damage, defense) = UpgradePieces.FeedStats();
        // Made separately because FeedStats yields just the four lines that the level tab uses as
        // well; the grid below puts it right after the level.
        var maxLevel = UpgradePieces.StatLine("STR_UI_UPGRADE_STAT_MAX_LEVEL", "MaxLevel");
        var message = UpgradePieces.Message("Message");
        var (food, slots) = UpgradePieces.FoodRow(SlotCount, xpPreview: false);
        var action = UpgradePieces.ActionButton("STR_UI_UPGRADE_RANK_BUTTON");
        var starLine = Row("StarLine", Gap.Large, origStars, arrow, newStars);
        // Matches the arrow's size of 48, so change the two together.
        Sized(starLine, height: 48);
        // The spacer between the food and the action row takes up the spare height, which keeps
        // the button at the foot of the sheet.
        var sheet = UpgradePieces.Sheet(
            UpgradeDialogController.RankTabId,
            starLine,
            UpgradePieces.StatGrid(level, maxLevel, health, damage, defense),
            message,
            food,
            Spacer(),
            UpgradePieces.ActionRow(Spacer(), action));
        holder.Add(sheet);
        return sheet.Attach(new UpgradeDialogRankTab
        {
            TabId = UpgradeDialogController.RankTabId,
            TabController = tabs,
            TabButton = button,
            ActionButton = action,
            Dialog = dialog,
            Target = target,
            FoodSlots = slots,
            Message = message,
            Level = level,
            MaxLevel = maxLevel,
            Health = health,
            Damage = damage,
            Defense = defense,
            OrigStars = origStars,
            NewStars = newStars,
            Arrow = arrow.SceneObject,
        });
    }
}
