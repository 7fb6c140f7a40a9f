/*
 * Serves a validated world from disk, from the packaged copy or from the server. The constructor
 * tries the cache once; its version, or -1, goes out in the request parameters. The base class's
 * Download hands a body to OnDataDownload, which unwraps the header before the world factory
 * deserializes and validates the document. Worlds are returned to the caller and are not put into
 * the factory's LoadedWorld here.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Loading;

/// <summary>The body of a world download: its version and the world document.</summary>
public sealed record WorldHeader(int worldVersion, JObject worldData)
{
    /// <summary>
    /// Both fields are required: a missing or null version, or a worldData that is not an object,
    /// throws JsonSerializationException. A version of the wrong kind fails in the conversion
    /// instead, for example "abc" with a FormatException.
    /// </summary>
    public static WorldHeader ParseFrom(string body)
    {
        var json = JObject.Parse(body);
        return new WorldHeader(
            json.Value<int?>("worldVersion") ?? throw new JsonSerializationException("worldVersion is missing"),
            json["worldData"] as JObject ?? throw new JsonSerializationException("worldData is missing"));
    }
}

/// <summary>
/// Gives the world: the cached copy, the packaged one (version 0), or a newer one from the server. A cached copy that
/// cannot be read or does not validate is ignored.
/// </summary>
public sealed class WorldDataDownloader : DataDownloader<WorldData>
{
    private readonly int buildNumber;
    private readonly string? clientId;
    private readonly bool cacheWorld;
    private readonly string cachePath;
    private readonly Func<string?> readPackaged;
    private readonly IWorldFactory worldFactory;
    private readonly WorldData? localWorld;

    public WorldDataDownloader(
        int buildNumber, string? clientId, bool cacheWorld, string cachePath, Func<string?> readPackaged,
        IDataTransport transport, string serverUrl)
        : base(transport, serverUrl)
    {
        this.buildNumber = buildNumber;
        this.clientId = clientId;
        this.cacheWorld = cacheWorld;
        this.cachePath = cachePath;
        this.readPackaged = readPackaged;
        worldFactory = ServiceLocator.GetService<IWorldFactory>();
        // Must follow the assignments of cachePath and worldFactory, which ReadCache uses.
        localWorld = ReadCache();
    }

    public int WorldVersion => localWorld?.version ?? -1;

    protected override string NetAction => "world";

    protected override IReadOnlyList<KeyValuePair<string, string>> NetParameters
    {
        get
        {
            // With no cache, build 120 and no client id, the query becomes
            // worldVersion=-1&clientVersion=120. ComposeUrl does not escape values, so they must
            // already be fit for a URL.
            var parameters = new List<KeyValuePair<string, string>>
            {
                new("worldVersion", WorldVersion.ToString(CultureInfo.InvariantCulture)),
                new("clientVersion", buildNumber.ToString(CultureInfo.InvariantCulture)),
            };
            if (!string.IsNullOrWhiteSpace(clientId))
            {
                parameters.Add(new("clientId", clientId));
            }

            return parameters;
        }
    }

    public override WorldData LoadLocalData(bool forceUseBuiltIn)
    {
        if (localWorld is not null && !forceUseBuiltIn)
        {
            return localWorld;
        }

        var packaged = readPackaged() ?? throw new NullReferenceException("packagedWorld is null");
        // Validation applies to the packaged world too, but here a failure reaches the caller, as
        // there is no further copy to fall back on.
        var world = worldFactory.DeserializeWorld(packaged, true);
        world.version = 0;
        if (cacheWorld)
        {
            File.WriteAllText(cachePath, packaged);
        }

        return world;
    }

    protected override WorldData OnDataDownload(string body)
    {
        WorldHeader header;
        try
        {
            header = WorldHeader.ParseFrom(body);
        }
        catch (Exception unreadable) when (unreadable is JsonException or FormatException or InvalidCastException)
        {
            Dbg.Get().LogError(LogConst.Net, "Error while parsing world's header");
            // Rethrown so that the base class answers with error -2; the catch is here to log that
            // the header was at fault.
            throw;
        }

        var world = worldFactory.DeserializeWorld(header.worldData, true);
        if (cacheWorld)
        {
            // Stores the inner world document without its header, because ReadCache deserializes
            // the file as a bare world. Writing after validation keeps a refused world from
            // overwriting the cache.
            File.WriteAllText(cachePath, header.worldData.ToString(Formatting.None));
        }

        return world;
    }

    private WorldData? ReadCache()
    {
        try
        {
            return File.Exists(cachePath) ? worldFactory.DeserializeWorld(File.ReadAllText(cachePath), true) : null;
        }
        catch (Exception)
        {
            // A broken cache is as good as none: the packaged world stands in for it.
            return null;
        }
    }
}
