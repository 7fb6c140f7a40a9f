/*
 * Converts a record to and from JSON by reflecting over its public instance fields. The base class
 * checks the token and loads the object, then Read starts from a new T and overwrites the fields
 * whose keys are present. Writing walks the same field list but leaves the values to the
 * serializer.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Data.Json;

/// <summary>
/// Reads a record of plain public fields by exact field name over its defaults. A missing key keeps the default
/// and is reported as a warning; unknown keys are ignored.
/// </summary>
public sealed class UniversalObjectFieldConverter<T> : JsonObjectConverter<T>
    where T : new()
{
    /// <summary>
    /// Reflection promises no field order, so sorting by metadata token fixes the order of written
    /// keys. The list is built once per T.
    /// </summary>
    private static readonly FieldInfo[] Fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    public override bool CanWrite => true;

    protected override string NotAnObjectMessage => $"Unable to deserialize object '{typeof(T)}'";

    protected override T Read(JObject json)
    {
        // Held as object so that a struct T is boxed once; SetValue would otherwise change a
        // temporary copy and the values would be lost.
        object result = new T();
        foreach (var field in Fields)
        {
            if (json.TryGetValue(field.Name, StringComparison.Ordinal, out var token))
            {
                field.SetValue(result, ReadValue(field, token));
            }
            else
            {
                DataLog.Warning($"JSON is missing key '{field.Name}' for object type '{typeof(T)}'");
            }
        }

        return (T)result;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (var field in Fields)
        {
            writer.WritePropertyName(field.Name);
            serializer.Serialize(writer, field.GetValue(value));
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Only numbers, strings and nulls are accepted; an array, object or boolean token throws.
    /// </summary>
    private static object? ReadValue(FieldInfo field, JToken token) => token.Type switch
    {
        JTokenType.Integer => ReadInteger(field, token),
        JTokenType.Float => token.Value<float>(),
        JTokenType.String => token.Value<string>(),
        JTokenType.Null or JTokenType.Undefined => EmptyValue(field.FieldType),
        _ => throw new JsonSerializationException($"Unknown JSON type '{token.Type}' for key '{field.Name}'"),
    };

    /// <summary>
    /// A whole number such as 5 is an integer token even for a float field, and SetValue refuses a
    /// boxed long for an int field, so the field's type picks the conversion.
    /// </summary>
    private static object ReadInteger(FieldInfo field, JToken token)
    {
        var type = field.FieldType;
        if (type == typeof(float))
        {
            return token.Value<float>();
        }

        if (type == typeof(double))
        {
            return token.Value<double>();
        }

        if (type == typeof(int))
        {
            return token.Value<int>();
        }

        return type == typeof(long)
            ? token.Value<long>()
            : throw new JsonSerializationException(string.Create(CultureInfo.InvariantCulture, $"Unknown number type '{type}'"));
    }

    /// <summary>
    /// An explicit null overwrites the default, unlike a missing key: a field defaulting to 5
    /// becomes 0 on null but stays 5 when absent.
    /// </summary>
    private static object? EmptyValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
