/*
 * Holds one fusion recipe as read from JSON. The constructor takes up to four separate sacrifice
 * ids and packs the filled ones into a single array, so callers can loop over inputUnitIDs without
 * testing for gaps.
 */
using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Summons;

/// <summary>Which unit kind can be fused from which sacrificed kinds, at what price and grade.</summary>
public sealed class FusionRecipeDefinition
{
    [JsonProperty("unitID")]
    public readonly string resultUnitID;

    [JsonProperty("priceSC")]
    public readonly int fusePriceSC;

    [JsonProperty("sacrificeGrade")]
    public readonly int inputUnitSacrificeGrade;

    /// <summary>The non-empty sacrifice ids, in key order.</summary>
    [JsonIgnore]
    public readonly string[] inputUnitIDs;

    /// <summary>
    /// The parameters carry the JSON key names because their own names differ from the keys.
    /// </summary>
    [JsonConstructor]
    public FusionRecipeDefinition(
        [JsonProperty("unitID")] string resultUnitID,
        [JsonProperty("priceSC")] int fusePriceSC,
        [JsonProperty("sacrificeGrade")] int inputUnitSacrificeGrade,
        [JsonProperty("sacrificeID_1")] string? inputUnitID_1,
        [JsonProperty("sacrificeID_2")] string? inputUnitID_2,
        [JsonProperty("sacrificeID_3")] string? inputUnitID_3,
        [JsonProperty("sacrificeID_4")] string? inputUnitID_4)
    {
        this.resultUnitID = resultUnitID;
        this.fusePriceSC = fusePriceSC;
        this.inputUnitSacrificeGrade = inputUnitSacrificeGrade;
        // Positions are not kept: "a", null, "", "b" becomes "a", "b". Duplicates stay, and four
        // empty ids give an empty array, not null.
        inputUnitIDs = new[] { inputUnitID_1, inputUnitID_2, inputUnitID_3, inputUnitID_4 }
            .Where(id => !string.IsNullOrEmpty(id))
            .Select(id => id!)
            .ToArray();
    }
}
