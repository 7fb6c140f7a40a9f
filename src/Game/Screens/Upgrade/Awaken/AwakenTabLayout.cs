/*
 * Builds the awakening tab's widgets, stacks them in a sheet added to the holder, and attaches the
 * tab component that drives them. Names, materials and messages are left blank here; the
 * component's Populate fills them and decides what is visible. The dialog, target card, tab
 * controller and tab button come from the caller and are only passed on.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Awakening;
using PortKelm.Game.Screens.Upgrade.Dialog;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Upgrade.Awaken;

/// <summary>The awakening tab: the chain's name, its steps, the next step's materials with the casino, and the button.</summary>
internal static class AwakenTabLayout
{
    /// <summary>The most materials one step asks for.</summary>
    public const int MaterialCount = 4;

    public static UpgradeDialogAwakenedTab Build(SceneObject holder, UpgradeDialogController dialog, UnitInfoWidget target, TabController tabs, TabButtonHighlight button)
    {
        var star = Picture("Sprites/Stars/Star", 40, "AwakenNameStar");
        var name = Labels.Heading(name: "AwakenName");
        name.Color = Palette.Text;
        var nameLine = Row("NameLine", Gap.Small, star, Flexible(name));
        Sized(nameLine, height: 48);
        var messageMid = UpgradePieces.Message("MessageMid");
        // The number of lines made here also limits the tab: ShowChain offers no step beyond the
        // last line.
        var (bonusPanel, lines) = AwakeningLayouts.BonusPanel("BonusPanel", columns: 2, lineWidth: 540);
        // ToList matters: the row and the component must share the same four cards, and a lazy
        // query would build new ones each time it was read.
        var materials = Enumerable.Range(1, MaterialCount).Select(i => CardLayouts.ItemCard("Material" + i)).ToList();
        var casino = Buttons.Plain("STR_UI_UPGRADE_CASINO_BUTTON", "OpenCasinoExchangeButton");
        // The cast gives the cards and the spacer one element type, so that they fit in a single
        // list.
        var itemPanel = Row("ItemSlotPanel", Gap.Medium, [.. materials.Select(m => (Piece)m), Spacer()]);
        var messageBottom = UpgradePieces.Message("MessageBottom");
        var action = UpgradePieces.ActionButton("STR_UI_UPGRADE_AWAKE_BUTTON");
        var sheet = UpgradePieces.Sheet(
            UpgradeDialogController.AwakenTabId,
            nameLine,
            messageMid,
            bonusPanel,
            itemPanel,
            Spacer(),
            Row("ActionRow", Gap.Large, Flexible(messageBottom.SceneObject), casino, action));
        holder.Add(sheet);
        // The component sits on the sheet itself, and both carry the same tab id.
        return sheet.Attach(new UpgradeDialogAwakenedTab
        {
            TabId = UpgradeDialogController.AwakenTabId,
            TabController = tabs,
            TabButton = button,
            ActionButton = action,
            Dialog = dialog,
            Target = target,
            RequiredItems = materials,
            ItemSlotPanel = itemPanel,
            OpenCasinoExchangeButton = casino,
            AwakeningBonuses = lines,
            BonusPanel = bonusPanel,
            MessageMid = messageMid,
            MessageBottom = messageBottom,
            AwakenNameLabel = name,
            AwakenNameStar = star,
        });
    }
}
