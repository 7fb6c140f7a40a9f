/*
 * Shows one cash shop pack and opens its purchase dialog on a tap. Populate stores the pack with
 * its shop and slot and takes the texts from CashPack; Click hands the stored values to the
 * dialog, so it relies on Populate having run.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Shops;

namespace PortKelm.Game.Screens.Shop.CashShop;

/// <summary>One pack of the cash shop: its picture and name, what it gives and its price; a tap opens its purchase.</summary>
public sealed class CashShopItem : SceneGod
{
    public required Image Icon { get; init; }

    public required Label ItemName { get; init; }

    public required Label Price { get; init; }

    public required Label Amount { get; init; }

    public required Image AmountScIcon { get; init; }

    public required Image AmountHcIcon { get; init; }

    public required Image HcIcon { get; init; }

    public required KelmButton BuyButton { get; init; }

    public ShopItem? ShopItem { get; private set; }

    public string ShopType { get; private set; } = string.Empty;

    public int SlotIndex { get; private set; }

    private UIContext? Context { get; set; }

    public void Populate(UIContext context, ShopItem pack, string shopType, int slotIndex)
    {
        Context = context;
        ShopItem = pack;
        ShopType = shopType;
        SlotIndex = slotIndex;
        Icon.Sprite = UiLookups.Sprite(CashPack.IconFolder + pack.cashProduct.icon);
        // This flag drives three icons. A store pack shows the HC icon by its amount and none by
        // its price, whose text comes from the store. Any other pack shows the SC icon by its
        // amount and the HC icon by its price.
        var store = pack.cashProduct.IsIAP;
        Amount.Text = CashPack.AmountText(pack);
        AmountHcIcon.SceneObject.SetActive(store);
        AmountScIcon.SceneObject.SetActive(!store);
        ItemName.Text = UiLookups.Text(context, pack.cashProduct.name ?? string.Empty);
        Price.Text = CashPack.PriceText(pack);
        HcIcon.SceneObject.SetActive(!store);
    }

    public Task Click()
    {
        Context!.Manager.Show(ShopCashPurchaseDialog.AreaId, new ShopCashPurchaseDialog.Properties
        {
            ShopItem = ShopItem!,
            ShopType = ShopType,
            ShopIndex = SlotIndex,
            OnPurchased = OnPurchased,
        });
        return Task.CompletedTask;
    }

    /// <summary>
    /// Nothing is marked as bought: the pack is drawn again from the same data and can be tapped
    /// again.
    /// </summary>
    public void OnPurchased() => Populate(Context!, ShopItem!, ShopType, SlotIndex);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        BuyButton.RegisterAction(InteractionType.Click, Click, onlyOnInteractable: true);
    }
}
