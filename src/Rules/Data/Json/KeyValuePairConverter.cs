/*
 * Maps a pair to a one-property object, so the key "gold" with the value 5 becomes {"gold": 5}.
 * Reading and writing both hand the value to the calling serializer, so its converters and
 * settings apply to T as well.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Data.Json;

/// <summary>Reads and writes a text-keyed pair as an object with one property.</summary>
public sealed class KeyValuePairConverter<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(KeyValuePair<string, T>);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException("Unable to deserialize key-value pair");
        }

        // Only the first property counts: {"a": 1, "b": 2} gives the pair a, 1. An object without
        // properties makes First throw here, ahead of the try block.
        var first = JObject.Load(reader).Properties().First();
        try
        {
            return new KeyValuePair<string, T>(first.Name, first.Value.ToObject<T>(serializer)!);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or JsonException or InvalidCastException or OverflowException)
        {
            // Conversion failures of the listed kinds surface as one exception type that names the
            // value and the target, with the cause kept inside.
            throw new JsonSerializationException(
                string.Create(CultureInfo.InvariantCulture, $"Unable to get value ({first.Value}) in correct type ({typeof(T).Name}) - {e.Message}"), e);
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not KeyValuePair<string, T> pair)
        {
            throw new JsonSerializationException(
                $"Was expecting key-value<{typeof(T)}>, but was '{value?.GetType()}'",
                new InvalidCastException());
        }

        writer.WriteStartObject();
        writer.WritePropertyName(pair.Key);
        serializer.Serialize(writer, pair.Value);
        writer.WriteEndObject();
    }
}
