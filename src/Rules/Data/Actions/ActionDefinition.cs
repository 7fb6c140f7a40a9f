using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Actions;

/// <summary>An action kind of the world: its type, the statuses it lays, whether it repeats and its default power.</summary>
public sealed class ActionDefinition
{
    public const int MIN_PASSIVE_TYPE_ID = 1000;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly ActionType type;

    public readonly string[] statusEffectIds;
    public readonly bool repeatable;

    /// <summary>The power set-ups without their own take; not-a-number when the document gives none.</summary>
    [JsonProperty("power")]
    public readonly float powerFromDefinition;

    [JsonConstructor]
    public ActionDefinition(string? type, float? power, string[]? statusEffectIds, bool repeatable)
    {
        this.type = type.ToEnum(ActionType.Undefined);
        powerFromDefinition = power ?? float.NaN;
        this.statusEffectIds = statusEffectIds ?? [];
        this.repeatable = repeatable;
    }

    public ActionDefinition(ActionType type, float power, string[]? statusEffectIds = null, bool repeatable = false)
        : this(type.ToString(), power, statusEffectIds, repeatable)
    {
    }

    [JsonIgnore]
    public bool IsPassive => (int)type >= MIN_PASSIVE_TYPE_ID;
}
