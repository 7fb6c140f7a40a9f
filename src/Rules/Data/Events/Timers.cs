using Newtonsoft.Json;
using PortKelm.Rules.Data.Json;

namespace PortKelm.Rules.Data.Events;

/// <summary>The world's default timer durations, in seconds.</summary>
[JsonConverter(typeof(UniversalObjectFieldConverter<Timers>))]
public sealed class Timers
{
    /// <summary>Seconds per regenerated energy point.</summary>
    public long EnergyDurationS = 3600;

    /// <summary>Seconds a dungeon unlock key lasts.</summary>
    public long DungeonUnlockKeyDurationS = 3600;
}
