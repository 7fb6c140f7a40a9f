using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Shop.Purchase;

/// <summary>"ShopUnitPurchaseDialog": a gangster on offer with the kind's stats and skills, and the price to hire them.</summary>
public sealed class ShopUnitPurchaseDialog : PurchaseDialog<ShopUnitPurchaseDialog, ShopUnitPurchaseDialog.Properties>
{
    public const string AreaId = "ShopUnitPurchaseDialog";

    public required UnitBlock UnitBlock { get; init; }

    protected override void OnShow()
    {
        var offer = ShownProperties!;
        UnitBlock.Populate(Context!, offer.UnitInstance);
        BuyButton.Set(Context!, offer.ShopUnit.price.priceValue, offer.ShopUnit.price.currencyType);
    }

    /// <summary>The offered unit and its place in its shop, and what to do once it is bought.</summary>
    public sealed class Properties : IPurchaseProperties
    {
        public required string ShopType { get; init; }

        public required int ShopIndex { get; init; }

        public required ShopItem ShopUnit { get; init; }

        public required UnitInfo UnitInstance { get; init; }

        public Action? OnPurchased { get; init; }
    }
}
