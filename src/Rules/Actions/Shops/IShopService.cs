using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Shops;

namespace PortKelm.Rules.Actions.Shops;

/// <summary>What the shops offer: the cash shop's packs and the black market's stock, which is drawn anew when it runs out.</summary>
public interface IShopService
{
    ShopData GetCashShopItems(ProductPlatform platform);

    /// <summary>Buys a store pack; the task ends when the store has answered.</summary>
    Task<RewardResult> BuyStoreProduct(string productId);

    /// <summary>The shop's current stock; true when it was drawn for this call.</summary>
    bool TryGetNewItems(string shopId, ProductPlatform platform, out ShopData shop);
}
