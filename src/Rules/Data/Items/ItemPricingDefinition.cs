using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Items;

/// <summary>The world's shop prices: item id to its prices by shop.</summary>
public sealed class ItemPricingDefinition : StringKeyAwareDictionary<ItemPricing>
{
    public Price GetPrice(string itemId, string shopType) => this[itemId].GetPrice(shopType);

    public int GetShopLimit(string itemId, string shopType) => this[itemId].GetShopLimit(shopType);
}
