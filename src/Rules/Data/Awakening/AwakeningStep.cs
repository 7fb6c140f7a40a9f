/*
 * Turns one stored awakening step into a read-only object that either names an ability or carries
 * a number. The constructor settles which by trying to parse "to" as a number, then has
 * LooksCorrect compare the outcome with the change type. A step that fails this check throws, so
 * no caller receives one, and the material list is built only after it passes.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Awakening;

/// <summary>One awakening step of a unit kind, read from "mat1" … "val4", "change", "from" and "to".</summary>
public sealed class AwakeningStep : IAwakeningStepAbilityChange, IAwakeningStepStatChange
{
    [JsonConstructor]
    public AwakeningStep(
        [JsonProperty("mat1")] string? material1, [JsonProperty("val1")] int value1,
        [JsonProperty("mat2")] string? material2, [JsonProperty("val2")] int value2,
        [JsonProperty("mat3")] string? material3, [JsonProperty("val3")] int value3,
        [JsonProperty("mat4")] string? material4, [JsonProperty("val4")] int value4,
        AwakeningBonus change,
        [JsonProperty("from")] string? fromAbility,
        [JsonProperty("to")] string? toAbilityOrValue)
    {
        FromAbility = fromAbility ?? string.Empty;
        ToAbility = toAbilityOrValue ?? string.Empty;
        ChangeType = change;
        // The exponent form is excluded, so "12.5" sets ValueChange to 12.5 while "1e3" is taken
        // as an ability name. The invariant culture keeps the point as decimal separator on every
        // machine.
        if (float.TryParse(ToAbility, NumberStyles.Float & ~NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var value))
        {
            ValueChange = value;
        }
        else
        {
            IsAbilityChangingAwakening = true;
        }

        // LooksCorrect reads ChangeType, FromAbility and IsAbilityChangingAwakening, so all three
        // must be set before this call. An HP step with "to" of "15" passes without "from" and
        // throws with one.
        if (!LooksCorrect())
        {
            throw new ArgumentException(
                $"Unknown awakening step type, are values 'from' ({fromAbility}) and 'to' ({toAbilityOrValue}) correct?");
        }

        // A slot without a name is dropped together with its count, so the list holds zero to four
        // entries in slot order.
        RequiredMaterials = new (string? Name, int Required)[] { (material1, value1), (material2, value2), (material3, value3), (material4, value4) }
            .Where(m => !string.IsNullOrEmpty(m.Name))
            .Select(m => new RequiredAwakeningMaterial(m.Name!, m.Required))
            .ToList();
    }

    public AwakeningBonus ChangeType { get; }

    public IReadOnlyList<RequiredAwakeningMaterial> RequiredMaterials { get; }

    /// <summary>True when "to" is not a number, so the step names an ability.</summary>
    public bool IsAbilityChangingAwakening { get; }

    public string FromAbility { get; }

    public string ToAbility { get; }

    /// <summary>
    /// Stays 0 for a step that names an ability.
    /// </summary>
    public float ValueChange { get; }

    /// <summary>An added ability names one; any other step replaces exactly when it names what it replaces.</summary>
    public bool LooksCorrect() => ChangeType == AwakeningBonus.AddAbility
        ? IsAbilityChangingAwakening
        : !string.IsNullOrEmpty(FromAbility) == IsAbilityChangingAwakening;
}
