using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Gear;

/// <summary>One entry of what a new profile starts with: currency, items, units, energy or a dungeon key.</summary>
public sealed class StartingGearDefinition
{
    [JsonConverter(typeof(StringEnumConverter))]
    public StartingGearType Type;

    public string Id = string.Empty;
    public int Amount;
}
