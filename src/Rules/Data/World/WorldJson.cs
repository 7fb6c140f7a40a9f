using Newtonsoft.Json;
using PortKelm.Rules.Data.Json;

namespace PortKelm.Rules.Data.World;

/// <summary>The reader settings of the world document, and reading a completed world from it.</summary>
public static class WorldJson
{
    /// <summary>Null values leave members as they are; text-keyed integer pairs are objects of one property.</summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = { new KeyValuePairConverter<int>() },
    };

    /// <summary>Reads a world document without completing it.</summary>
    public static WorldData Read(string json)
        => JsonConvert.DeserializeObject<WorldData>(json, CreateSettings())
           ?? throw new JsonSerializationException("The world document is empty");

    /// <summary>Reads a world document and completes it.</summary>
    public static WorldData Load(string json)
    {
        var world = Read(json);
        world.LoadDefaultObjects();
        return world;
    }
}
