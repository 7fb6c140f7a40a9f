using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Unlocks;

/// <summary>What opens a feature: a player level or a story mission won on normal.</summary>
public enum UnlockRequirement
{
    MissionId = 0,
    Level = 1,
}

/// <summary>A feature that stays locked until its requirement is met; without one it never locks.</summary>
public sealed class UnlockDefinition
{
    public string ID = string.Empty;

    [JsonConverter(typeof(StringEnumConverter))]
    public UnlockRequirement? Requirement;

    public string Parameter = string.Empty;
}
