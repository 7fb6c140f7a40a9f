/*
 * Drives WorldDataDownloader with canned HTTP responses and checks the request it sends, the world
 * it yields and the errors it reports. The Download helper builds a loader over a fake transport,
 * steps it to its end and returns whatever the two callbacks delivered. The packaged world is the
 * fixture world, so a fallback can be told from a download by its version. Cache files are unique
 * to each test instance and deleted in Dispose.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json.Linq;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Battle.Loading;

public sealed class WorldDownloadTests : IDisposable
{
    private readonly EngineContext context = EngineContext.Create();
    private readonly string cache = Path.Combine(Path.GetTempPath(), $"world-{Guid.NewGuid():N}.json");

    public WorldDownloadTests() => ServiceLocator.Register<IWorldFactory>(new WorldFactory());

    [Fact]
    public void A_request_names_the_action_and_its_parameters_after_one_slash()
    {
        var transport = new FakeTransport(204, []);
        Download(transport, clientId: null);

        // With no cache file the world version is sent as -1; 210 is the client version that the
        // helper passes. The exact match also shows that a null client id adds no parameter.
        Assert.Equal("https://data.example/world?worldVersion=-1&clientVersion=210", transport.Url);
        Assert.Equal("gzip", transport.Headers!["Accept-Encoding"]);
    }

    /// <summary>
    /// A 200 with an empty body is treated like 204 and 404: no error, and the packaged world
    /// answers.
    /// </summary>
    [Theory]
    [InlineData(204)]
    [InlineData(404)]
    [InlineData(200)]
    public void Without_a_new_world_the_packaged_one_answers_at_version_0(int status)
    {
        var (world, error) = Download(new FakeTransport(status, []));

        Assert.Null(error);
        Assert.Equal(0, world!.version);
    }

    [Fact]
    public void A_gzipped_world_reads_as_the_plain_one()
    {
        var body = $"{{\"worldVersion\": 7, \"worldData\": {FixtureWorld.Json}}}";

        var plain = Download(new FakeTransport(200, Encoding.UTF8.GetBytes(body))).World;
        // Both responses have the same status and differ only in their bytes, so the loader must
        // recognise gzip without any other hint.
        var zipped = Download(new FakeTransport(200, Zip(body))).World;

        Assert.Equal(plain!.units.Keys, zipped!.units.Keys);
    }

    /// <summary>
    /// The first body has a number where the world object belongs, the second lacks its version,
    /// and the third is well-formed JSON that only validation can reject.
    /// </summary>
    public static TheoryData<string> UnusableBodies => new()
    {
        "{\"worldVersion\": 3, \"worldData\": 12}",
        "{\"worldData\": {}}",
        $"{{\"worldVersion\": 3, \"worldData\": {WorldNamingAMissingAbility()}}}",
    };

    [Theory]
    [MemberData(nameof(UnusableBodies))]
    public void A_body_that_does_not_parse_or_validate_is_an_error_and_is_not_cached(string body)
    {
        // Caching is switched on here; otherwise the missing file checked below would prove
        // nothing.
        var (world, error) = Download(new FakeTransport(200, Encoding.UTF8.GetBytes(body)), cacheWorld: true);

        Assert.Null(world);
        Assert.Equal(-2, error!.Value.Item1);
        Assert.False(File.Exists(cache));
    }

    [Fact]
    public void A_server_error_reports_its_status()
    {
        var (_, error) = Download(new FakeTransport(503, []));

        Assert.Equal((503L, "Server error: HTTP[503]"), error);
    }

    public void Dispose()
    {
        File.Delete(cache);
        context.Dispose();
    }

    /// <summary>
    /// Points the first unit at an ability id meant to be unknown, leaving the rest of the world as
    /// it was.
    /// </summary>
    private static string WorldNamingAMissingAbility()
    {
        var world = JObject.Parse(FixtureWorld.Json);
        var unit = (JObject)((JObject)world["units"]!).Properties().First().Value;
        unit["ability1"] = "no_such_ability";
        return world.ToString();
    }

    private static byte[] Zip(string text)
    {
        using var output = new MemoryStream();
        // The inner using must close before the bytes are taken, because GZipStream writes its
        // last block and trailer on disposal. That also closes the memory stream, but ToArray
        // still works on a closed one.
        using (var zip = new GZipStream(output, CompressionMode.Compress))
        {
            zip.Write(Encoding.UTF8.GetBytes(text));
        }

        return output.ToArray();
    }

    /// <summary>
    /// Errors are returned and not thrown, so tests can check them. A callback that was not called
    /// leaves its half of the tuple null.
    /// </summary>
    private (WorldData? World, (long, string)? Error) Download(FakeTransport transport, string? clientId = null, bool cacheWorld = false)
    {
        var loader = new WorldDataDownloader(210, clientId, cacheWorld, cache, () => FixtureWorld.Json, transport, "https://data.example");
        WorldData? world = null;
        (long, string)? error = null;
        var steps = loader.Download(result => world = result, (code, message) => error = (code, message));
        while (steps.MoveNext())
        {
        }

        return (world, error);
    }

    private sealed class FakeTransport(long status, byte[] body) : IDataTransport
    {
        public string? Url { get; private set; }

        public IReadOnlyDictionary<string, string>? Headers { get; private set; }

        public Task<DataResponse> GetAsync(string url, IReadOnlyDictionary<string, string> headers)
        {
            Url = url;
            Headers = headers;
            return Task.FromResult(new DataResponse(false, status, body));
        }
    }
}
