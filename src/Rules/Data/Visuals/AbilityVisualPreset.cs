/*
 * Turns the enum names in a pose's definition into typed values and indexes its action presets by
 * action type. The constructor does all the work, and a repeated action type stops the load with
 * an exception.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Visuals;

/// <summary>How abilities of one pose are staged, as a whole and per action kind.</summary>
public sealed class AbilityVisualPreset
{
    /// <summary>
    /// Written out as the enum name, the same form the constructor takes as text.
    /// </summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public readonly PoseType poseType;

    [JsonProperty(ItemConverterType = typeof(StringEnumConverter))]
    public readonly ActionVisualType[] abilityVisuals;

    public readonly Dictionary<ActionType, ActionVisualPreset> actionPresets = [];

    [JsonConstructor]
    public AbilityVisualPreset(string poseType, string[]? abilityVisuals, ActionVisualPreset[]? actionPresets)
    {
        this.poseType = poseType.ToEnum<PoseType>();
        // A missing list becomes an empty array, so readers need no null test.
        this.abilityVisuals = (abilityVisuals ?? []).Select(v => v.ToEnum<ActionVisualType>()).ToArray();
        foreach (var preset in actionPresets ?? [])
        {
            // Needs poseType to be set already, since the message uses it: a second Attack preset
            // under Melee is reported as 'Melee.Attack'.
            if (!this.actionPresets.TryAdd(preset.actionType, preset))
            {
                throw new ArgumentException(
                    $"Invalid preset definition, action type '{this.poseType}.{preset.actionType}' is already defined");
            }
        }
    }
}
