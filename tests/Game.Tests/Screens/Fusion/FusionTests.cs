/*
 * Plays unit fusion through the hire screen's fusion tab: filling a recipe's slots, fusing, and
 * refusing a unit that is too strong. Each test gives the user units in the ScreenGame.Start
 * callback through Own, then opens the tab with OpenFusion. Tapping a slot opens the sacrifice
 * dialog, where cards are named "Unit_" plus the unit's id, so the ids noted during setup are what
 * later taps aim at. Both tests use the first recipe in the world data.
 */
using PortKelm.Game.Screens.Fusion;
using PortKelm.Game.Screens.Hire;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.Screens.Fusion;

public sealed class FusionTests
{
    [Fact]
    public void Prepared_units_are_attached_slot_by_slot_and_fused_into_the_recipes_unit()
    {
        // Filled inside the setup callback in the order of the recipe's inputs, so inputs[slot] is
        // the unit made for that slot.
        var inputs = new List<int>();
        using var game = ScreenGame.Start((user, world) =>
        {
            user.SC = 1_000_000;
            var recipe = world.fusionRecipes.Values.First();
            inputs.AddRange(recipe.inputUnitIDs.Select(kind => Own(user, world, kind, recipe.inputUnitSacrificeGrade, ready: true).Id));
        });
        var recipe = game.World().fusionRecipes.Values.First();
        var tab = OpenFusion(game);
        Assert.False(tab.FuseButton.Interactable);

        // The dialog is opened again for each slot. The waits let it appear before its cards are
        // tapped, and let the assignment finish before the next slot.
        for (var slot = 0; slot < inputs.Count; slot++)
        {
            game.Tap(tab.RecipeWidget.RequiredUnitWidgets[slot].SceneObject);
            game.Runner.RunFor(0.5);
            game.Tap(FusionRecipeWidget.SacrificeDialogId, "Unit_" + inputs[slot]);
            game.Tap(FusionRecipeWidget.SacrificeDialogId, "AssignButton");
            game.Runner.RunFor(1);
        }

        Assert.All(tab.RecipeWidget.RequiredUnitWidgets.Take(inputs.Count), slot => Assert.True(slot.Checked));
        Assert.True(tab.FuseButton.Interactable);
        // Read just before fusing, so the difference afterwards is the price alone.
        var sc = game.User().SC;

        game.Tap(tab.FuseButton.SceneObject);
        game.Runner.RunFor(1);

        Assert.Equal(sc - recipe.fusePriceSC, game.User().SC);
        Assert.All(inputs, id => Assert.False(game.User().Units.ContainsKey(id)));
        Assert.Contains(game.User().Units.Values, u => u.PrototypeId == recipe.resultUnitID);
        // After the fusion the slots must drop the used units and show the recipe's prototype
        // again, which is also why the button goes dead.
        Assert.All(tab.RecipeWidget.RequiredUnitWidgets.Take(inputs.Count), slot => Assert.Equal(UnitInfoWidget.PrototypeUnitId, slot.Definition!.Id));
        Assert.False(tab.FuseButton.Interactable);
    }

    [Fact]
    public void A_unit_too_strong_for_the_recipe_stands_last_dimmed_and_says_why_when_tapped()
    {
        int strong = 0, fit = 0;
        using var game = ScreenGame.Start((user, world) =>
        {
            var recipe = world.fusionRecipes.Values.First();
            // One star above the recipe's grade is the smallest excess, so this tests the limit
            // itself; the second unit, at star 1, is acceptable.
            strong = Own(user, world, recipe.inputUnitIDs[0], recipe.inputUnitSacrificeGrade + 1, ready: false).Id;
            fit = Own(user, world, recipe.inputUnitIDs[0], 1, ready: false).Id;
        });
        var tab = OpenFusion(game);
        game.Tap(tab.RecipeWidget.RequiredUnitWidgets[0].SceneObject);
        game.Runner.RunFor(0.5);
        var dialog = game.Area<AssignFusionSacrificeDialogController>(FusionRecipeWidget.SacrificeDialogId);
        var cards = game.Area<AssignFusionSacrificeDialogView>(FusionRecipeWidget.SacrificeDialogId).UnitWidgetsParent.Children;

        game.Tap(FusionRecipeWidget.SacrificeDialogId, "Unit_" + strong);
        game.Runner.RunFor(0.5);

        Assert.Equal("Unit_" + strong, cards[^1].Name);
        Assert.True(cards[^1].GetComponent<UnitInfoWidget>()!.Selected);
        Assert.True(game.Ui.IsAreaVisible("MessageDialog"));
        // The tapped card is marked as selected, yet the dialog keeps no chosen unit, so a unit
        // that is too strong cannot be assigned.
        Assert.Null(dialog.SelectedWidget);

        // The message is closed first so that the next tap lands on the dialog's cards.
        game.Tap("MessageDialog", "MessageDialogCloseButton");
        game.Runner.RunFor(0.5);
        game.Tap(FusionRecipeWidget.SacrificeDialogId, "Unit_" + fit);
        Assert.Equal(fit, dialog.SelectedWidget!.Definition!.Id);
    }

    private static HireDialogFusionTab OpenFusion(TestGame game)
    {
        game.Open(HireDialogController.AreaId);
        game.Tap(HireDialogController.AreaId, "FusionTabButton");
        game.Runner.RunFor(0.5);
        return game.Area<HireDialogFusionTab>(HireDialogController.AreaId);
    }

    /// <summary>
    /// With ready set, the unit is awakened as far as its stars and stands at that star's top
    /// level; star 3 reads maxLevel[2]. The star must therefore be at least 1. Otherwise it stays
    /// at level 1 without awakening. Storing it under its id makes it the user's.
    /// </summary>
    private static UnitInfo Own(User user, WorldData world, string kind, int star, bool ready)
    {
        var unit = UserActionLogicTools.CreateUnit(user, world, kind, 1);
        unit.Star = star;
        unit.AwakeningState = ready ? star : 0;
        unit.Level = ready ? world.stats.maxLevel[star - 1] : 1;
        user.Units[unit.Id] = unit;
        return unit;
    }
}
