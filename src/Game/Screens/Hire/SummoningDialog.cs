/*
 * Runs a hiring dialog in which the player picks a contract, sees its price and hires a unit with
 * it. Opening clears the last choice and refreshes the list and purse. A tap on a cell goes to
 * SelectSummoningItem, and the price button goes to SummonUnit, whose result passes through
 * OnSummonedUnit. There is no separate selection field: the definition held by View.SelectedItem
 * is the choice, so selecting, hiring and clearing must keep it in step with what is visible. Init
 * has to run before the rest, because it sets the price button and the reveal.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Screens.Hire;

/// <summary>The small hiring box's pieces: the purse's two counters, the contracts, the chosen one and its price.</summary>
public sealed class SummoningDialogView : Core.Components.SceneGod, IUIAreaView
{
    private readonly List<SummonItemWidget> widgets = [];

    public required CurrencyWidget HC { get; init; }

    public required CurrencyWidget SC { get; init; }

    public required KelmButton BackButton { get; init; }

    public required KelmButton SummonButton { get; init; }

    public required ItemWidget SelectedItem { get; init; }

    /// <summary>Stands in the chosen contract's place until one is picked.</summary>
    public required Engine.Widgets.Label ChooseHint { get; init; }

    public required SceneObject ScrollContentArea { get; init; }

    public required Template CellTemplate { get; init; }

    public IReadOnlyList<SummonItemWidget> Widgets => widgets;

    /// <summary>One cell per whole contract under the list, made as needed; surplus cells are switched off.</summary>
    public void PopulateSummoningWidgets(IReadOnlyList<ItemDefinition> items, Ui.Manager.UIContext context, Action<SummonItemWidget> clickAction)
    {
        // The pool of cells grows but does not shrink here. After a list of five, a list of three
        // reuses cells 0 to 2 and switches off cells 3 and 4.
        while (widgets.Count < items.Count)
        {
            var cell = CellTemplate.Instantiate(ScrollContentArea).GetComponent<SummonItemWidget>()!;
            // The handler captures the cell and not a contract, because a reused cell may carry a
            // different contract later. SelectSummoningItem reads cell.Contract at the moment of
            // the tap.
            cell.Button.RegisterAction(InteractionType.Click, () =>
            {
                clickAction(cell);
                return Task.CompletedTask;
            }, onlyOnInteractable: true);
            widgets.Add(cell);
        }

        for (var i = 0; i < widgets.Count; i++)
        {
            var active = i < items.Count;
            if (active)
            {
                // A required amount of 1 makes the cell show the plain count held, without the
                // "held / required" form.
                widgets[i].SetSummonItemDef(items[i], Contracts.Held(context.User!, items[i].ItemId), 1);
            }

            widgets[i].SceneObject.SetActive(active);
        }
    }
}

/// <summary>
/// "SummoningDialog": the older hiring box, for whole contracts only. It hires as the hire page does; nothing in
/// the game's own flow opens it.
/// </summary>
public sealed class SummoningDialogController : BaseDialogController<SummoningDialogView>
{
    public const string AreaId = "SummoningDialog";

    /// <summary>
    /// Lives on the same scene object as View.SummonButton, so switching that object on or off
    /// shows or hides the hire button.
    /// </summary>
    private PriceButton priceButton = null!;
    private NewUnitReveal reveal = null!;

    public override bool Overlay => true;

    /// <summary>
    /// Rereads the counts held and both currencies from the user, but leaves the current choice
    /// alone. OnSummonedUnit settles the choice separately.
    /// </summary>
    public void Refresh()
    {
        var user = Context!.User!;
        View.PopulateSummoningWidgets(Contracts.All(Context.World!, withPages: false), Context, SelectSummoningItem);
        View.SC.Set(Context, user.SC, CurrencyType.SC, 0);
        View.HC.Set(Context, user.HC, CurrencyType.HC, 0);
    }

    public void SelectSummoningItem(SummonItemWidget cell)
    {
        var contract = cell.Contract!;
        var amount = Contracts.Held(Context!.User!, contract.ItemId);
        // A contract the player holds none of cannot be chosen, and tapping it leaves the earlier
        // choice in place.
        if (amount <= 0)
        {
            return;
        }

        ShowChosen(contract, amount);
        var (price, currency) = Contracts.PriceOf(Context.World!.summons[contract.ItemId]);
        priceButton.Set(Context, price, currency);
    }

    public async Task SummonUnit()
    {
        if (View.SelectedItem.Definition is not { } contract)
        {
            return;
        }

        OnSummonedUnit(await ServiceLocator.GetService<IUserActions>().SummonUnitAsync(contract.ItemId));
    }

    public void OnSummonedUnit(SummonUnitResult result)
    {
        // Counts and purse are brought up to date before the reveal is shown and before the choice
        // is checked again.
        Refresh();
        reveal.Show(result);
        if (View.SelectedItem.Definition is { } contract)
        {
            var held = Contracts.Held(Context!.User!, contract.ItemId);
            // The choice survives while copies remain. With two held, one hire leaves the contract
            // chosen with a count of 1; the next brings it to 0 and clears it. The price is not
            // set again, since the contract has not changed.
            if (held == 0)
            {
                ClearSelection();
            }
            else
            {
                ShowChosen(contract, held);
            }
        }
    }

    protected override void Init()
    {
        reveal = new NewUnitReveal(Context!.Manager);
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        priceButton = View.SummonButton.SceneObject.GetComponent<PriceButton>()!;
        priceButton.RegisterAction(SummonUnit);
    }

    protected override void OnShow()
    {
        ClearSelection();
        Refresh();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The unit info panel is shown through the manager and not as a child of this dialog, so
        // it has to be hidden by its id.
        Context?.Manager.Hide(UnitInfoWidget.UnitInfoPanelId);
    }

    /// <summary>
    /// The counterpart of ClearSelection: the hint is visible exactly when the chosen item and the
    /// price button are not.
    /// </summary>
    private void ShowChosen(ItemDefinition contract, int held)
    {
        View.SelectedItem.Set(contract, held, 0);
        View.SelectedItem.SceneObject.SetActive(true);
        View.ChooseHint.SceneObject.SetActive(false);
        priceButton.SceneObject.SetActive(true);
    }

    private void ClearSelection()
    {
        // Hiding the card is not enough. SummonUnit and OnSummonedUnit both read this definition,
        // and null is what makes them treat nothing as chosen.
        View.SelectedItem.Definition = null;
        View.SelectedItem.SceneObject.SetActive(false);
        View.ChooseHint.SceneObject.SetActive(true);
        priceButton.SceneObject.SetActive(false);
    }
}
