using Newtonsoft.Json;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Engine.Platform;

namespace PortKelm.Rules.Actions.Settings;

/// <summary>
/// Addresses and keys of the outside services, read from "Services.json" in the data folder. Every value is
/// empty by default, which leaves each service idle without disturbing start-up. The values are secrets
/// shared with the services: nothing prints them, not even <see cref="ToString"/>.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "Services.json";

    private sealed class State
    {
        public ServiceSettings? Settings { get; set; }
    }

    /// <summary>The game server's base address, ending in "/".</summary>
    public string GameServerUrl { get; init; } = string.Empty;

    /// <summary>The request-signing key in Base64; 64 bytes once decoded.</summary>
    public string SigningKey { get; init; } = string.Empty;

    /// <summary>The install-attribution service's developer key.</summary>
    public string AttributionDeveloperKey { get; init; } = string.Empty;

    /// <summary>The customer-data analytics service's project token.</summary>
    public string CustomerDataProjectToken { get; init; } = string.Empty;

    /// <summary>Also write every analytics and attribution call as one JSON line to a file in the data folder.</summary>
    public bool RecordAnalyticsToFile { get; init; }

    /// <summary>
    /// Opens the free stand-in store, which hands out every gold pack for nothing: for testing. Off, the store is
    /// closed, as on any device without one.
    /// </summary>
    public bool FreeStore { get; init; }

    /// <summary>The settings of this game: set by hand, else read from the data folder on first use.</summary>
    public static ServiceSettings Current
    {
        get => Slot.Settings ??= Load(Path.Combine(Device.Current.DataFolder, FileName));
        set => Slot.Settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static State Slot => EngineContext.Current.Slot(() => new State());

    /// <summary>
    /// Reads a settings file. A missing file gives the defaults; a damaged one gives the defaults with an
    /// error that names the file, and the file is left as it is.
    /// </summary>
    public static ServiceSettings Load(string path)
    {
        if (!File.Exists(path))
        {
            return new ServiceSettings();
        }

        try
        {
            return JsonConvert.DeserializeObject<ServiceSettings>(File.ReadAllText(path)) ?? new ServiceSettings();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message of a reading error may quote the file, and with it a key: only the position is told.
            var where = error is JsonReaderException reading ? $" at line {reading.LineNumber}" : string.Empty;
            Dbg.Get().LogError($"The service settings file {FileName} is damaged{where}; every service stays off");
            return new ServiceSettings();
        }
    }

    public override string ToString() => nameof(ServiceSettings);
}
