/*
 * Holds the base record of a unit kind, built from JSON through one constructor. The numbers are
 * checked first and a bad one throws, so a faulty row yields no object instead of a half-filled
 * one. After that the text columns are parsed into enums and a star number, and the eight ability
 * columns are gathered into a visible and a hidden array. The fields are readonly, so a kind keeps
 * its values once loaded, though the arrays' elements can still be written.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Rules.Data.Units;

/// <summary>A unit kind of the world: base statistics, trait, family, role, base star and ability ids.</summary>
public sealed class UnitDefinition
{
    public const int ABILITY_LIMIT = 4;

    public readonly string id;
    public readonly string name;
    public readonly string visualId;
    public readonly int health;
    public readonly int damage;
    public readonly int defence;
    public readonly float accuracy;
    public readonly float resistance;
    public readonly float criticalRate;
    /// <summary>
    /// Has no upper or lower bound here, unlike the three rates, which the constructor holds to 0
    /// through 1.
    /// </summary>
    public readonly float criticalDamage;
    public readonly int speed;
    [JsonConverter(typeof(StringEnumConverter))]
    public readonly CharacterTraitName trait;
    public readonly int baseStarGrade;
    public readonly bool availableInGame;
    public readonly bool canDrop;
    [JsonConverter(typeof(StringEnumConverter))]
    public readonly Family family;
    [JsonConverter(typeof(StringEnumConverter))]
    public readonly RoleType role;
    public readonly string[] abilityIDs;
    public readonly string[] hiddenAbilityIDs;

    /// <summary>
    /// Json.NET matches these parameter names to the JSON property names, so renaming a parameter
    /// changes which property is read.
    /// </summary>
    [JsonConstructor]
    public UnitDefinition(
        string unitID, string role, string name, string family, string grade, string trait, string visualID,
        int health, int damage, int defence, int speed,
        float criticalRate, float criticalDamage, float accuracy, float resistance,
        bool availableInGame, bool canDrop,
        string? ability1, string? ability2, string? ability3, string? ability4,
        string? ability5, string? ability6, string? ability7, string? ability8)
    {
        CheckRate(accuracy, nameof(accuracy));
        CheckRate(resistance, nameof(resistance));
        CheckRate(criticalRate, nameof(criticalRate));
        CheckNotNegative(name, health, nameof(health));
        CheckNotNegative(name, speed, nameof(speed));
        CheckNotNegative(name, damage, nameof(damage));
        CheckNotNegative(name, defence, nameof(defence));

        id = unitID;
        this.name = name;
        visualId = visualID;
        this.health = health;
        this.damage = damage;
        this.defence = defence;
        this.speed = speed;
        this.accuracy = accuracy;
        this.resistance = resistance;
        this.criticalRate = criticalRate;
        this.criticalDamage = criticalDamage;
        this.availableInGame = availableInGame;
        this.canDrop = canDrop;
        // The flags ask for a match without regard to case or spaces, so a role written as "crowd
        // control" can reach CrowdControl.
        this.family = family.ToEnum<Family>(ignoreCase: true, ignoreSpaces: true);
        this.role = role.ToEnum<RoleType>(ignoreCase: true, ignoreSpaces: true);
        this.trait = trait.ToEnum<CharacterTraitName>(ignoreCase: true, ignoreSpaces: true);
        baseStarGrade = int.Parse(grade, System.Globalization.CultureInfo.InvariantCulture);
        // Blank columns are dropped and the rest keep their order, so an index is not a column
        // number: "a", blank, "b", blank gives two ids, with "b" at index 1.
        abilityIDs = NonBlank(ability1, ability2, ability3, ability4);
        hiddenAbilityIDs = NonBlank(ability5, ability6, ability7, ability8);
        if (abilityIDs.Length > ABILITY_LIMIT)
        {
            throw new ArgumentOutOfRangeException(null, $"Unit {name}: Too many {nameof(abilityIDs)}, limit is {ABILITY_LIMIT}");
        }
    }

    /// <summary>The visible ability ids followed by the hidden ones.</summary>
    [JsonIgnore]
    public IEnumerable<string> AllAbilityIDs => abilityIDs.Concat(hiddenAbilityIDs);

    private static void CheckRate(float value, string field)
    {
        // Both ends are allowed. NaN needs its own test because comparisons with it are false, so
        // the range pattern alone would let it through.
        if (value is < 0 or > 1 || float.IsNaN(value))
        {
            throw new ArgumentOutOfRangeException(null, $"{field} must be between <0, 1>");
        }
    }

    private static void CheckNotNegative(string name, int value, string field)
    {
        // Zero passes; -1 is the first value refused.
        if (value < 0)
        {
            throw new ArgumentOutOfRangeException(null, $"Unit {name}: {field} must be positive number");
        }
    }

    private static string[] NonBlank(params string?[] ids)
        => ids.Where(a => !string.IsNullOrWhiteSpace(a)).Select(a => a!).ToArray();
}
