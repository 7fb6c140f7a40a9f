using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Data.Json;

/// <summary>
/// A converter of one world record that is read from a whole JSON object. A null value is ignored like every
/// other null of the document; anything else but an object is refused. Writing is not offered unless a converter
/// says otherwise.
/// </summary>
public abstract class JsonObjectConverter<T> : JsonConverter
{
    public override bool CanWrite => false;

    /// <summary>The error text when the value is not an object.</summary>
    protected abstract string NotAnObjectMessage { get; }

    public override bool CanConvert(Type objectType) => objectType == typeof(T);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return existingValue;
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException(NotAnObjectMessage);
        }

        return Read(JObject.Load(reader));
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        => throw new NotImplementedException($"{typeof(T).Name} is read from the world and never written");

    protected abstract T Read(JObject json);
}
