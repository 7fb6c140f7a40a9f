using PortKelm.Core.Logging;
using PortKelm.Engine.Time;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Store;

/// <summary>
/// The purchase flow over the store: one purchase at a time, started from inside the buy action and waited for
/// frame by frame, for at most ten minutes. A pack the store delivers is granted and saved before the store is
/// told it was delivered, so a pack is never lost when the game stops.
/// </summary>
public sealed class IapPurchaserService(IStore store) : IAPService, IStoreListener
{
    private static readonly TimeSpan PurchaseTimeout = TimeSpan.FromMinutes(10);

    private readonly IStore store = store ?? throw new ArgumentNullException(nameof(store));
    private IStore? controller;
    private IAPHandler? handler;
    private IUser? user;
    private Task<RewardResult>? pendingPurchase;
    private List<string>? productIds;

    public bool IsInitialized => controller is not null;

    /// <summary>The store's product ids, kept from the first reading once the store is ready; empty before that.</summary>
    public IReadOnlyList<string> ProductIDs =>
        controller is null ? [] : productIds ??= [.. controller.Products.Select(product => product.Id)];

    private static LogService Log => Dbg.Get();

    public void Init(IUser user, WorldData world, IAPHandler handler)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (IsInitialized)
        {
            return;
        }

        this.user = user ?? throw new ArgumentNullException(nameof(user));
        this.handler = handler ?? throw new ArgumentNullException(nameof(handler));
        store.Initialize(this, [.. IapExtensions.GenerateIAPProducts(world.cashShop)]);
    }

    /// <summary>From now on the store answers for its products; the store given at construction is the one used.</summary>
    public void OnInitialized(IStore initialized)
    {
        controller = store;
        RestorePurchases();
    }

    /// <summary>A device without a store is an expected state, not a fault: it is noted, and the cash shop says the store is closed.</summary>
    public void OnInitializeFailed(StoreInitializationFailure reason)
    {
        var message = $"IAP initialization failed: {reason}";
        if (reason == StoreInitializationFailure.PurchasingUnavailable)
        {
            Log.LogInfo(message);
        }
        else
        {
            Log.LogError(message);
        }
    }

    /// <summary>Earlier transactions come back by themselves on this store; there is nothing to ask for.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized)
        {
            Log.LogError("RestorePurchases FAIL. Not initialized.");
        }
    }

    public async Task<RewardResult> BuyProductID(string productId)
    {
        if (controller is null)
        {
            // Nothing to show the player: the buy action tries again like any generic error.
            Log.LogError("IAP FAIL. Not initialized.");
            return new RewardResult { ErrorCode = ErrorCodeResult.GENERIC_ERROR };
        }

        var product = controller.Products.FirstOrDefault(p => p.Id == productId);
        if (product is not { AvailableToPurchase: true })
        {
            Log.LogError(LogConst.Iap, "IAP FAIL. either is not found or is not available for purchase");
            return Unavailable(productId);
        }

        var payload = $"{user!.Key}:{productId}:{DeviceClock.UtcNow.ToUnixTimeMilliseconds()}";
        pendingPurchase = null;
        using var source = new CancellationTokenSource();
        using var stopTimeout = new CancellationTokenSource();
        CancelAfterTimeout(source, stopTimeout.Token).Forget();
        handler!.SetCancellationToken(source);
        try
        {
            controller.InitiatePurchase(product, payload);
            await WaitForOutcome(source.Token);
        }
        catch (OperationCanceledException cancelled)
        {
            Log.LogError("IAP - operation canceled - " + cancelled.Message);
            return new RewardResult { ErrorCode = ErrorCodeResult.IAP_CANCELED };
        }
        finally
        {
            stopTimeout.Cancel();
            handler.SetCancellationToken(null);
        }

        var result = await pendingPurchase!;
        pendingPurchase = null;
        return result;
    }

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (controller?.Products.Any(p => p.Id == product.Id) != true)
        {
            Log.LogError("IAP FAIL. Unrecognized product: " + product.Id);
            handler?.PurchaseFailed(null, StorePurchaseFailure.ProductUnavailable);
            return PurchaseProcessingResult.Complete;
        }

        var result = handler!.PurchasePassed(product);
        pendingPurchase = Task.FromResult(result);
        return SaveGrant();
    }

    public void OnPurchaseFailed(StoreProduct? product, StorePurchaseFailure reason)
    {
        Log.LogError($"IAP purchase: {product?.StoreSpecificId} failed: {reason}");
        handler?.PurchaseFailed(product, reason);
    }

    public IEnumerable<IAPMetadata> GetMetadata()
    {
        if (controller is null)
        {
            Log.LogError("IAP metadata FAIL. Not initialized.");
            return [];
        }

        return controller.Products.Select(product => IapExtensions.ToIAPMetadata(product.Metadata));
    }

    public IAPMetadata? GetMetadata(string productId)
    {
        if (controller is null)
        {
            Log.LogError("IAP metadata FAIL. Not initialized.");
            return null;
        }

        return controller.Products.FirstOrDefault(p => p.Id == productId) is { } product
            ? IapExtensions.ToIAPMetadata(product.Metadata)
            : null;
    }

    private static async Task CancelAfterTimeout(CancellationTokenSource source, CancellationToken stop)
    {
        await Clock.Delay(PurchaseTimeout.TotalSeconds, unscaledTime: true, stop);
        source.Cancel();
    }

    // A cancellation wins over an outcome that came with it: a pack the world no longer sells cancels the purchase.
    private async Task WaitForOutcome(CancellationToken cancellation)
    {
        while (true)
        {
            if (cancellation.IsCancellationRequested)
            {
                throw new OperationCanceledException("IAP timeout/canceled", cancellation);
            }

            if (pendingPurchase is not null)
            {
                return;
            }

            await Clock.NextFrame();
        }
    }

    private RewardResult Unavailable(string productId)
    {
        handler?.ProductUnavailable(productId);
        return new RewardResult { ErrorCode = ErrorCodeResult.ITEM_NOT_AVAILABLE };
    }

    /// <summary>A grant that is not yet on the disk is left unfinished with the store.</summary>
    private PurchaseProcessingResult SaveGrant()
    {
        try
        {
            UserProfileFile.Write(user!);
            return PurchaseProcessingResult.Complete;
        }
        catch (Exception failure)
        {
            Log.LogError("A bought pack could not be saved yet; the store will deliver it again", failure);
            return PurchaseProcessingResult.Pending;
        }
    }
}
