using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Hire;
using PortKelm.Game.Screens.Hire.Look;
using PortKelm.Game.Screens.Shop.BlackMarket;
using PortKelm.Game.Screens.Shop.CashShop;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Shop;

/// <summary>The shop: a full screen on the casino strip, with the black market and the cash shop behind their tabs.</summary>
internal static class ShopDialogLayout
{
    public const string Backdrop = "Sprites/Backdrops/casino/far";

    public static ShopDialogController Build(SceneObject area)
    {
        var frame = ScreenFrame.Build(area, Backdrop);
        var tabs = frame.Body.Attach(new TabController { CurrentId = ShopDialogBlackMarketTab.PageId });
        var (row, buttons) = TabRow.Build(
            tabs,
            new TabRow.Tab(ShopDialogBlackMarketTab.PageId, "STR_UI_BLACK_MARKET", "BlackMarketTabButton"),
            new TabRow.Tab(ShopDialogCashShopTab.PageId, "STR_UI_CASH_SHOP", "CashShopTabButton"));
        frame.Body.Add(Anchored(row, Vector2.Zero, 0));
        tabs.Tabs.Add(BlackMarketLayout.Build(HireDialogLayout.Page(frame.Body, "BlackMarketPage"), tabs, buttons[0].Highlight));
        tabs.Tabs.Add(CashShopLayout.Build(HireDialogLayout.Page(frame.Body, "CashShopPage"), tabs, buttons[1].Highlight));

        area.Attach(new ShopDialogView { TabController = tabs, CurrencyBar = frame.CurrencyBar, BackButton = frame.Back });
        return area.Attach(new ShopDialogController
        {
            Id = ShopDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }
}
