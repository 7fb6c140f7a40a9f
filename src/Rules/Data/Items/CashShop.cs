using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Items;

/// <summary>The platform a real-money product is sold on.</summary>
public enum ProductPlatform
{
    Android,
    iOS,
}

/// <summary>What a cash shop product gives.</summary>
public enum ProductType
{
    ScPack,
    HcPack,
}

/// <summary>The world's cash shop: product id to product.</summary>
public sealed class CashShopDefinition : StringKeyAwareDictionary<CashShopProduct>
{
}

/// <summary>One product of the cash shop, bought with hard currency or, on a platform, with real money.</summary>
[method: JsonConstructor]
public readonly struct CashShopProduct(
    string productID, ProductPlatform? platform, int order, ProductType type, int amountSC, int amountHC, int priceHC,
    string? priceIAP, string? name, string? icon)
{
    public readonly string productID = productID;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly ProductPlatform? platform = platform;

    public readonly int order = order;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly ProductType type = type;

    public readonly int amountSC = amountSC;
    public readonly int amountHC = amountHC;
    public readonly int priceHC = priceHC;
    public readonly string? priceIAP = priceIAP;
    public readonly string? name = name;
    public readonly string? icon = icon;

    /// <summary>Sold through the store for real money rather than for hard currency.</summary>
    [JsonIgnore]
    public bool IsIAP => platform.HasValue && !string.IsNullOrWhiteSpace(priceIAP);
}
