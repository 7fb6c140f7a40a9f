/*
 * Builds the lookup from pose to preset and refuses definitions whose key and content disagree.
 */
using Newtonsoft.Json;
using PortKelm.Core.Collections;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Visuals;

/// <summary>The world's presentation presets, one per pose.</summary>
public sealed class VisualPresets
{
    [JsonProperty("presets")]
    public readonly Dictionary<PoseType, AbilityVisualPreset> presetsByPoseType = [];

    public VisualPresets()
    {
    }

    /// <summary>
    /// The attribute is needed because Json.NET would otherwise choose the public parameterless
    /// constructor and pass by the checks below.
    /// </summary>
    [JsonConstructor]
    public VisualPresets(StringKeyAwareDictionary<AbilityVisualPreset>? presets)
    {
        foreach (var (key, preset) in presets ?? [])
        {
            var pose = key.ToEnum<PoseType>();
            // Text keys are already unique, so this catches two different spellings that convert
            // to one pose.
            if (presetsByPoseType.ContainsKey(pose))
            {
                throw new ArgumentException($"Preset for pose type '{pose}' is already defined");
            }

            // The comparison is exact, so a key "Melee" must hold a preset whose pose is Melee.
            if (key != preset.poseType.ToString())
            {
                throw new ArgumentException($"Inconsistent ability visual preset '{key}'");
            }

            presetsByPoseType.Add(pose, preset);
        }
    }
}
