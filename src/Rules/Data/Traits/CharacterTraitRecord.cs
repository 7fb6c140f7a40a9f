/*
 * Keeps one ordered trait pair and its numbers as an immutable value for CharacterTraitData. The
 * primary constructor is marked for Json.NET, which would otherwise create the struct through its
 * default constructor.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Traits;

/// <summary>The damage modifier and critical boost of one attacker trait against one defender trait.</summary>
[method: JsonConstructor]
public readonly struct CharacterTraitRecord(CharacterTraitName attacker, CharacterTraitName defender, float modifier, float critBoost)
{
    /// <summary>
    /// Stored by name, so "R" appears in the JSON instead of 0.
    /// </summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public readonly CharacterTraitName attacker = attacker;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly CharacterTraitName defender = defender;

    public readonly float modifier = modifier;
    public readonly float critBoost = critBoost;

    public override string ToString() => $"{nameof(CharacterTraitRecord)}<{attacker} -> {defender}>({modifier})";
}
