using Newtonsoft.Json;
using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Summons;

/// <summary>The player's experience steps and the experience bonuses for wins, fusions, evolutions and summons.</summary>
public sealed class PlayerLevelDefinition
{
    /// <summary>Xp[i] is the experience needed from level i + 1 to level i + 2.</summary>
    public List<int> Xp = [];

    [JsonProperty("Params")]
    private readonly StringKeyAwareDictionary<int> Params = [];

    [JsonIgnore]
    public int MaxLevel => Xp.Count;

    [JsonIgnore]
    public int WinBonus => Params["win"];

    [JsonIgnore]
    public int FusionBonus => Params["fusion"];

    [JsonIgnore]
    public int EvolveBonus => Params["evolve"];

    [JsonIgnore]
    public int FusionRecipeBonus => Params["fusionRecipe"];

    public int GetSummonBonus(int stars) => Params["summon" + stars.ToString(System.Globalization.CultureInfo.InvariantCulture)];
}
