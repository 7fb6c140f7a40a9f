/*
 * Answers questions about fusing, attaching, removing, destroying and evolving units; overloads
 * with out parameters also hand back the records they looked up.
 */
using PortKelm.Rules.Data.Summons;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Data.Fusion;

/// <summary>The yes-or-no rules of fusion recipes that the user actions enforce and the screens show.</summary>
public interface IFusionTools
{
    bool CanFuseRecipe(string recipeUnitId);

    /// <summary>
    /// A false result can still fill definition, as when the recipe is known but has no progress.
    /// </summary>
    bool CanFuseRecipe(string recipeUnitId, out FusionRecipeDefinition? definition, out FusionRecipeProgress? progress);

    bool UnitReadyToUse(int unitId, FusionRecipeDefinition definition, FusionRecipeProgress? progress);

    bool UnitOverleveled(int unitId, FusionRecipeDefinition definition);

    bool CanIncludeToRecipe(string recipeUnitId, int unitId);

    bool CanIncludeToRecipe(string recipeUnitId, int unitId, out UnitInfo? unitInfo);

    bool CanRemoveFromRecipe(string recipeUnitId, int unitId);

    bool CanRemoveFromRecipe(string recipeUnitId, int unitId, out UnitInfo? unitInfo, out FusionRecipeProgress? progress);

    bool CanDestroyUnit(int unitId);

    /// <summary>
    /// With a sacrifice grade of 5, an attached unit may evolve at star 4 but not at 5.
    /// </summary>
    bool CanEvolveUnit(int unitId);
}
