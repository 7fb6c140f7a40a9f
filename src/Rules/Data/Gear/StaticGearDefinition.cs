/*
 * Turns the text columns of a fixed gear template into typed lists and ranges while the JSON is
 * read. Missing or blank range ends fall back to grades 1 to 6 and rarities Common to Legendary,
 * and missing sets, slots or sub stats become empty lists, so only mainStat can be null.
 */
using System.Globalization;
using Newtonsoft.Json;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Gear;

/// <summary>A fixed gear template given as a reward: the sets, grades, rarities, slots and stats it may take.</summary>
public sealed class StaticGearDefinition
{
    public const int MinGrade = 1;
    public const int MaxGrade = 6;

    public readonly string id;
    public readonly List<string> setIds;
    public readonly int gradeMin;
    public readonly int gradeMax;
    public readonly GearRarity rarityMin;
    public readonly GearRarity rarityMax;

    /// <summary>Slot numbers, from letters: A = 1, B = 2 and so on.</summary>
    public readonly List<int> slots;

    public readonly GearStat? mainStat;
    public readonly List<GearStat> subStats;

    [JsonConstructor]
    public StaticGearDefinition(
        string id, string? setId, int? gradeMin, int? gradeMax, string? rarityMin, string? rarityMax, string? slot,
        string? main, string? sub1, string? sub2, string? sub3, string? sub4)
    {
        this.id = id;
        setIds = SplitList(setId).ToList();
        this.gradeMin = gradeMin ?? MinGrade;
        this.gradeMax = gradeMax ?? MaxGrade;
        this.rarityMin = string.IsNullOrWhiteSpace(rarityMin) ? GearRarity.Common : rarityMin.ToEnum<GearRarity>();
        this.rarityMax = string.IsNullOrWhiteSpace(rarityMax) ? GearRarity.Legendary : rarityMax.ToEnum<GearRarity>();
        // The letter 'A' has code 65, so subtracting 64 gives 1; "b, F" becomes 2 and 6. Only the
        // first character of each entry counts.
        slots = SplitList(slot).Select(s => s.ToUpper(CultureInfo.InvariantCulture)[0] - 64).ToList();
        mainStat = string.IsNullOrWhiteSpace(main) ? null : main.ToEnum<GearStat>();
        subStats = new[] { sub1, sub2, sub3, sub4 }
            .Where(s => !string.IsNullOrWhiteSpace(s))
            .Select(s => s.ToEnum<GearStat>())
            .ToList();
    }

    /// <summary>
    /// Blank entries are dropped after trimming, so "A, ,B" yields two entries and the slot parser
    /// can read a first character from each.
    /// </summary>
    private static IEnumerable<string> SplitList(string? text)
        => string.IsNullOrWhiteSpace(text)
            ? []
            : text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
