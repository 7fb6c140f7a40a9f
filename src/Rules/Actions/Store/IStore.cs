namespace PortKelm.Rules.Actions.Store;

/// <summary>
/// The platform's store as the game uses it. Every outcome arrives later, on the main thread, through the
/// listener given to <see cref="Initialize"/>.
/// </summary>
public interface IStore
{
    void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> catalogue);

    /// <summary>The products of the catalogue in its order, once initialised.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    void InitiatePurchase(StoreProduct product, string payload);
}

/// <summary>The store's callbacks. A purchase answered <see cref="PurchaseProcessingResult.Pending"/> stays unfinished in a store that keeps such purchases, to be delivered again.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(StoreInitializationFailure reason);

    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct? product, StorePurchaseFailure reason);

    void OnInitialized(IStore store);
}
