using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Gear;

/// <summary>
/// One gear piece the player owns. Only its fields are stored; the statistics and the sell value are
/// regenerated from the seed by the gear rules whenever the piece is loaded, created or enhanced.
/// </summary>
public sealed class GearInfo
{
    public const int PREVIEW_ID = -99;

    public int Id { get; set; }

    [JsonProperty("StatId")]
    public long StatRngSeed { get; set; }

    public string GearSetId { get; set; } = "";

    public int Slot { get; set; }

    public int Level { get; set; }

    public int Grade { get; set; }

    public GearRarity Rarity { get; set; }

    public string? StaticGearId { get; set; }

    public int EquippedBy { get; set; }

    [JsonIgnore]
    public int Price { get; set; }

    /// <summary>The main stat first, then the sub stats in the order they were gained.</summary>
    [JsonIgnore]
    public List<GearStatValue> Stats { get; } = [];

    [JsonIgnore]
    public bool IsEquipped => EquippedBy != 0;

    [JsonIgnore]
    public GearStat BaseStatType => Stats.Count > 0
        ? Stats[0].Stat
        : throw new ArgumentOutOfRangeException(nameof(Stats), "You have to recalculate gear stats to access base type");

    [JsonIgnore]
    public int BaseStatValue => Stats.Count > 0
        ? Stats[0].Value
        : throw new ArgumentOutOfRangeException(nameof(Stats), "You have to recalculate gear stats to access base value");
}
