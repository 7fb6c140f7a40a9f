using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Fusion;

/// <summary>A fusion recipe the player is filling: the owned units attached to it so far.</summary>
public sealed class FusionRecipeProgress
{
    public string recipeUnitID;
    public HashSet<int> attachedUnits;

    [JsonConstructor]
    public FusionRecipeProgress(string recipeUnitID, int[]? attachedUnits)
    {
        this.recipeUnitID = recipeUnitID;
        this.attachedUnits = [.. attachedUnits ?? []];
    }
}
