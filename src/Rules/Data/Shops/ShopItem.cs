/*
 * Describes one thing a shop sells and whether it has been bought, with the payload in the gear,
 * itemId or cashProduct field. The other constructors all end in the JSON one and start an offer
 * as unpurchased.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Rules.Data.Shops;

/// <summary>One offer of a shop's stock: a gear piece, a unit, an item or a cash-shop product.</summary>
public sealed class ShopItem
{
    /// <summary>
    /// Stored by name, so renaming an enum member would break reading saved stock, while
    /// renumbering would not.
    /// </summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public ItemType type;
    public GearInfo? gear;
    public string? itemId;
    public bool isPurchased;
    public Price price;
    public CashShopProduct cashProduct;
    public string? originalItemId;

    public ShopItem(GearInfo gear, Price price)
        : this(ItemType.Gear, gear, null, false, price, null)
    {
    }

    public ShopItem(string itemId, ItemType type, Price price, string? originalItemId)
        : this(type, null, itemId, false, price, originalItemId)
    {
    }

    /// <summary>
    /// The type is Undefined here, so cashProduct identifies the offer; it is set after the chained
    /// call because that constructor has no parameter for it.
    /// </summary>
    public ShopItem(CashShopProduct cashProduct, Price price)
        : this(ItemType.Undefined, null, null, false, price, null)
    {
        this.cashProduct = cashProduct;
    }

    [JsonConstructor]
    public ShopItem(ItemType type, GearInfo? gear, string? itemId, bool isPurchased, Price price, string? originalItemId)
    {
        this.type = type;
        this.gear = gear;
        this.itemId = itemId;
        this.isPurchased = isPurchased;
        this.price = price;
        this.originalItemId = originalItemId;
    }
}
