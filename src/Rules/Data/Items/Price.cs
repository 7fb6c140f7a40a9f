using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Items;

/// <summary>A price in one currency; a real-money price carries the store's product data instead of a number.</summary>
public readonly struct Price
{
    [JsonProperty("priceValue")]
    public readonly int priceValue;

    [JsonProperty("currencyType")]
    [JsonConverter(typeof(StringEnumConverter))]
    public readonly CurrencyType currencyType;

    [JsonIgnore]
    public readonly object? iapMetadata;

    [JsonConstructor]
    public Price([JsonProperty("priceValue")] int price, [JsonProperty("currencyType")] CurrencyType currency)
    {
        priceValue = price;
        currencyType = currency;
        iapMetadata = null;
    }

    /// <summary>A real-money price described by the store's product data.</summary>
    public Price(object iapMetadata)
    {
        priceValue = 0;
        currencyType = CurrencyType.Real;
        this.iapMetadata = iapMetadata;
    }

    public override string ToString() => $"{priceValue} {currencyType}";
}
