/*
 * Collects units for a fusion recipe and fuses them into the recipe's result. An attachment is
 * recorded twice, in the recipe's progress entry and in the unit's fusionRecipe field, and
 * attaching and detaching update both together. IFusionTools decides whether each step is allowed
 * and hands back the objects to change. FuseRecipeUnits then creates the new unit, takes the
 * price, uses up the attached units and closes the progress entry.
 */
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>Attaches a free unit to a recipe. Whether the unit fits the recipe is the screen's business.</summary>
    public static DefaultResult IncludeUnitToFusionRecipe(IUserData user, IFusionTools fusionTools, string recipeUnitId, int unitId)
    {
        if (!fusionTools.CanIncludeToRecipe(recipeUnitId, unitId, out var unit) || unit is null)
        {
            return RuleResults.Refuse<DefaultResult>(ErrorCodeResult.UNIT_RECIPE_ERROR);
        }

        // The first unit attached creates the progress entry; later ones join its list.
        if (user.Progress.FusionsInProgress.TryGetValue(recipeUnitId, out var progress))
        {
            progress.attachedUnits.Add(unitId);
        }
        else
        {
            user.Progress.FusionsInProgress[recipeUnitId] = new FusionRecipeProgress(recipeUnitId, [unitId]);
        }

        unit.fusionRecipe = recipeUnitId;
        return RuleResults.Ok<DefaultResult>();
    }

    /// <summary>Detaches a unit; a recipe left with no unit is no longer in progress.</summary>
    public static DefaultResult RemoveUnitFromFusionRecipe(IUserData user, IFusionTools fusionTools, string recipeUnitId, int unitId)
    {
        if (!fusionTools.CanRemoveFromRecipe(recipeUnitId, unitId, out var unit, out var progress) || unit is null || progress is null)
        {
            return RuleResults.Refuse<DefaultResult>(ErrorCodeResult.UNIT_RECIPE_ERROR);
        }

        unit.fusionRecipe = null;
        progress.attachedUnits.Remove(unitId);
        // Dropping the empty entry means a recipe with a progress entry has at least one unit
        // attached after a detach.
        if (progress.attachedUnits.Count == 0)
        {
            user.Progress.FusionsInProgress.Remove(recipeUnitId);
        }

        return RuleResults.Ok<DefaultResult>();
    }

    /// <summary>Fuses the attached units into the recipe's unit. Their gear comes off for free and stays in the inventory.</summary>
    public static SummonUnitResult FuseRecipeUnits(
        IUserData user, WorldData world, IGearTools gearTools, IAnalyticsTracker analytics, IGoalService goals, IFusionTools fusionTools,
        string recipeUnitId)
    {
        if (!fusionTools.CanFuseRecipe(recipeUnitId, out var recipe, out var progress) || recipe is null || progress is null)
        {
            // CanFuseRecipe gives no reason, so the price is compared again to choose the code.
            // With a price of 100, holding 40 reports missing currency, even if units are missing
            // too; holding 100 reports a recipe error. The recipe id must exist in the world data.
            var price = world.fusionRecipes[recipeUnitId].fusePriceSC;
            return RuleResults.Refuse<SummonUnitResult>(UserActionLogicTools.HasEnoughCurrency(user, price, CurrencyType.SC)
                ? ErrorCodeResult.UNIT_RECIPE_ERROR
                : ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        // The summon comes before the payment, so if it fails, its result is returned with no
        // price taken and the attached units still in place.
        var result = UserActionLogicTools.SummonSpecificUnit(user, world, recipe.resultUnitID);
        if (!result.Success || result.UnitInfo is not { } fused)
        {
            return result;
        }

        UserActionLogicTools.ChangeCurrency(user, goals, -recipe.fusePriceSC, CurrencyType.SC, CurrencySource.Game);
        // Both loops run over copies, since their bodies take gear off and remove units.
        foreach (var unitId in progress.attachedUnits.ToList())
        {
            foreach (var gearId in user.Units[unitId].EquippedGear.Values.ToList())
            {
                // Gear has to come off before RemoveUnit, or it would be lost with the unit.
                RemoveGear(user, gearTools, goals, analytics, unitId, gearId, forFree: true);
            }

            UserActionLogicTools.RemoveUnit(user, unitId);
        }

        // The fused unit is stored only now, after the used units are gone, and before the
        // gang-size goals are checked against the profile.
        user.Units[fused.Id] = fused;
        user.Progress.FusionsInProgress.Remove(recipeUnitId);
        goals.TriggerGoalAddOne(GoalEventName.fusion_recipe);
        UserActionLogicTools.HandleGangSizeGoals(user, world, goals);
        return result;
    }
}
