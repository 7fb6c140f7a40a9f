using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Store;

/// <summary>Sells the cash shop's packs through the store.</summary>
public interface IAPService
{
    bool IsInitialized { get; }

    IReadOnlyList<string> ProductIDs { get; }

    void Init(IUser user, WorldData world, IAPHandler handler);

    Task<RewardResult> BuyProductID(string productId);

    void RestorePurchases();

    IEnumerable<IAPMetadata> GetMetadata();

    IAPMetadata? GetMetadata(string productId);
}

/// <summary>Turns the store's outcomes into profile changes, signals and messages.</summary>
public interface IAPHandler
{
    RewardResult PurchasePassed(StoreProduct product);

    void PurchaseFailed(StoreProduct? product, StorePurchaseFailure reason);

    void ProductUnavailable(string id);

    void SetCancellationToken(CancellationTokenSource? source);
}
