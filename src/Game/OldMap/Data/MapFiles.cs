using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace PortKelm.MapOld;

/// <summary>
/// The two map files: the authored map "Data/map" and the generated map "Data/mapGenerated", as compact JSON.
/// Reading gives every field the file's value, also where a constructor has already filled it.
/// </summary>
public static class MapFiles
{
    public const string AuthoredResource = "Data/map";
    public const string GeneratedResource = "Data/mapGenerated";

    private static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Converters = [new VectorConverter()],
    };

    public static string Write(ManualMapDefinition map) => JsonConvert.SerializeObject(map, Settings);

    public static string Write(MapVisual.Map map) => JsonConvert.SerializeObject(map, Settings);

    /// <summary>Reads the authored map; a damaged text fails with a <see cref="MapFileException"/> naming what is wrong.</summary>
    public static ManualMapDefinition ReadAuthored(string json) => Read<ManualMapDefinition>(json, AuthoredResource);

    public static MapVisual.Map ReadGenerated(string json) => Read<MapVisual.Map>(json, GeneratedResource);

    private static T Read<T>(string json, string name)
        where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Settings) ?? throw new MapFileException($"The map file \"{name}\" is empty.");
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new MapFileException($"The map file \"{name}\" is damaged: {e.Message}", e);
        }
    }

    /// <summary>Writes a vector as {"x":..,"y":..,"z":..} and reads only such objects, all three keys present.</summary>
    private sealed class VectorConverter : JsonConverter<Vector3>
    {
        public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("x");
            writer.WriteValue(value.X);
            writer.WritePropertyName("y");
            writer.WriteValue(value.Y);
            writer.WritePropertyName("z");
            writer.WriteValue(value.Z);
            writer.WriteEndObject();
        }

        public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var value = JObject.Load(reader);
            return new Vector3(Coordinate(value, "x"), Coordinate(value, "y"), Coordinate(value, "z"));
        }

        private static float Coordinate(JObject vector, string key) =>
            vector.TryGetValue(key, StringComparison.Ordinal, out var token) && token.Type is JTokenType.Float or JTokenType.Integer
                ? token.Value<float>()
                : throw new JsonSerializationException($"A vector needs the number \"{key}\" (at {vector.Path}).");
    }
}

/// <summary>A map file that cannot be read.</summary>
public sealed class MapFileException(string message, Exception? inner = null) : Exception(message, inner);
