/*
 * Puts the cash shop's tab sheet into a page of its own, frames that page with a title and close
 * button, and attaches the dialog to the area. The sheet is built without tab row or highlight and
 * is the only one its controller gets.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Shop.CashShop;

/// <summary>The small cash shop: a box over the screen with the packs, two a row, and the close mark.</summary>
internal static class ThinCashShopDialogLayout
{
    private const float ListHeight = 760;

    public static ThinCashShopDialog Build(SceneObject area)
    {
        var back = Buttons.Close("BackButton");
        // Two cells and three medium gaps, in step with the two columns asked for below.
        var page = Sized(Element("CashShopPage"), CashShopLayout.CellSize.X * 2 + (3 * Measure.Of(Gap.Medium)), ListHeight);
        var tab = CashShopLayout.Build(page, tabs: null, button: null, columns: 2);
        var frame = Frames.Dialog("STR_UI_CASH_SHOP", back, page);
        Rect(frame).SizeDelta = new System.Numerics.Vector2(CashShopLayout.CellSize.X * 2 + 160, 0);
        area.Add(frame);
        // The page is named as current here because ThinCashShopDialog only calls Init on the
        // controller and never picks a page.
        var tabs = area.Attach(new TabController { CurrentId = ShopDialogCashShopTab.PageId });
        tabs.Tabs.Add(tab);
        return area.Attach(new ThinCashShopDialog
        {
            Id = ThinCashShopDialog.AreaId,
            BackButton = back,
            TabController = tabs,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }
}
