using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Events;

/// <summary>One current or next occurrence of a timed world event.</summary>
[method: JsonConstructor]
public sealed class GameEventInfo(string id, GameEventType type, TimeFrame timeFrame)
{
    public readonly string id = id;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly GameEventType type = type;

    public readonly TimeFrame timeFrame = timeFrame;
}
