/*
 * Assembles the shop on an area: a screen frame over the backdrop, a tab row at its top and one
 * page for each tab, filled by that tab's own layout class. A single tab controller is shared by
 * the row, both pages and the view.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Shop.BlackMarket;
using PortKelm.Game.Screens.Shop.CashShop;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Transitions;

namespace PortKelm.Game.Screens.Shop;

/// <summary>The shop: a full screen on the casino strip, with the black market and the cash shop behind their tabs.</summary>
internal static class ShopDialogLayout
{
    public const string Backdrop = "Sprites/Backdrops/casino/far";

    public static ShopDialogController Build(SceneObject area)
    {
        var frame = ScreenFrame.Build(area, Backdrop);
        var (tabs, buttons) = TabRow.AtTopOf(
            frame,
            new TabRow.Tab(ShopDialogBlackMarketTab.PageId, "STR_UI_BLACK_MARKET", "BlackMarketTabButton"),
            new TabRow.Tab(ShopDialogCashShopTab.PageId, "STR_UI_CASH_SHOP", "CashShopTabButton"));
        // Buttons are matched by position: index 0 is the black market and 1 the cash shop, as
        // listed above, so reordering the tabs means changing these indices too.
        tabs.Tabs.Add(BlackMarketLayout.Build(frame.TabPage("BlackMarketPage"), tabs, buttons[0].Highlight));
        tabs.Tabs.Add(CashShopLayout.Build(frame.TabPage("CashShopPage"), tabs, buttons[1].Highlight));

        // The view goes on the area first, ready for the controller that works through it.
        area.Attach(new ShopDialogView { TabController = tabs, CurrencyBar = frame.CurrencyBar, BackButton = frame.Back });
        return area.Attach(new ShopDialogController
        {
            Id = ShopDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }
}
