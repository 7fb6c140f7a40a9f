using PortKelm.Rules.Data.Items;

namespace PortKelm.Rules.Actions.Store;

/// <summary>The store catalogue built from the world's cash shop, and the cash shop as a platform lists it.</summary>
public static class IapExtensions
{
    /// <summary>The build's store platform.</summary>
    public const ProductPlatform StorePlatform = ProductPlatform.Android;

    /// <summary>The packs sold for real money on this build's platform, in shop order.</summary>
    public static IEnumerable<StoreProductDefinition> GenerateIAPProducts(CashShopDefinition cashShop) =>
        InOrder(cashShop)
            .Where(product => product.IsIAP && product.platform == StorePlatform)
            .Select(product => new StoreProductDefinition(product.productID, product.priceIAP!));

    /// <summary>Every entry without a platform and every entry of the given one, in shop order.</summary>
    public static IEnumerable<CashShopProduct> GetValidProducts(CashShopDefinition cashShop, ProductPlatform platform) =>
        InOrder(cashShop).Where(product => product.platform is null || product.platform == platform);

    public static IAPMetadata ToIAPMetadata(IAPMetadata storeMetadata)
    {
        ArgumentNullException.ThrowIfNull(storeMetadata);
        return new IAPMetadata
        {
            localizedPriceString = storeMetadata.localizedPriceString,
            localizedTitle = storeMetadata.localizedTitle,
            localizedDescription = storeMetadata.localizedDescription,
            isoCurrencyCode = storeMetadata.isoCurrencyCode,
            localizedPrice = storeMetadata.localizedPrice,
        };
    }

    // OrderBy is stable: packs of equal order keep the world's order.
    private static IEnumerable<CashShopProduct> InOrder(CashShopDefinition cashShop) =>
        (cashShop ?? throw new ArgumentNullException(nameof(cashShop))).Values.OrderBy(product => product.order);
}
