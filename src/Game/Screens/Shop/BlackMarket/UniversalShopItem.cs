/*
 * Shows one shop offer in a cell and opens the matching purchase dialog when it is tapped.
 * Populate stores the offer with its shop and slot, then chooses the card, name, price and bought
 * mark. Click passes those stored values to a dialog together with OnPurchased, which marks the
 * offer and runs Populate again. Populate must therefore come before a click can do anything, and
 * it may be called repeatedly to reuse the cell for another offer.
 */
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Shop.Purchase;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.Texts;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Shop.BlackMarket;

/// <summary>
/// One offer of a shop: a unit, a gear piece or an item with its name and price. The whole cell is its button; a
/// bought offer is marked and does nothing.
/// </summary>
public sealed class UniversalShopItem : SceneGod
{
    public required UnitInfoWidget Unit { get; init; }

    public required GearInfoWidget Gear { get; init; }

    public required ItemWidget Item { get; init; }

    public required Label ItemName { get; init; }

    public required Label Price { get; init; }

    public required Image PriceIcon { get; init; }

    public required Sprite ScIcon { get; init; }

    public required Sprite HcIcon { get; init; }

    public SceneObject? ContentArea { get; init; }

    public required SceneObject PurchasedArea { get; init; }

    public required KelmButton BuyButton { get; init; }

    /// <summary>
    /// Null until the first Populate, and Click does nothing while it is.
    /// </summary>
    public ShopItem? ShopItem { get; private set; }

    public string ShopType { get; private set; } = string.Empty;

    public int SlotIndex { get; private set; }

    private UIContext? Context { get; set; }

    public void Populate(UIContext context, ShopItem shopItem, string shopType, int slotIndex)
    {
        // Kept because OnPurchased repeats this call with the same four values.
        Context = context;
        ShopItem = shopItem;
        ShopType = shopType;
        SlotIndex = slotIndex;
        PurchasedArea.SetActive(shopItem.isPurchased);
        Gear.SceneObject.SetActive(shopItem.type == ItemType.Gear);
        Unit.SceneObject.SetActive(shopItem.type == ItemType.Unit);
        // Types other than gear and unit fall to the item card, matching the default case below,
        // so exactly one card is active. A new type needing its own card must be added in both
        // places.
        Item.SceneObject.SetActive(shopItem.type is not (ItemType.Gear or ItemType.Unit));
        switch (shopItem.type)
        {
            case ItemType.Unit:
                // The offer names just a kind of unit, so a preview instance is built for the
                // card. Click later hands that same instance to the unit purchase dialog.
                Unit.Definition = PreviewUnit(context, shopItem.itemId!);
                Unit.LevelBg?.SetActive(false);
                ItemName.Text = UiLookups.Text(context, context.World!.units[shopItem.itemId!].name);
                break;
            case ItemType.Gear:
                // Gear comes as a finished piece inside the offer, unlike units and items, which
                // are looked up in the world data by itemId.
                Gear.Definition = shopItem.gear;
                Gear.LevelLbl.SceneObject.SetActive(false);
                ItemName.Text = ServiceLocator.GetService<IGearTools>().GetPrettyName(shopItem.gear!, false);
                break;
            default:
                var item = context.World!.items[shopItem.itemId!];
                Item.Set(item, 1, 0);
                ItemName.Text = UiLookups.Text(context, item.Name);
                break;
        }

        Price.Text = UIUtils.FormatWithSeparators(shopItem.price.priceValue);
        // Any currency other than SC gets the HC icon.
        PriceIcon.Sprite = shopItem.price.currencyType == CurrencyType.SC ? ScIcon : HcIcon;
    }

    public Task Click()
    {
        // The pattern fails both for a missing offer and for one already bought, so neither opens
        // a dialog.
        if (ShopItem is not { isPurchased: false } offer)
        {
            return Task.CompletedTask;
        }

        // Units have a dialog of their own because it also takes the unit instance; gear and items
        // share the other one.
        if (offer.type == ItemType.Unit)
        {
            Context!.Manager.Show(ShopUnitPurchaseDialog.AreaId, new ShopUnitPurchaseDialog.Properties
            {
                ShopType = ShopType,
                ShopIndex = SlotIndex,
                ShopUnit = offer,
                UnitInstance = (UnitInfo)Unit.Definition!,
                OnPurchased = OnPurchased,
            });
        }
        else
        {
            Context!.Manager.Show(ShopItemPurchaseDialog.AreaId, new ShopItemPurchaseDialog.Properties
            {
                ShopType = ShopType,
                ShopIndex = SlotIndex,
                ShopItem = offer,
                OnPurchased = OnPurchased,
            });
        }

        return Task.CompletedTask;
    }

    public void OnPurchased()
    {
        // The flag is set on the offer object itself and not on the cell, so it is still there
        // when the same object is populated again. Populate then shows the cover.
        ShopItem!.isPurchased = true;
        Populate(Context!, ShopItem, ShopType, SlotIndex);
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // Registered on the cell and not in Populate, so refilling the cell does not add handlers.
        // Click reads whichever offer is current.
        BuyButton.RegisterAction(InteractionType.Click, Click, onlyOnInteractable: true);
    }

    /// <summary>
    /// Builds a level 1 unit whose stars come from the kind's base grade. The kind must exist in
    /// the world's units.
    /// </summary>
    private static UnitInfo PreviewUnit(UIContext context, string kind) =>
        new() { Id = 0, Level = 1, PrototypeId = kind, Star = context.World!.units[kind].baseStarGrade };
}
