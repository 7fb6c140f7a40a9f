using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Items;

/// <summary>A possible drop shown on the mission screens.</summary>
public sealed class PotentialDropDefinition
{
    [JsonConverter(typeof(StringEnumConverter))]
    public DropType DropType;

    public string DropID = string.Empty;
}
