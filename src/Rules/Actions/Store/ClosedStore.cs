using PortKelm.Engine.Time;

namespace PortKelm.Rules.Actions.Store;

/// <summary>
/// The store of a device that has none, which is every computer: asked to start, it answers one frame later that
/// purchasing is unavailable, and it sells nothing.
/// </summary>
public sealed class ClosedStore : IStore
{
    public IReadOnlyList<StoreProduct> Products => [];

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> catalogue)
    {
        ArgumentNullException.ThrowIfNull(listener);
        RefuseNextFrame(listener).Forget();
    }

    public void InitiatePurchase(StoreProduct product, string payload) =>
        throw new InvalidOperationException("A closed store sells nothing.");

    private static async Task RefuseNextFrame(IStoreListener listener)
    {
        await Clock.NextFrame();
        listener.OnInitializeFailed(StoreInitializationFailure.PurchasingUnavailable);
    }
}
