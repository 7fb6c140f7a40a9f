/*
 * Holds the ordered steps for one action type, parsed from enum names by the constructor.
 * GetActionVisuals builds a new array on each call, so the stored steps stay as they were read.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Visuals;

/// <summary>The presentation steps of one action kind.</summary>
public sealed class ActionVisualPreset
{
    [JsonConverter(typeof(StringEnumConverter))]
    public readonly ActionType actionType;

    /// <summary>
    /// For Cast, ScreenShake a critical hit yields Cast, ScreenShakeCritical; otherwise the steps
    /// come back unchanged.
    /// </summary>
    [JsonProperty(ItemConverterType = typeof(StringEnumConverter))]
    public readonly ActionVisualType[] actionVisuals;

    [JsonConstructor]
    public ActionVisualPreset(string actionType, string[]? actionVisuals)
    {
        this.actionType = actionType.ToEnum<ActionType>();
        // A missing list gives an empty array.
        this.actionVisuals = (actionVisuals ?? []).Select(v => v.ToEnum<ActionVisualType>()).ToArray();
    }

    /// <summary>The steps in order; a critical hit shakes the screen harder.</summary>
    public ActionVisualType[] GetActionVisuals(bool isCritical)
        => actionVisuals
            .Select(v => isCritical && v == ActionVisualType.ScreenShake ? ActionVisualType.ScreenShakeCritical : v)
            .ToArray();
}
