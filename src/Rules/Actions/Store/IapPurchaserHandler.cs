/*
 * Receives what the purchase service learns from the store and applies it to the player's profile.
 * A delivered pack is looked up by product id in the world's cash shop, applied through the shared
 * purchase logic, signalled, and its result handed back to the service. Failures and unknown ids
 * meet in one exit that shows a message and cancels the waiting purchase through a source the
 * service lends.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Localization;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Store;

/// <summary>
/// Turns the store's outcomes into the profile: a delivered pack is granted and signalled, and the player is
/// thanked for hard currency; a failure is shown and ends the purchase that waits for it. The profile is not
/// written here.
/// </summary>
public sealed class IapPurchaserHandler(WorldData world, IUser user, IGoalService goals, IText texts, IUserActionScreen screen) : IAPHandler
{
    private const string PurchaseFailedText = "STR_UI_PURCHASE_FAILED";
    private const string ThankYouText = "STR_UI_THANK_YOU_FOR_PURCHASE";

    private readonly WorldData world = world ?? throw new ArgumentNullException(nameof(world));
    private readonly IUser user = user ?? throw new ArgumentNullException(nameof(user));
    private readonly IGoalService goals = goals ?? throw new ArgumentNullException(nameof(goals));
    private readonly IText texts = texts ?? throw new ArgumentNullException(nameof(texts));
    private readonly IUserActionScreen screen = screen ?? throw new ArgumentNullException(nameof(screen));
    /// <summary>
    /// Owned and disposed by the purchase service, which sets it before asking the store and resets
    /// it to null when the wait ends.
    /// </summary>
    private CancellationTokenSource? purchase;

    private static LogService Log => Dbg.Get();

    public RewardResult PurchasePassed(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (!world.cashShop.TryGetValue(product.Id, out var entry))
        {
            // This also cancels a waiting purchase, and the service checks cancellation before the
            // outcome, so that buyer gets IAP_CANCELED rather than the code returned here.
            ProductUnavailable(product.Id);
            return new RewardResult { ErrorCode = ErrorCodeResult.ITEM_NOT_AVAILABLE };
        }

        var analytics = ServiceLocator.GetService<IAnalyticsTracker>();
        var result = UserActionLogicTools.HandleProductPurchased(user, goals, analytics, entry, IapExtensions.ToIAPMetadata(product.Metadata));
        SignalGrant(entry);
        if (entry.type == ProductType.HcPack)
        {
            screen.ShowMessage(texts.GetText(ThankYouText, "X", texts.GetText(entry.name ?? string.Empty)));
        }

        return result;
    }

    public void PurchaseFailed(StoreProduct? product, StorePurchaseFailure reason)
    {
        Log.LogError("IAP handler - purchase failed '" + product?.Id + "', reason '" + reason + "'");
        EndPurchaseWithMessage();
    }

    public void ProductUnavailable(string id)
    {
        Log.LogError("IAP handler - product unavailable '" + id + "'");
        EndPurchaseWithMessage();
    }

    public void SetCancellationToken(CancellationTokenSource? source) => purchase = source;

    // The purchase happens inside a user action, which signals again when it ends; the currency bar needs the grant now.
    private void SignalGrant(CashShopProduct entry)
    {
        // Must run after the grant, since the old balance is worked back from the new one: with
        // amountHC 100 and user.HC now 350, the signal carries 250 and 350.
        var changed = Signals.Get<CurrencyChangedSignal>();
        changed.Dispatch(CurrencyType.SC, user.SC - entry.amountSC, user.SC);
        changed.Dispatch(CurrencyType.HC, user.HC - entry.amountHC, user.HC);
    }

    private void EndPurchaseWithMessage()
    {
        screen.ShowMessage(texts.GetText(PurchaseFailedText));
        // Null when the store reports outside a running purchase; then the message alone is shown.
        purchase?.Cancel();
    }
}
