using PortKelm.Engine.Time;

namespace PortKelm.Rules.Actions.Store;

/// <summary>
/// The free stand-in store, for testing, switched on in the service settings: it runs on the device, opens no
/// connection and takes no payment. It is ready one frame after it is asked, prices every pack "Free", and
/// delivers each purchase one frame later.
/// </summary>
public sealed class LocalStore : IStore
{
    public const string FreePrice = "Free";
    public const string NoCurrency = "XXX";

    private List<StoreProduct> products = [];
    private IStoreListener? listener;

    public IReadOnlyList<StoreProduct> Products => products;

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> catalogue)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(catalogue);
        InitializeNextFrame(listener, catalogue).Forget();
    }

    public void InitiatePurchase(StoreProduct product, string payload)
    {
        ArgumentNullException.ThrowIfNull(product);
        DeliverNextFrame(product).Forget();
    }

    private async Task InitializeNextFrame(IStoreListener storeListener, IReadOnlyList<StoreProductDefinition> catalogue)
    {
        await Clock.NextFrame();
        products = [.. catalogue.Select(Describe)];
        listener = storeListener;
        storeListener.OnInitialized(this);
    }

    private async Task DeliverNextFrame(StoreProduct product)
    {
        await Clock.NextFrame();
        listener?.ProcessPurchase(product);
    }

    private static StoreProduct Describe(StoreProductDefinition definition) => new(
        definition.Id,
        definition.StoreSpecificId,
        AvailableToPurchase: true,
        new IAPMetadata
        {
            localizedPriceString = FreePrice,
            localizedTitle = definition.Id,
            localizedDescription = definition.Id,
            isoCurrencyCode = NoCurrency,
            localizedPrice = 0m,
        });
}
