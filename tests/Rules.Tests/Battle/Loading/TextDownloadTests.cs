/*
 * Drives TextDataDownloader with a canned response and a temporary cache file, and checks where
 * its texts come from: the cache, the response or the packaged JSON. The Download helper steps the
 * loader's enumerator to its end and hands back what its success callback received. Each test
 * instance has its own context and cache path, and Dispose removes both.
 */
using System.Text;
using PortKelm.Core.Localization;
using PortKelm.Core.Serialization;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Loading;

namespace PortKelm.Rules.Tests.Battle.Loading;

public sealed class TextDownloadTests : IDisposable
{
    private const string Packaged = "{\"Languages\": [\"English\"], \"Translations\": {\"STR_OK\": [\"OK\"]}, \"Version\": 4}";

    /// <summary>
    /// Field initializers run before the constructor body, so the context exists by the time the
    /// serializer is registered.
    /// </summary>
    private readonly EngineContext context = EngineContext.Create();
    private readonly string cache = Path.Combine(Path.GetTempPath(), $"texts-{Guid.NewGuid():N}.json");

    public TextDownloadTests() => ServiceLocator.Register<IJsonSerializer>(new JsonLibrarySerializer());

    [Fact]
    public void A_cache_that_does_not_parse_is_ignored_the_request_asks_from_no_version_and_the_packaged_texts_answer()
    {
        File.WriteAllText(cache, "not texts");
        var transport = new FakeTransport(204, []);
        var loader = new TextDataDownloader(false, cache, () => Packaged, transport, "https://data.example/");

        var texts = Download(loader);

        // The base address ends in a slash here and has none in the next test, so joining must not
        // double it. The unreadable cache counts as no version, which is sent as -1.
        Assert.Equal("https://data.example/localization?localizationVersion=-1", transport.Url);
        // The packaged JSON says 4, yet the texts must report 0.
        Assert.Equal(0, texts!.Version);
        Assert.Equal(["OK"], texts.Translations["STR_OK"]);
    }

    [Fact]
    public void Downloaded_texts_are_cached_as_received_and_read_back_by_the_next_loader()
    {
        // Raising the version from 4 to 9 makes the download distinguishable from the packaged
        // texts.
        var body = Packaged.Replace("\"Version\": 4", "\"Version\": 9", StringComparison.Ordinal);
        var loader = new TextDataDownloader(true, cache, () => Packaged, new FakeTransport(200, Encoding.UTF8.GetBytes(body)), "https://data.example");

        Assert.Equal(9, Download(loader)!.Version);
        Assert.Equal(body, File.ReadAllText(cache));
        // This loader never downloads, and its packaged texts say 4, so a 9 can only have come
        // from the cache file.
        Assert.Equal(9, new TextDataDownloader(false, cache, () => Packaged, new FakeTransport(204, []), "https://data.example").LocalizationVersion);
    }

    public void Dispose()
    {
        File.Delete(cache);
        context.Dispose();
    }

    /// <summary>
    /// An error callback throws and so fails the test; null means that neither callback was called.
    /// </summary>
    private static Texts? Download(TextDataDownloader loader)
    {
        Texts? texts = null;
        var steps = loader.Download(result => texts = result, (code, message) => throw new InvalidOperationException($"{code}: {message}"));
        while (steps.MoveNext())
        {
        }

        return texts;
    }

    private sealed class FakeTransport(long status, byte[] body) : IDataTransport
    {
        public string? Url { get; private set; }

        public Task<DataResponse> GetAsync(string url, IReadOnlyDictionary<string, string> headers)
        {
            Url = url;
            return Task.FromResult(new DataResponse(false, status, body));
        }
    }
}
