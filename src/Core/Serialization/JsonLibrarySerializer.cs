using Newtonsoft.Json;

namespace PortKelm.Core.Serialization;

/// <summary>
/// The JSON serializer service. The generic read uses the shared settings (names for enumeration values,
/// errors logged); the other two use the library's defaults.
/// </summary>
public sealed class JsonLibrarySerializer : IJsonSerializer
{
    public object? FromJson(string json, Type type) => JsonConvert.DeserializeObject(json, type);

    public T? FromJson<T>(string json) => JsonConvert.DeserializeObject<T>(json, Json.DefaultJsonSerializerSettings);

    public string ToJson(object? obj) => JsonConvert.SerializeObject(obj, Formatting.Indented);
}
