using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Summons;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Fusion;

/// <summary>
/// Fusion rules over one profile. They change nothing: which kinds may be attached and whether a kind is
/// attached twice are left to the user actions.
/// </summary>
public sealed class FusionTools(IUserData user, WorldData world, IUnitCalculator calculator) : IFusionTools
{
    public bool CanFuseRecipe(string recipeUnitId) => CanFuseRecipe(recipeUnitId, out _, out _);

    /// <summary>Every ingredient attached, each at the recipe's star and awakening and at its top level, and the price held.</summary>
    public bool CanFuseRecipe(string recipeUnitId, out FusionRecipeDefinition? definition, out FusionRecipeProgress? progress)
    {
        progress = null;
        if (!world.fusionRecipes.TryGetValue(recipeUnitId, out definition)
            || !user.Progress.FusionsInProgress.TryGetValue(recipeUnitId, out progress))
        {
            return false;
        }

        var recipe = definition;
        var attached = progress;
        return attached.attachedUnits.Count == recipe.inputUnitIDs.Length
            && user.Tools.HasEnoughCurrency(recipe.fusePriceSC, CurrencyType.SC)
            && attached.attachedUnits.All(unitId => UnitReadyToUse(unitId, recipe, attached));
    }

    public bool UnitReadyToUse(int unitId, FusionRecipeDefinition definition, FusionRecipeProgress? progress) =>
        user.Units.TryGetValue(unitId, out var unit)
        && unit.Star == definition.inputUnitSacrificeGrade
        && unit.AwakeningState == definition.inputUnitSacrificeGrade
        && !string.IsNullOrEmpty(unit.fusionRecipe)
        && unit.fusionRecipe == definition.resultUnitID
        && unit.Level == calculator.MaxLevel(unit.Star);

    public bool UnitOverleveled(int unitId, FusionRecipeDefinition definition) =>
        user.Units.TryGetValue(unitId, out var unit) && unit.Star > definition.inputUnitSacrificeGrade;

    public bool CanIncludeToRecipe(string recipeUnitId, int unitId) => CanIncludeToRecipe(recipeUnitId, unitId, out _);

    /// <summary>A free unit may join a known recipe even before the recipe has any progress.</summary>
    public bool CanIncludeToRecipe(string recipeUnitId, int unitId, out UnitInfo? unitInfo)
    {
        unitInfo = null;
        return world.fusionRecipes.ContainsKey(recipeUnitId)
            && user.Units.TryGetValue(unitId, out unitInfo)
            && !unitInfo.IsUsedInFusionRecipe;
    }

    public bool CanRemoveFromRecipe(string recipeUnitId, int unitId) => CanRemoveFromRecipe(recipeUnitId, unitId, out _, out _);

    public bool CanRemoveFromRecipe(string recipeUnitId, int unitId, out UnitInfo? unitInfo, out FusionRecipeProgress? progress)
    {
        unitInfo = null;
        return user.Progress.FusionsInProgress.TryGetValue(recipeUnitId, out progress)
            && user.Units.TryGetValue(unitId, out unitInfo);
    }

    /// <summary>The unit must exist; an attached unit cannot be destroyed.</summary>
    public bool CanDestroyUnit(int unitId) => !user.Units[unitId].IsUsedInFusionRecipe;

    /// <summary>An attached unit can still rank up until it reaches the recipe's star.</summary>
    public bool CanEvolveUnit(int unitId)
    {
        var unit = user.Units[unitId];
        return !unit.IsUsedInFusionRecipe || unit.Star < world.fusionRecipes[unit.fusionRecipe!].inputUnitSacrificeGrade;
    }
}
