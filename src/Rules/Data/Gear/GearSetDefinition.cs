using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Gear;

/// <summary>A gear set and the bonus it gives a unit that wears enough of its pieces.</summary>
public sealed class GearSetDefinition
{
    public string SetId = string.Empty;
    public string SetName = string.Empty;

    [JsonConverter(typeof(StringEnumConverter))]
    public GearSetBonus SetBonusType;

    /// <summary>A fraction, shown and applied as a percentage.</summary>
    public double SetBonusValue;

    public int SetPieces;
}
