namespace PortKelm.Core.Serialization;

/// <summary>Reads and writes typed objects as JSON.</summary>
public interface IJsonSerializer
{
    object? FromJson(string json, Type type);

    T? FromJson<T>(string json);

    string ToJson(object? obj);
}
