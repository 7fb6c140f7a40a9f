using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Items;

/// <summary>The prices of one item by shop id, each written as price$currency or price$currency$limit.</summary>
public sealed class ItemPricing : StringKeyAwareDictionary<string>
{
    public const int NoLimit = int.MaxValue;

    public Price GetPrice(string shopType)
    {
        var parts = this[shopType].Split('$');
        return new Price(int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1].ToEnum<CurrencyType>(ignoreCase: true));
    }

    /// <summary>How many the shop sells at most; <see cref="NoLimit"/> without a third part.</summary>
    public int GetShopLimit(string shopType)
    {
        var parts = this[shopType].Split('$');
        return parts.Length > 2 ? int.Parse(parts[2], CultureInfo.InvariantCulture) : NoLimit;
    }
}
