/*
 * Keeps a pair of items, the one wanted and the one given up, which SelectItem sets together or
 * clears together. A tap on an offered card leads to SelectItem, which finds the counterpart and
 * updates cards, amounts and prices. An exchange button leads to Exchange, which awaits the
 * service and then calls Refresh to show the new stock and check the buttons again. The opener
 * passes its materials in Properties, and OnHide clears the pair before running the opener's
 * callback.
 */
using System.Globalization;
using PortKelm.Core.Services;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Screens.Upgrade.Casino;

/// <summary>
/// The area "CasinoExchangeDialog": trades awakening materials up one rarity. The player taps one of the
/// materials on offer; it is bought with a fixed number of the material one rarity below and soft currency,
/// once or five times over. Prices and checks are the rules' own, so what is shown is what is charged.
/// </summary>
public sealed class CasinoExchangeDialogController : BaseDialogController<CasinoExchangeDialogView, CasinoExchangeDialogController.Properties>, IRefreshingArea
{
    public const string AreaId = "CasinoExchangeDialog";
    public const string CannotExchangeMessage = "Can't exchange for this item";

    /// <summary>The material wanted, or none.</summary>
    public ItemDefinition? SelectedItem { get; set; }

    /// <summary>The material given up for it, or none.</summary>
    public ItemDefinition? SacrificeItem { get; set; }

    public void Refresh()
    {
        // The item chosen in advance is used only while nothing is selected, so the player's own
        // choice survives the refresh after an exchange.
        SelectedItem ??= ShownProperties?.SelectedItem;
        var world = Context!.World!;
        // Without properties the list is empty and every offered card is hidden.
        var materials = ShownProperties?.RequiredMaterials ?? [];
        for (var i = 0; i < View.RequiredMaterialsWidgets.Count; i++)
        {
            var card = View.RequiredMaterialsWidgets[i];
            card.SceneObject.SetActive(i < materials.Count);
            if (i < materials.Count)
            {
                card.Set(world.items[materials[i].name], Owned(materials[i].name), materials[i].required);
            }
        }

        // Runs even when the choice is unchanged, because it also rereads the stock and rechecks
        // the buttons; null clears the trade.
        SelectItem(SelectedItem);
    }

    /// <summary>Chooses the material wanted and finds what it is traded from; a material without one cannot be chosen.</summary>
    public void SelectItem(ItemDefinition? item)
    {
        if (item is null)
        {
            DeselectItems();
            return;
        }

        if (LocalServer.GetSacrificeAwakeningMaterial(item) is not { } sacrifice)
        {
            Context!.Manager.ShowMessage(CannotExchangeMessage);
            // A refused choice clears the earlier pair too, so the buttons cannot trade something
            // other than what was last tapped.
            DeselectItems();
            return;
        }

        SetSelectedItem(item, Owned(item.ItemId));
        SetSacrificeItem(sacrifice, Owned(sacrifice.ItemId));
        // Must come last, as it reads the two properties set just above.
        SetExchangeButtonPrices();
    }

    protected override void Init()
    {
        base.Init();
        foreach (var card in View.RequiredMaterialsWidgets)
        {
            // The definition is read at the tap and not now, so one registration in Init keeps
            // working when Refresh puts other items on the cards.
            card.OnClicked += () => SelectItem(card.Definition);
        }

        View.ExchangeOneButton.SetText("Exchange");
        View.ExchangeFiveButton.SetText("Exchange 5x");
        View.ExchangeOneButton.RegisterAction(ExchangeOne);
        View.ExchangeFiveButton.RegisterAction(ExchangeFive);
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        Refresh();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Cleared so that the next showing can take up its own item chosen in advance.
        SelectedItem = null;
        SacrificeItem = null;
        ShownProperties?.OnClose?.Invoke();
    }

    private void SetSelectedItem(ItemDefinition item, int owned)
    {
        SelectedItem = item;
        View.SelectedItem.SceneObject.SetActive(true);
        View.SelectedItem.Set(item, owned, 0);
        View.SelectedAmountText.SceneObject.SetActive(true);
        // Describes a single exchange; the text stays the same whichever button is pressed.
        View.SelectedAmountText.Text = "+1";
    }

    private void SetSacrificeItem(ItemDefinition item, int owned)
    {
        SacrificeItem = item;
        View.SacrificeItem.SceneObject.SetActive(true);
        View.SacrificeItem.Set(item, owned, 0);
        View.SacrificeAmountText.SceneObject.SetActive(true);
        // The amount for one exchange, from the world's globals: a value of 10 reads "-10".
        View.SacrificeAmountText.Text = string.Format(CultureInfo.InvariantCulture, "-{0}", Context!.World!.globals.AwakeExchangeAmount);
    }

    private void DeselectItems()
    {
        View.SelectedAmountText.SceneObject.SetActive(false);
        View.SacrificeAmountText.SceneObject.SetActive(false);
        View.SelectedItem.SceneObject.SetActive(false);
        View.SacrificeItem.SceneObject.SetActive(false);
        SelectedItem = null;
        SacrificeItem = null;
        // Runs after both properties are null, so it takes the branch that zeroes the prices and
        // disables the buttons.
        SetExchangeButtonPrices();
    }

    private void SetExchangeButtonPrices()
    {
        if (SacrificeItem is { } sacrifice && SelectedItem is { } selected)
        {
            var price = LocalServer.PriceToSacrificeAwakeningMaterial(sacrifice);
            View.ExchangeOneButton.Set(Context!, price, CurrencyType.SC);
            // Five exchanges cost five times the single price, with no discount: 200 gives 1000.
            View.ExchangeFiveButton.Set(Context!, 5 * price, CurrencyType.SC);
            // Each amount is checked by itself, so a player with enough for one exchange but not
            // for five sees only the first button enabled.
            View.ExchangeOneButton.Interactable = LocalServer.CanExchangeCasinoMaterials(sacrifice, selected, 1);
            View.ExchangeFiveButton.Interactable = LocalServer.CanExchangeCasinoMaterials(sacrifice, selected, 5);
        }
        else
        {
            View.ExchangeOneButton.Set(Context!, 0, CurrencyType.SC);
            View.ExchangeFiveButton.Set(Context!, 0, CurrencyType.SC);
            View.ExchangeOneButton.Interactable = false;
            View.ExchangeFiveButton.Interactable = false;
        }
    }

    private Task ExchangeOne() => Exchange(1);

    private Task ExchangeFive() => Exchange(5);

    private async Task Exchange(int amount)
    {
        // Does nothing unless both halves of the trade are known.
        if (SacrificeItem is not { } sacrifice || SelectedItem is not { } selected)
        {
            return;
        }

        await ServiceLocator.GetService<IUserActions>().ExchangeCasinoMaterialAsync(sacrifice, selected, amount);
        // Waits for the exchange to finish, so that the counts shown include it.
        Refresh();
    }

    /// <summary>
    /// An item missing from the stock counts as 0.
    /// </summary>
    private int Owned(string itemId) => Context!.User!.Items.GetValueOrDefault(itemId);

    /// <summary>The materials to offer, a material chosen in advance, and what to do when the exchange closes.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public IReadOnlyList<RequiredAwakeningMaterial> RequiredMaterials { get; init; } = [];

        public ItemDefinition? SelectedItem { get; init; }

        /// <summary>
        /// Called from OnHide; the awakening tab passes its Populate here to redraw with the new
        /// stock.
        /// </summary>
        public Action? OnClose { get; init; }
    }
}
