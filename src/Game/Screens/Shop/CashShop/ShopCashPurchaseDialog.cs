using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Shop.Purchase;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Shops;

namespace PortKelm.Game.Screens.Shop.CashShop;

/// <summary>
/// "ShopCashPurchaseDialog": one pack with what it gives and its price. A store pack is paid at the store, which
/// answers for itself; a cash pack is paid in gold. The purse follows through the currency signals.
/// </summary>
public sealed class ShopCashPurchaseDialog : PurchaseDialog<ShopCashPurchaseDialog, ShopCashPurchaseDialog.Properties>
{
    public const string AreaId = "ShopCashPurchaseDialog";

    public required Image Icon { get; init; }

    public required Label ItemName { get; init; }

    public required Label Amount { get; init; }

    public required Image ScIcon { get; init; }

    public required Image HcIcon { get; init; }

    /// <summary>Closes whatever the answer; the cell stays as it is.</summary>
    public override void OnPurchaseCompleted(RewardResult result) => Close();

    protected override void OnShow()
    {
        var pack = ShownProperties!.ShopItem;
        var store = pack.cashProduct.IsIAP;
        Icon.Sprite = UiLookups.Sprite(CashPack.IconFolder + pack.cashProduct.icon);
        ItemName.Text = UiLookups.Text(Context!, pack.cashProduct.name ?? string.Empty);
        Amount.Text = CashPack.AmountText(pack);
        HcIcon.SceneObject.SetActive(store);
        ScIcon.SceneObject.SetActive(!store);
        BuyButton.Set(Context!, pack.price.priceValue, pack.price.currencyType, CashPack.StoreData(pack), additive: false);
    }

    /// <summary>The pack and its place in the cash shop.</summary>
    public sealed class Properties : IPurchaseProperties
    {
        public required string ShopType { get; init; }

        public required int ShopIndex { get; init; }

        public required ShopItem ShopItem { get; init; }

        public Action? OnPurchased { get; init; }
    }
}
