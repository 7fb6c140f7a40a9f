/*
 * Runs the fusion page: it lists a card per recipe and shows the selected one with its price and
 * fuse button. Init registers the sacrifice signal and the button, and OnShow selects the first
 * recipe. Picking a card goes straight to SelectFusionRecipe, while a confirmed sacrifice or a
 * fuse attempt goes through Refresh, which rebuilds the cards and shows the same selection again
 * from the user's current data.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Summons;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Fusion;

/// <summary>
/// The fusion page: a card for every unit a recipe makes, and the chosen recipe with its slots and the fuse
/// button, which works only once every slot holds a ready unit and the cash is there.
/// </summary>
public sealed class HireDialogFusionTab : TabSheet
{
    public required SceneObject FusableUnitsParent { get; init; }

    public required Template CardTemplate { get; init; }

    public required FusionRecipeWidget RecipeWidget { get; init; }

    public required PriceButton FuseButton { get; init; }

    /// <summary>Shown in place of the recipe when the world has none.</summary>
    public Label? NoRecipes { get; init; }

    /// <summary>
    /// Null when the world has no recipes; Refresh passes it on as it is, and SelectFusionRecipe
    /// handles the null.
    /// </summary>
    public FusionRecipeDefinition? SelectedRecipe { get; private set; }

    public override void Init(UIContext context)
    {
        base.Init(context);
        Signals.Get<AssignFusionSacrificeSignal>().AddListener(AssignFusionSacrificeSignalHandler);
        FuseButton.RegisterAction(FuseButtonOnClickHandler);
    }

    public void Refresh()
    {
        ShowFusableUnits();
        SelectFusionRecipe(SelectedRecipe);
    }

    public void ShowFusableUnits()
    {
        // Old cards go first, or each refresh would add a second set. The loop walks a copy of the
        // children, so destroying them cannot disturb it.
        foreach (var child in FusableUnitsParent.Children.ToList())
        {
            child.Destroy();
        }

        foreach (var recipe in Context!.World!.fusionRecipes.Values)
        {
            var card = CardTemplate.Instantiate(FusableUnitsParent).GetComponent<UnitInfoWidget>()
                ?? throw new InvalidOperationException($"The card template {CardTemplate} holds no unit card.");
            card.SceneObject.Name = "Recipe_" + recipe.resultUnitID;
            card.Definition = new UnitInfo
            {
                Id = UnitInfoWidget.PrototypeUnitId,
                Level = 1,
                PrototypeId = recipe.resultUnitID,
                Star = Context.World.units[recipe.resultUnitID].baseStarGrade,
            };
            // Each card captures its own recipe, as the loop variable is new on every pass.
            card.OnClicked += () => SelectFusionRecipe(recipe);
        }
    }

    public void SelectFusionRecipe(FusionRecipeDefinition? recipe)
    {
        SelectedRecipe = recipe;
        NoRecipes?.SceneObject.SetActive(recipe is null);
        RecipeWidget.SceneObject.SetActive(recipe is not null);
        FuseButton.SceneObject.SetActive(recipe is not null);
        // Without a recipe there is no price or result id to read, so the widget is emptied and
        // the rest skipped.
        if (recipe is null)
        {
            RecipeWidget.Reset();
            return;
        }

        RecipeWidget.Set(recipe, Context!);
        FuseButton.Set(Context!, recipe.fusePriceSC, CurrencyType.SC);
        // Assigned after the price is set, so the fusion tools' answer is what the button ends up
        // with.
        FuseButton.Interactable = ServiceLocator.GetService<IFusionTools>().CanFuseRecipe(recipe.resultUnitID);
    }

    /// <summary>
    /// The unit id is not needed, because Refresh reads the attached units anew from the user's
    /// progress.
    /// </summary>
    public void AssignFusionSacrificeSignalHandler(int? unitId) => Refresh();

    public async Task FuseButtonOnClickHandler()
    {
        // The refresh waits for the attempt to finish, so slots and button show the state after
        // it.
        await RecipeWidget.AttemptFuse();
        Refresh();
    }

    protected override void OnShow()
    {
        // Each showing starts at the first recipe; an earlier choice is not kept.
        SelectedRecipe = Context!.World!.fusionRecipes.Values.FirstOrDefault();
        ShowFusableUnits();
        SelectFusionRecipe(SelectedRecipe);
    }
}
