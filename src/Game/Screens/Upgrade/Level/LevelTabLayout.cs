/*
 * Builds the level tab's sheet, adds it to the holder and attaches an UpgradeDialogLevelTab that
 * keeps the pieces. That tab does the work later: it fills the bar and the stat lines from the
 * target and prices the food in the slots created here. The bar's value controller stands in
 * between, passing each displayed value on to the picture and to the number beside it.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Upgrade.Dialog;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Values;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Upgrade.Level;

/// <summary>The level tab: the experience bar, the four previewed stats, the food with its experience and the price.</summary>
internal static class LevelTabLayout
{
    /// <summary>
    /// The tab works out the price from the number of full slots, so one feeding is charged for at
    /// most six pieces.
    /// </summary>
    public const int SlotCount = 6;

    public static UpgradeDialogLevelTab Build(SceneObject holder, UpgradeDialogController dialog, UnitInfoWidget target, TabController tabs, TabButtonHighlight button)
    {
        var caption = Labels.Heading("STR_UI_UPGRADE_XP", "XpCaption");
        var bar = Bars.Progress("XpBar");
        var number = Labels.Number("XpNumber");
        Sized(number, 260, Measure.BarHeight * 2);
        var mirror = number.SceneObject.Attach(new TextValueController { Text = number });
        var xp = bar.SceneObject.Attach(new MultiStepBarValueController { Smoothing = 0.4f, Mirror = mirror });
        // The controller only produces values; without this handler it would run through the
        // levels while the drawn bar stood still.
        xp.OnDisplayValue += v => bar.FillAmount = v;
        var (level, health, damage, defense) = UpgradePieces.FeedStats();
        var message = UpgradePieces.Message("Message");
        var (food, slots) = UpgradePieces.FoodRow(SlotCount, xpPreview: true);
        var action = UpgradePieces.ActionButton("STR_UI_UPGRADE_LEVEL_BUTTON");
        var sheet = UpgradePieces.Sheet(
            UpgradeDialogController.LevelTabId,
            Row("XpLine", Gap.Medium, caption, Flexible(bar), number),
            UpgradePieces.StatGrid(level, health, damage, defense),
            message,
            food,
            Spacer(),
            UpgradePieces.ActionRow(Spacer(), action));
        holder.Add(sheet);
        return sheet.Attach(new UpgradeDialogLevelTab
        {
            TabId = UpgradeDialogController.LevelTabId,
            TabController = tabs,
            TabButton = button,
            ActionButton = action,
            Dialog = dialog,
            Target = target,
            FoodSlots = slots,
            XpBar = xp,
            XpBarLabel = number.SceneObject,
            Message = message,
            Level = level,
            Health = health,
            Damage = damage,
            Defense = defense,
        });
    }
}
