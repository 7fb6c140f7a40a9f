/*
 * Every showing asks the user actions for the current offers and, once the answer arrives, brings
 * the grid's cells in line with it. Cells live on between showings and are refilled only when
 * there are none or the result reports changed content, so their positions match the offers of the
 * last fill. The store card and the fade-in follow every answer, refilled or not.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Screens.Shop.CashShop;

/// <summary>
/// The cash shop: cash packs for gold and gold packs from the store, refilled on every showing. Without a store
/// the gold packs are not offered, and a card in their place says the store is closed.
/// </summary>
public sealed class ShopDialogCashShopTab : TabSheet
{
    public const string PageId = "CashShopTab";

    public const string StoreClosedName = "StoreClosed";

    private readonly List<CashShopItem> items = [];

    public required Template CellTemplate { get; init; }

    public required SceneObject GridParent { get; init; }

    public required StaggeredChildFadeIn StaggerFadeIn { get; init; }

    public required SceneObject StoreClosed { get; init; }

    public IReadOnlyList<CashShopItem> Items => items;

    public void OnGettingShopItems(ShopItemsResult result)
    {
        // The empty check covers the first answer, which has to fill the grid even if it reports
        // no change.
        if (items.Count == 0 || result.ShopContentUpdated)
        {
            Fill(result);
        }

        StoreClosed.SetActive(!StoreIsOpen());

        StaggerFadeIn.AnimateFadeIn();
    }

    protected override void OnShow() => FetchAsync().Forget();

    private async Task FetchAsync()
    {
        var result = await ServiceLocator.GetService<IUserActions>().GetCashShopItemsAsync();
        OnGettingShopItems(result);
    }

    /// <summary>
    /// HasService comes first, so GetService runs only where a store is registered; one not yet
    /// initialised counts as closed.
    /// </summary>
    private static bool StoreIsOpen() => ServiceLocator.HasService<IAPService>() && ServiceLocator.GetService<IAPService>().IsInitialized;

    private void Fill(ShopItemsResult result)
    {
        for (var i = 0; i < result.Items.Count; i++)
        {
            // Cells are reused by position: with 3 cells and 5 offers, three are repopulated and
            // Pack4 and Pack5 are made.
            if (i >= items.Count)
            {
                var cell = CellTemplate.Instantiate(GridParent).GetComponent<CashShopItem>()
                    ?? throw new InvalidOperationException($"The pack template {CellTemplate} holds no pack cell.");
                cell.SceneObject.Name = "Pack" + (i + 1);
                items.Add(cell);
            }

            items[i].Populate(Context!, result.Items[i], WorldData.CASH_SHOP_MARKET_ID, i);
        }

        // Surplus cells go from the end, so the indices of those that stay still match their
        // offers.
        while (items.Count > result.Items.Count)
        {
            items[^1].SceneObject.Destroy();
            items.RemoveAt(items.Count - 1);
        }
    }
}
