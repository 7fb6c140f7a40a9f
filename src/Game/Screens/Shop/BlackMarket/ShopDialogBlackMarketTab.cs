/*
 * Runs the black market page: fetches the stock, fills the offer cells, follows the countdown and
 * handles refreshing. Showing the page leads through ShowStock to RefreshShopContentAsync, and
 * OnGettingShopItems then fills the grid and starts the timed update. Each tick calls
 * RefreshCountdown, which reads the stock from the user's profile and keeps the refresh price in
 * step with its expiry. The refresh button either fetches at once or asks for a paid confirmation
 * that ends in DoRefresh. The ticking flag ties these together, since clearing it lets the timed
 * update end.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Screens.Shop.BlackMarket;

/// <summary>
/// The black market: a stock of offers that runs out at the end of its countdown. Gold buys a new stock at once;
/// a stock that has already run out is replaced for nothing.
/// </summary>
public sealed class ShopDialogBlackMarketTab : TabSheet
{
    public const string PageId = "BlackMarketTab";

    /// <summary>With more time than this left, the stock on screen stays usable while it is fetched again.</summary>
    public static readonly TimeSpan TouchFreeFetch = TimeSpan.FromSeconds(20);

    private readonly List<UniversalShopItem> items = [];
    /// <summary>
    /// True from the arrival of a stock until the page is hidden or the profile has no stock entry;
    /// TimedUpdate returns its inverse.
    /// </summary>
    private bool ticking;
    /// <summary>
    /// The price state last shown by ShowRefreshPrice, kept so that the button is set again on a
    /// change and not on each tick.
    /// </summary>
    private bool freeRefreshShown;

    public required Template CellTemplate { get; init; }

    public required SceneObject GridParent { get; init; }

    public required SceneObject CountdownHolder { get; init; }

    public required TimerCountdownController TimeLabel { get; init; }

    public required PriceButton RefreshButton { get; init; }

    public required StaggeredChildFadeIn StaggerFadeIn { get; init; }

    public IReadOnlyList<UniversalShopItem> Items => items;

    public bool Ticking => ticking;

    public override void Init(UIContext context)
    {
        base.Init(context);
        RefreshButton.RegisterAction(RefreshContent);
    }

    public async Task RefreshShopContentAsync()
    {
        var result = await ServiceLocator.GetService<IUserActions>().GetBlackMarketItemsAsync();
        OnGettingShopItems(result);
    }

    public void OnGettingShopItems(ShopItemsResult result)
    {
        // Cells already on screen are left alone when the result reports no new content; an empty
        // grid is filled regardless.
        if (items.Count == 0 || result.ShopContentUpdated)
        {
            Fill(result);
        }

        // Every stock received restarts the countdown, so one fetched after a reopening is followed too.
        ticking = true;
        StartTicking();
        StaggerFadeIn.AnimateFadeIn();
    }

    public void StartTicking()
    {
        // A fetch can finish after the page has been hidden, and in that case no timed update is
        // started.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Any running update is stopped first, because this is called again for each stock
        // received.
        StopTicking();
        StartTimedUpdate(0.001f);
    }

    public void StopTicking() => StopTimedUpdate();

    public void RefreshCountdown()
    {
        if (Context!.User!.Shops.TryGetValue(WorldData.BLACK_MARKET_ID, out var stock))
        {
            TimeLabel.Init(stock.expirationTimestamp, "{0}");
            ShowRefreshPrice(free: StockExpired());
        }
        else
        {
            // Without a stock entry there is nothing to count down, so ticking ends and the button
            // shows a price of 0, in line with StockExpired treating a missing stock as expired.
            StopTicking();
            ticking = false;
            RefreshButton.Set(Context, 0, CurrencyType.HC);
        }
    }

    public async Task RefreshContent()
    {
        // Expiry is checked first, so a stock that has run out is replaced without a confirmation.
        // With a live stock, an active countdown leads to the paid question, and an inactive one
        // shows the page's stock again.
        if (StockExpired())
        {
            await RefreshShopContentAsync();
        }
        else if (TimeLabel.IsActiveAndEnabled)
        {
            TryRefresh();
        }
        else
        {
            await ShowStock();
        }
    }

    /// <summary>
    /// The price here is for the question alone. The payment is made in DoRefresh, which sends a
    /// reason and no amount.
    /// </summary>
    public void TryRefresh() => Context!.Manager.Show("ConfirmMessageDialog", new ConfirmMessageDialog.Properties
    {
        Message = UiLookups.Text(Context, "STR_UI_MARKET_REFRESH_CONFIRMATION"),
        OnConfirm = DoRefresh,
        ConfirmPrice = Context.World!.globals.MarketRefreshPrice,
        Currency = CurrencyType.HC,
    });

    public async Task DoRefresh()
    {
        // A stock that ran out while the question was open is replaced for nothing: there is no stock left to pay for.
        if (!StockExpired())
        {
            var payment = await ServiceLocator.GetService<IUserActions>().PaymentActionAsync(PaymentReason.RefreshBlackMarket);
            // A failed payment ends here, leaving the current stock and its countdown as they
            // were.
            if (!payment.Success)
            {
                return;
            }
        }

        await RefreshShopContentAsync();
    }

    protected override void OnShow() => ShowStock().Forget();

    protected override void OnHide()
    {
        CountdownHolder.SetActive(false);
        RefreshButton.SceneObject.SetActive(false);
        if (ticking)
        {
            ticking = false;
            StopTicking();
        }
    }

    protected override bool TimedUpdate()
    {
        RefreshCountdown();
        return !ticking;
    }

    private async Task ShowStock()
    {
        CountdownHolder.SetActive(true);
        RefreshButton.SceneObject.SetActive(true);
        // The flag and the button are reset as a pair to the paid state. If the stock turns out to
        // be expired, the next tick sees a difference and changes the price to 0.
        freeRefreshShown = false;
        RefreshButton.Set(Context!, Context!.World!.globals.MarketRefreshPrice, CurrencyType.HC);
        // The comparison is strict: with 25 seconds left touch stays enabled, with exactly 20 it
        // does not. The count check comes first, so the first opening never consults the timer.
        if (items.Count > 0 && TimeLabel.TimeLeft > TouchFreeFetch)
        {
            ServiceLocator.GetService<IUserActions>().EnableTouchDuringNextRequest = true;
        }

        await RefreshShopContentAsync();
    }

    private void Fill(ShopItemsResult result)
    {
        // Existing cells are refilled in place and new ones are made past the end. The slot index
        // passed on counts from 0, while the scene name counts from 1, so slot 0 is "Offer1".
        for (var i = 0; i < result.Items.Count; i++)
        {
            if (i >= items.Count)
            {
                var cell = CellTemplate.Instantiate(GridParent).GetComponent<UniversalShopItem>()
                    ?? throw new InvalidOperationException($"The offer template {CellTemplate} holds no offer cell.");
                cell.SceneObject.Name = "Offer" + (i + 1);
                items.Add(cell);
            }

            items[i].Populate(Context!, result.Items[i], WorldData.BLACK_MARKET_ID, i);
        }

        // Surplus cells go from the end, so the rest keep their slots. With six cells and four
        // offers, the cells at index 5 and then 4 are destroyed.
        while (items.Count > result.Items.Count)
        {
            items[^1].SceneObject.Destroy();
            items.RemoveAt(items.Count - 1);
        }
    }

    /// <summary>
    /// A missing stock counts as expired, so a refresh is free in that case too.
    /// </summary>
    private bool StockExpired() =>
        !Context!.User!.Shops.TryGetValue(WorldData.BLACK_MARKET_ID, out var stock) || stock.IsExpired(DeviceClock.UtcNow);

    private void ShowRefreshPrice(bool free)
    {
        if (free == freeRefreshShown)
        {
            return;
        }

        freeRefreshShown = free;
        RefreshButton.Set(Context!, free ? 0 : Context!.World!.globals.MarketRefreshPrice, CurrencyType.HC);
    }
}
