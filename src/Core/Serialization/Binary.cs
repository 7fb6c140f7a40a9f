using Newtonsoft.Json;
using PortKelm.Core.Logging;

namespace PortKelm.Core.Serialization;

/// <summary>
/// Object snapshots in a compact binary form of our own: a header naming the root type, then the object's
/// members as binary tokens. Members typed by a base class keep their actual type. Nothing stored or sent
/// depends on the layout.
/// </summary>
public static class Binary
{
    private static readonly byte[] Magic = [(byte)'K', (byte)'B', 1];

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.Auto,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
    });

    public static T? GetDeepCopy<T>(T objectToCopy) => Read<T>(Write(objectToCopy));

    /// <summary>The snapshot of <paramref name="obj"/>, or null after logging when it cannot be written.</summary>
    public static byte[]? BinarySerializeToBytes(object? obj)
    {
        try
        {
            return Write(obj);
        }
        catch (JsonException e)
        {
            Dbg.Get().LogError("BinarySeserialize - Failed to serialize. Reason: " + e.Message);
            return null;
        }
    }

    public static string? BinarySerializeToString(object? obj) =>
        BinarySerializeToBytes(obj) is { } bytes ? Convert.ToBase64String(bytes) : null;

    /// <summary>Reads a snapshot back; a snapshot of another type fails with an invalid-cast error.</summary>
    public static T? BinaryDeserialize<T>(byte[] data)
    {
        try
        {
            return Read<T>(data);
        }
        catch (JsonException e)
        {
            Dbg.Get().LogError("BinaryDeserialize - Failed to deserialize. Reason: " + e.Message);
            return default;
        }
    }

    public static T? BinaryDeserialize<T>(string data) => BinaryDeserialize<T>(Convert.FromBase64String(data));

    private static byte[] Write(object? obj)
    {
        using var stream = new MemoryStream();
        stream.Write(Magic);
        using (var header = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            header.Write(obj is null ? string.Empty : TypeName(obj.GetType()));
        }

        using (var writer = new BinaryTokenWriter(stream))
        {
            Serializer.Serialize(writer, obj, obj?.GetType());
        }

        return stream.ToArray();
    }

    private static T? Read<T>(byte[] data)
    {
        if (data.Length < Magic.Length || !data.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new JsonSerializationException("The data is not an object snapshot.");
        }

        using var stream = new MemoryStream(data, Magic.Length, data.Length - Magic.Length);
        var typeName = ReadTypeName(stream);
        if (typeName.Length == 0)
        {
            return default;
        }

        var type = Type.GetType(typeName) ?? throw new JsonSerializationException($"Unknown snapshot type {typeName}.");
        if (!typeof(T).IsAssignableFrom(type))
        {
            throw new InvalidCastException($"The snapshot holds a {type.Name}, not a {typeof(T).Name}.");
        }

        using var reader = new BinaryTokenReader(stream);
        return (T?)Serializer.Deserialize(reader, type);
    }

    private static string TypeName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    private static string ReadTypeName(Stream stream)
    {
        try
        {
            return new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true).ReadString();
        }
        catch (EndOfStreamException)
        {
            throw new JsonSerializationException("The snapshot ends inside its header.");
        }
    }
}
