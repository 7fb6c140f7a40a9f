/*
 * Runs the full shop screen through its view: Init wires the back arrow and the tabs, OnShow picks
 * the first tab and brings up the currency bar, and OnHide takes the bar down again.
 */
using PortKelm.Game.Screens.Shop.BlackMarket;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Screens.Shop;

/// <summary>"ShopDialog": every opening shows the black market, fetched afresh.</summary>
public sealed class ShopDialogController : BaseDialogController<ShopDialogView>
{
    public const string AreaId = "ShopDialog";

    public override bool NoShadow => true;

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.TabController.Init(Context!);
    }

    protected override void OnShow()
    {
        // The refresh is forced because the black market may still be the current tab from the
        // last opening.
        View.TabController.Show(ShopDialogBlackMarketTab.PageId, refreshAnyway: true);
        _ = View.CurrencyBar.Show(UiLookups.Text(Context!, "STR_UI_SHOP"), Context!, null);
    }

    protected override void OnHide()
    {
        base.OnHide();
        View.CurrencyBar.Hide();
    }
}
