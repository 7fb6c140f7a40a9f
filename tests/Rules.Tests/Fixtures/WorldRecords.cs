using Newtonsoft.Json;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Tests.Fixtures;

/// <summary>Reads one world record from a JSON snippet with the world reader's settings.</summary>
public static class WorldRecords
{
    public static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, WorldJson.CreateSettings())!;
}
