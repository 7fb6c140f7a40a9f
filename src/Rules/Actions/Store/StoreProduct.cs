namespace PortKelm.Rules.Actions.Store;

/// <summary>A product of the store's catalogue: our id, the store's own id, and what the store says about it.</summary>
public sealed record StoreProduct(string Id, string StoreSpecificId, bool AvailableToPurchase, IAPMetadata Metadata);

/// <summary>An entry of the catalogue handed to the store: every pack is consumable.</summary>
public sealed record StoreProductDefinition(string Id, string StoreSpecificId);

/// <summary>Why the store could not start.</summary>
public enum StoreInitializationFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase ended without a product.</summary>
public enum StorePurchaseFailure
{
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    Unknown,
}

/// <summary>What the game tells the store once a purchase has been handled.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
