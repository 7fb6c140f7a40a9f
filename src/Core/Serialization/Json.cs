using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Core.Logging;

namespace PortKelm.Core.Serialization;

/// <summary>The shared JSON settings and serializer. Both hold no game state, so one serves every game.</summary>
public static class Json
{
    private static readonly Lazy<JsonSerializerSettings> defaultJsonSerializerSettings = new(CreateDefaultJsonSettings);
    private static readonly Lazy<JsonLibrarySerializer> defaultJsonSerializer = new(() => new JsonLibrarySerializer());

    public static JsonSerializerSettings DefaultJsonSerializerSettings => defaultJsonSerializerSettings.Value;

    public static IJsonSerializer DefaultJsonSerializer => defaultJsonSerializer.Value;

    /// <summary>Settings that name enumeration values (numbers are read too) and log every error before it is raised.</summary>
    public static JsonSerializerSettings CreateDefaultJsonSettings() => new()
    {
        Error = LogError,
        Converters = [new StringEnumConverter()],
    };

    /// <summary>Converts an already parsed JSON value to <paramref name="type"/> through its text.</summary>
    public static object? DeserializeGeneralObject(object obj, Type type) =>
        DefaultJsonSerializer.FromJson(JsonConvert.SerializeObject(obj), type);

    // The error is not marked handled: the read or write fails after the lines are written.
    private static void LogError(object? sender, Newtonsoft.Json.Serialization.ErrorEventArgs args)
    {
        var log = Dbg.Get();
        log.LogError(LogConst.Serialization, args.ErrorContext.Error.ToString());
        log.LogError(LogConst.Serialization, " member: " + args.ErrorContext.Member);
        log.LogError(LogConst.Serialization, " original object: " + args.ErrorContext.OriginalObject);
    }
}
