using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Awakening;

/// <summary>Reads the world's awakening economy: material keys to arrays of chances, in document order.</summary>
public sealed class AwakeEconomyConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(AwakeEconomy);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // A null section is ignored like every other null value of the document.
        if (reader.TokenType == JsonToken.Null)
        {
            return existingValue;
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"Unable to deserialize object '{nameof(AwakeEconomy)}'");
        }

        var raw = new StringKeyAwareDictionary<double[]>();
        foreach (var property in JObject.Load(reader).Properties())
        {
            raw[property.Name] = property.Value.Values<double>().ToArray();
        }

        return new AwakeEconomy(raw);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        => throw new NotImplementedException();
}
