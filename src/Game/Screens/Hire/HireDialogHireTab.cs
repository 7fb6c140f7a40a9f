/*
 * Lists the contracts, keeps the chosen one with its price, and carries out the hire. Refresh
 * reads the world and profile and spreads the cells over two lists; a click on a cell runs
 * SelectSummoningItem, which fills SelectedItem and the price button; that button runs SummonUnit,
 * whose result goes to WaitForSummonedUnit. SelectedItem.Definition is the only record of the
 * choice, so null there means nothing is chosen. Init must run before the others, as it creates
 * the reveal and finds the price button.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Screens.Hire;

/// <summary>
/// The hire page: the contracts the player can spend first, the rest folded away, the chosen one beside them with
/// the price of a hire. A hire shows the new unit, and the level-up notice only once the player has seen it.
/// </summary>
public sealed class HireDialogHireTab : TabSheet
{
    public const string LevelUpDialogId = NewUnitReveal.LevelUpDialogId;

    /// <summary>
    /// Cells in the order they were made, kept for reuse and never removed; index i shows item i of
    /// the latest list.
    /// </summary>
    private readonly List<SummonItemWidget> widgets = [];
    private PriceButton priceButton = null!;
    private NewUnitReveal reveal = null!;

    public required KelmButton SummonButton { get; init; }

    public required ItemWidget SelectedItem { get; init; }

    /// <summary>Shown in place of the chosen contract and its price while none is chosen.</summary>
    public SceneObject? EmptyStage { get; init; }

    public required ScrollView Scroll { get; init; }

    public required SceneObject MainContractsParent { get; init; }

    public required SceneObject OtherContractsParent { get; init; }

    public required Template CellTemplate { get; init; }

    public required KelmButton OtherContractsButton { get; init; }

    /// <summary>Contracts listed with the main ones even while the player cannot spend them.</summary>
    public IReadOnlyList<string> IdsToShowByDefault { get; init; } = [];

    /// <summary>The new gangster's moment before their sheet opens.</summary>
    public HireArrival? Arrival { get; init; }

    public IReadOnlyList<SummonItemWidget> Widgets => widgets;

    public bool OtherContractsShown => OtherContractsParent.ActiveSelf;

    public override void Init(UIContext context)
    {
        base.Init(context);
        // One reveal serves every hire of this page, so a level-up still waiting from one hire is
        // remembered when the next comes.
        reveal = new NewUnitReveal(context.Manager, Arrival);
        // The price button sits on the same object as the summon button; a layout that leaves it
        // out fails here and not at the first hire.
        priceButton = SummonButton.SceneObject.GetComponent<PriceButton>()
            ?? throw new InvalidOperationException("The summon button carries no price button.");
        priceButton.RegisterAction(SummonUnit);
        OtherContractsButton.RegisterAction(InteractionType.Click, OtherContractsButtonClickedHandler, onlyOnInteractable: true);
    }

    public void Refresh() => PopulateSummoningWidgets(Contracts.All(Context!.World!), Context, SelectSummoningItem);

    /// <summary>
    /// Existing cells are refilled by index and new ones made only when the list outgrows them.
    /// clickAction is bound when a cell is made, so a reused cell keeps the action it was given
    /// first.
    /// </summary>
    public void PopulateSummoningWidgets(IReadOnlyList<ItemDefinition> items, UIContext context, Action<SummonItemWidget> clickAction)
    {
        var user = context.User!;
        for (var i = 0; i < items.Count; i++)
        {
            var contract = items[i];
            var amount = Contracts.Held(user, contract.ItemId);
            var required = Contracts.Required(context.World!, contract.ItemId);
            // With 4 held and 10 required the contract goes among the others; with 10 held it
            // moves to the main list. An id in IdsToShowByDefault stays in the main list whatever
            // is held.
            var container = amount >= required || IdsToShowByDefault.Contains(contract.ItemId) ? MainContractsParent : OtherContractsParent;
            var cell = i < widgets.Count ? widgets[i] : MakeCell(container, clickAction);
            // A reused cell may sit in the wrong list, either because its index now stands for
            // another contract or because a hire changed the count.
            if (cell.SceneObject.Parent != container)
            {
                cell.SceneObject.SetParent(container, keepWorldPlacement: false);
            }

            cell.SetSummonItemDef(contract, amount, required);
            cell.SceneObject.Name = SummonItemWidget.NamePrefix + contract.ItemId;
            cell.SceneObject.SetActive(true);
        }

        // After a shorter list, say 5 items over 8 cells, the last 3 are hidden and wait for a
        // longer one.
        foreach (var surplus in widgets.Skip(items.Count).Where(w => w.SceneObject.ActiveSelf))
        {
            surplus.SceneObject.SetActive(false);
        }
    }

    public void ShowOtherContracts(bool show) => OtherContractsParent.SetActive(show);

    public void SelectSummoningItem(SummonItemWidget cell)
    {
        var contract = cell.Contract!;
        var user = Context!.User!;
        // A contract the player cannot afford leaves the earlier choice untouched. One that
        // requires 0 passes even with none held, since 0 is not less than 0.
        if (Contracts.Held(user, contract.ItemId) < Contracts.Required(Context.World!, contract.ItemId))
        {
            return;
        }

        // The count comes from ShownCount, which gives -1 for the gold contract in place of an
        // amount.
        SelectedItem.Set(contract, Contracts.ShownCount(user, contract.ItemId), 0);
        ShowPrice(true);
        // The contract's item id is also its key in summons, so a contract that can be chosen
        // needs an entry there.
        var (price, currency) = Contracts.PriceOf(Context.World!.summons[contract.ItemId]);
        priceButton.Set(Context, price, currency);
    }

    public async Task SummonUnit()
    {
        // The choice can be empty here, and then no action is sent.
        if (SelectedItem.Definition is not { } contract)
        {
            return;
        }

        var result = await Core.Services.ServiceLocator.GetService<IUserActions>().SummonUnitAsync(contract.ItemId);
        WaitForSummonedUnit(result);
    }

    public void WaitForSummonedUnit(SummonUnitResult result)
    {
        // The cells are refilled first because the hire may have spent contracts, which can move a
        // cell to the other list. This happens for a failed result too.
        Refresh();
        // This starts the arrival without waiting for it, so the selection below is updated while
        // the card is still coming in.
        reveal.Show(result);
        if (SelectedItem.Definition is { } contract)
        {
            var user = Context!.User!;
            // Once the last one is spent the stage returns to its empty state; otherwise the same
            // contract stays chosen with its new count, ready for another hire.
            if (Contracts.Held(user, contract.ItemId) == 0)
            {
                ClearSelection();
            }
            else
            {
                SelectedItem.Set(contract, Contracts.ShownCount(user, contract.ItemId), 0);
            }
        }
    }

    protected override void OnShow()
    {
        // Every showing starts with no choice, the list at its top and the other contracts folded,
        // whatever the player left behind.
        ClearSelection();
        Scroll.VerticalNormalizedPosition = 1;
        Refresh();
        ShowOtherContracts(false);
    }

    protected override void OnHide() => Context?.Manager.Hide(UnitInfoWidget.UnitInfoPanelId);

    private Task OtherContractsButtonClickedHandler()
    {
        ShowOtherContracts(!OtherContractsShown);
        return Task.CompletedTask;
    }

    private void ClearSelection()
    {
        SelectedItem.Definition = null;
        ShowPrice(false);
    }

    /// <summary>
    /// The chosen contract with its button and the empty stage are opposites, switched together
    /// here so that both never show at once.
    /// </summary>
    private void ShowPrice(bool shown)
    {
        SummonButton.SceneObject.SetActive(shown);
        SelectedItem.SceneObject.SetActive(shown);
        EmptyStage?.SetActive(!shown);
    }

    private SummonItemWidget MakeCell(SceneObject container, Action<SummonItemWidget> clickAction)
    {
        var cell = CellTemplate.Instantiate(container).GetComponent<SummonItemWidget>()
            ?? throw new InvalidOperationException($"The contract template {CellTemplate} holds no contract cell.");
        // The handler captures the cell, not a contract, so after reuse a click acts on the
        // contract the cell holds at that moment.
        cell.Button.RegisterAction(InteractionType.Click, () =>
        {
            clickAction(cell);
            return Task.CompletedTask;
        }, onlyOnInteractable: true);
        widgets.Add(cell);
        return cell;
    }
}
