/*
 * Stores the modifier and critical boost of each attacker and defender pair in a flat list. The
 * data comes either from JSON records or from the parameterless constructor, which starts neutral
 * and can then be changed with Set. Reads go through FindRecordIndex, which searches by pair, so
 * the order of the JSON records does not matter. The advantage tests are comparisons of the
 * modifier with 1.
 */
using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Traits;

/// <summary>Trait-against-trait damage modifiers and critical boosts, one record for every ordered pair.</summary>
public sealed class CharacterTraitData
{
    public const float NEUTRAL_TRAIT_VALUE = 1.0f;

    private static readonly CharacterTraitName[] Traits = Enum.GetValues<CharacterTraitName>();
    /// <summary>
    /// Five traits give 25 records; a new enum member raises the number that loaded data must
    /// supply.
    /// </summary>
    private static readonly int ExpectedCount = Traits.Length * Traits.Length;

    [JsonProperty("records")]
    private readonly List<CharacterTraitRecord> records;

    [JsonConstructor]
    public CharacterTraitData(List<CharacterTraitRecord>? records)
    {
        this.records = records ?? [];
        if (this.records.Count != ExpectedCount)
        {
            throw new ArgumentOutOfRangeException(null, $"There are {this.records.Count} records, but {ExpectedCount} were expected");
        }
    }

    public CharacterTraitData()
    {
        // The list is filled to full size first, because ClearCombinations assigns by index and
        // can only replace existing elements.
        records = new List<CharacterTraitRecord>(new CharacterTraitRecord[ExpectedCount]);
        ClearCombinations();
    }

    /// <summary>The damage modifier of <paramref name="attacker"/> against <paramref name="defender"/>.</summary>
    public float this[CharacterTraitName attacker, CharacterTraitName defender] => records[FindRecordIndex(attacker, defender)].modifier;

    /// <summary>Makes every pair neutral, attacker-major in declaration order.</summary>
    public void ClearCombinations()
    {
        foreach (var attacker in Traits)
        {
            foreach (var defender in Traits)
            {
                // Relies on enum values running from 0 without gaps: attacker B (2) against
                // defender Y (1) lands at 2 * 5 + 1 = 11.
                records[((int)attacker * Traits.Length) + (int)defender] = new CharacterTraitRecord(attacker, defender, NEUTRAL_TRAIT_VALUE, 0);
            }
        }
    }

    public float GetCriticalBoost(CharacterTraitName attacker, CharacterTraitName defender) => records[FindRecordIndex(attacker, defender)].critBoost;

    public int FindRecordIndex(CharacterTraitName attacker, CharacterTraitName defender)
    {
        // The position cannot be computed as in ClearCombinations, since loaded records keep their
        // JSON order. The first match wins.
        var index = records.FindIndex(r => r.attacker == attacker && r.defender == defender);
        return index >= 0 ? index : throw new ArgumentOutOfRangeException(null, $"{attacker} -> {defender} not found");
    }

    public bool HasAdvantage(CharacterTraitName trait, CharacterTraitName overTrait) => this[trait, overTrait] > 1;

    public bool HasAdvantageOrNeutral(CharacterTraitName trait, CharacterTraitName overTrait) => this[trait, overTrait] >= 1;

    public bool HasNoAdvantage(CharacterTraitName trait, CharacterTraitName overTrait) => this[trait, overTrait] == 1;

    /// <summary>
    /// For ordinary numbers this equals "below 1"; written as a negation, it also counts NaN as a
    /// disadvantage.
    /// </summary>
    public bool HasDisadvantage(CharacterTraitName trait, CharacterTraitName overTrait) => !(this[trait, overTrait] >= 1);

    public float LowestModifier() => records.Count == 0 ? float.PositiveInfinity : records.Min(r => r.modifier);

    /// <summary>
    /// Records are immutable, so the whole record is replaced in its slot; an unknown pair throws
    /// before anything changes.
    /// </summary>
    public void Set(CharacterTraitName attacker, CharacterTraitName defender, float modifier, float critBoost)
        => records[FindRecordIndex(attacker, defender)] = new CharacterTraitRecord(attacker, defender, modifier, critBoost);
}
