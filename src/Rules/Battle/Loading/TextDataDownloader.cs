/*
 * Serves the text table from disk or the packaged copy, and asks the server for a newer one. The
 * constructor reads the cache once, and the version found there goes out with the request. The
 * base class's Download then sends a body to OnDataDownload, or falls back on LoadLocalData when
 * the server has nothing newer. A download does not replace the copy read at construction, so
 * LocalizationVersion stays the same for the object's life.
 */
using System.Globalization;
using PortKelm.Core.Localization;
using PortKelm.Core.Logging;
using PortKelm.Core.Serialization;
using PortKelm.Core.Services;

namespace PortKelm.Rules.Battle.Loading;

/// <summary>Gives the text table: the cached copy, the packaged one (version 0), or a newer one from the server.</summary>
public sealed class TextDataDownloader : DataDownloader<Texts>
{
    private readonly bool cacheTexts;
    private readonly string cachePath;
    private readonly Func<string?> readPackaged;
    private readonly IJsonSerializer serializer;
    private readonly Texts? localTexts;

    public TextDataDownloader(bool cacheTexts, string cachePath, Func<string?> readPackaged, IDataTransport transport, string serverUrl)
        : base(transport, serverUrl)
    {
        this.cacheTexts = cacheTexts;
        this.cachePath = cachePath;
        this.readPackaged = readPackaged;
        serializer = ServiceLocator.GetService<IJsonSerializer>();
        // Must come after the path and serializer are set, because ReadCache uses both.
        localTexts = ReadCache();
    }

    public long LocalizationVersion => localTexts?.Version ?? -1;

    protected override string NetAction => "localization";

    protected override IReadOnlyList<KeyValuePair<string, string>> NetParameters =>
        [new("localizationVersion", LocalizationVersion.ToString(CultureInfo.InvariantCulture))];

    public override Texts LoadLocalData(bool forceUseBuiltIn)
    {
        if (localTexts is not null && !forceUseBuiltIn)
        {
            return localTexts;
        }

        var packaged = readPackaged();
        // A missing packaged text and one that does not parse end in the same exception; in the
        // second case Parse has already logged an error.
        var texts = (packaged is null ? null : Parse(packaged)) ?? throw new NullReferenceException("packagedTexts is null");
        texts.Version = 0;
        if (cacheTexts)
        {
            File.WriteAllText(cachePath, packaged);
        }

        return texts;
    }

    protected override Texts OnDataDownload(string body)
    {
        var texts = serializer.FromJson<Texts>(body) ?? throw new InvalidDataException("Unable to parse texts");
        if (cacheTexts)
        {
            // Written after parsing, so an unusable body throws first and leaves the earlier cache
            // in place; the base class reports the exception as error -2.
            File.WriteAllText(cachePath, body);
        }

        return texts;
    }

    // A cache that cannot be read is as good as none: the packaged texts stand in for it.
    private Texts? ReadCache()
    {
        try
        {
            return File.Exists(cachePath) ? Parse(File.ReadAllText(cachePath)) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private Texts? Parse(string json)
    {
        try
        {
            return serializer.FromJson<Texts>(json);
        }
        catch (Exception)
        {
            Dbg.Get().LogError("Unable to parse texts");
            return null;
        }
    }
}
