/*
 * Lets the player pick which owned unit fills one slot of a fusion recipe. Refresh rebuilds the
 * cards from the user's units and ticks the one already attached; taps then only move the tick.
 * Nothing is sent until Assign is pressed, which asks for the old unit's removal and the chosen
 * one's inclusion, then signals and closes. The attached unit's id and the ticked card are held
 * apart, so the choice can change while the id to remove stays known.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Summons;

namespace PortKelm.Game.Screens.Fusion;

/// <summary>
/// "AssignFusionSacrificeDialog": the player's units of the kind one recipe slot wants. The attached one is ticked;
/// units too strong or promised to another recipe stand last, dimmed, and explain why when tapped. Assign swaps
/// the attached unit for the chosen one.
/// </summary>
public sealed class AssignFusionSacrificeDialogController
    : BaseModalDialogController<AssignFusionSacrificeDialogView, AssignFusionSacrificeDialogController.Properties>
{
    public const string AreaId = "AssignFusionSacrificeDialog";

    private UnitInfoWidget? selectedWidget;
    /// <summary>
    /// The id found attached at the last Refresh, replaced when an inclusion succeeds; ticking a
    /// card does not touch it.
    /// </summary>
    private int? selectedUnit;

    public override bool Overlay => true;

    public UnitInfoWidget? SelectedWidget => selectedWidget;

    public void Refresh()
    {
        var view = View;
        // The children are copied to a list first, so destroying them cannot disturb the loop.
        foreach (var child in view.UnitWidgetsParent.Children.ToList())
        {
            child.Destroy();
        }

        // Must be cleared before the cards are made: SelectWidget works as a toggle against this
        // field, and the old card is being destroyed.
        selectedWidget = null;
        var recipe = ShownProperties!.Recipe;
        var kind = ShownProperties.RequiredUnitID;
        var user = Context!.User!;
        selectedUnit = AttachedUnitOfKind(recipe, kind);

        var fusion = ServiceLocator.GetService<IFusionTools>();
        var unavailable = new List<UnitInfoWidget>();
        foreach (var unit in user.Units.Values.Where(u => u.PrototypeId == kind))
        {
            var card = view.CardTemplate.Instantiate(view.UnitWidgetsParent).GetComponent<UnitInfoWidget>()!;
            card.SceneObject.Name = "Unit_" + unit.Id;
            card.Definition = unit;
            if (selectedUnit == unit.Id)
            {
                SelectWidget(card);
            }

            var overleveled = fusion.UnitOverleveled(unit.Id, recipe);
            // Being promised to this same recipe does not count as another, so the unit now
            // attached is not ruled out by its own membership.
            var usedInAnotherRecipe = unit.IsUsedInFusionRecipe && unit.fusionRecipe != recipe.resultUnitID;
            if (usedInAnotherRecipe || overleveled)
            {
                // A dimmed card takes no input as a card, but its tap still explains why it cannot be chosen.
                unavailable.Add(card);
                card.Button!.RegisterAction(InteractionType.Click, () => Explain(card, overleveled, usedInAnotherRecipe), onlyOnInteractable: false);
            }
            else
            {
                // Both flags are false here, so the tap goes straight to SelectWidget. They are
                // captured as they stood at this Refresh.
                card.OnClicked += () => TrySelectedWidget(card, overleveled, usedInAnotherRecipe);
            }
        }

        // Moved only after all cards exist, so they end behind the others and keep their own
        // order: with A and C unavailable, A, B, C becomes B, A, C.
        foreach (var card in unavailable)
        {
            card.SceneObject.SetAsLastSibling();
            card.Selected = true;
        }

        view.NoMatchObject.SetActive(view.UnitWidgetsParent.Children.Count == 0);
    }

    public void TrySelectedWidget(UnitInfoWidget card, bool overleveled, bool usedInAnotherRecipe)
    {
        // Checked first, so a unit that is both too strong and promised elsewhere gives only this
        // message.
        if (overleveled)
        {
            Context!.Manager.ShowMessage(UiLookups.Text(Context, "STR_UI_OVERLEVELED"));
        }
        else if (usedInAnotherRecipe)
        {
            Context!.Manager.ShowMessage(UiLookups.Text(Context, "STR_UI_USED_IN_ANOTHER_RECIPE"));
        }
        else
        {
            SelectWidget(card);
        }
    }

    /// <summary>Chooses a card, or lets go of it when it is the one already chosen.</summary>
    public void SelectWidget(UnitInfoWidget card)
    {
        var previous = selectedWidget;
        if (previous is not null)
        {
            previous.Checked = false;
        }

        // With A ticked, tapping A leaves nothing chosen, while tapping B unticks A and ticks B.
        selectedWidget = previous == card ? null : card;
        if (selectedWidget is not null)
        {
            selectedWidget.Checked = true;
        }
    }

    public async Task AssignButtonOnClickedHandler()
    {
        // Starts first because it reads the attached id before Assign can replace it; neither call
        // is awaited until both have begun.
        var removal = Unassign();
        // With no card ticked only the removal runs, which is how a slot is emptied.
        var inclusion = selectedWidget?.Definition is { } chosen ? Assign(chosen.Id) : Task.CompletedTask;
        // An exception from either call surfaces here, so the signal is not sent and the dialog
        // stays open.
        await Task.WhenAll(removal, inclusion);
        Signals.Get<AssignFusionSacrificeSignal>().Dispatch(selectedUnit);
        await Close();
    }

    public async Task Unassign()
    {
        if (selectedUnit is { } unit)
        {
            await ServiceLocator.GetService<IUserActions>().RemoveUnitFromFusionRecipeAsync(ShownProperties!.Recipe.resultUnitID, unit);
        }
    }

    public async Task Assign(int unitId)
    {
        var result = await ServiceLocator.GetService<IUserActions>().IncludeUnitToFusionRecipeAsync(ShownProperties!.Recipe.resultUnitID, unitId);
        // A refused inclusion leaves the id as it was.
        if (result.Success)
        {
            selectedUnit = unitId;
        }
    }

    /// <summary>
    /// Gives the tap the Task its action returns. It is wired only to cards with at least one flag
    /// set, so it ends in a message and not in a selection.
    /// </summary>
    private Task Explain(UnitInfoWidget card, bool overleveled, bool usedInAnotherRecipe)
    {
        TrySelectedWidget(card, overleveled, usedInAnotherRecipe);
        return Task.CompletedTask;
    }

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.AssignButton.RegisterAction(InteractionType.Click, AssignButtonOnClickedHandler, onlyOnInteractable: true);
    }

    protected override void OnShow() => Refresh();

    /// <summary>
    /// Progress is filed under the recipe's result unit; a recipe not yet begun gives null.
    /// Otherwise the first attached id that the user still owns and that is of the wanted kind
    /// wins: for attached units 4 and 9, where only 9 is of that kind, the result is 9.
    /// </summary>
    private int? AttachedUnitOfKind(FusionRecipeDefinition recipe, string kind)
    {
        var user = Context!.User!;
        if (!user.Progress.FusionsInProgress.TryGetValue(recipe.resultUnitID, out var progress))
        {
            return null;
        }

        foreach (var id in progress.attachedUnits)
        {
            if (user.Units.TryGetValue(id, out var unit) && unit.PrototypeId == kind)
            {
                return id;
            }
        }

        return null;
    }

    /// <summary>The recipe being filled and the kind of unit its slot wants.</summary>
    public sealed class Properties : Ui.Areas.IUIAreaProperties
    {
        public required FusionRecipeDefinition Recipe { get; init; }

        public required string RequiredUnitID { get; init; }
    }
}
