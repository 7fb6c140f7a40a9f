namespace PortKelm.Rules.Actions.Store;

/// <summary>A store product's price and texts as the store shows them; a fresh copy for every question.</summary>
public sealed class IAPMetadata
{
    public string localizedPriceString = string.Empty;
    public string localizedTitle = string.Empty;
    public string localizedDescription = string.Empty;
    public string isoCurrencyCode = string.Empty;
    public decimal localizedPrice;
}
