using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Shops;

namespace PortKelm.Game.Screens.Shop.Purchase;

/// <summary>"ShopItemPurchaseDialog": a gear piece or an item on offer, explained, with its price to pay.</summary>
public sealed class ShopItemPurchaseDialog : PurchaseDialog<ShopItemPurchaseDialog, ShopItemPurchaseDialog.Properties>
{
    public const string AreaId = "ShopItemPurchaseDialog";

    /// <summary>Extra room the gear's name may take beside its card.</summary>
    public const float GearNameExtraWidth = 60;

    public required GearInfoBlock GearInfo { get; init; }

    public required SceneObject ItemInfo { get; init; }

    public required ItemWidget Item { get; init; }

    public required Label ItemName { get; init; }

    public required Label ItemDescription { get; init; }

    protected override void OnShow()
    {
        var offer = ShownProperties!.ShopItem;
        ItemInfo.SetActive(offer.gear is null);
        GearInfo.SceneObject.SetActive(offer.gear is not null);
        if (offer.gear is { } gear)
        {
            GearInfo.Populate(Context!.World!, gear);
            GearInfo.SetExtraNameWidth(GearNameExtraWidth);
        }
        else
        {
            var item = Context!.World!.items[offer.itemId!];
            ItemName.Text = UiLookups.Text(Context, item.Name);
            ItemDescription.Text = UiLookups.Text(Context, item.Description);
            Item.Set(item, 1, 0);
        }

        BuyButton.Set(Context!, offer.price.priceValue, offer.price.currencyType);
    }

    /// <summary>The offer and its place in its shop, and what to do once it is bought.</summary>
    public sealed class Properties : IPurchaseProperties
    {
        public required string ShopType { get; init; }

        public required int ShopIndex { get; init; }

        public required ShopItem ShopItem { get; init; }

        public Action? OnPurchased { get; init; }
    }
}
