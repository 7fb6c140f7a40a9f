using Newtonsoft.Json;
using PortKelm.Core.Localization;
using PortKelm.Engine.Assets;
using PortKelm.Game.App.Content;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.App.Boot;

/// <summary>The world and the texts packaged with the game, read without caching and without the network.</summary>
internal static class PackagedData
{
    /// <summary>
    /// The text table, with the texts of every further file beside it: those are plain maps from key to
    /// English text, one per part of the game, used in every language until they are translated.
    /// </summary>
    public static Texts Texts()
    {
        var table = new TextDataDownloader(cacheTexts: false, Paths.LocalTextsPath, () => Read(Paths.BuildInTextsPath), new NoTransport(), string.Empty)
            .LoadLocalData(forceUseBuiltIn: true);
        foreach (var file in FurtherTextFiles())
        {
            AddMissing(table, JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(file))
                ?? throw new InvalidDataException($"The text file '{Path.GetFileName(file)}' is empty."));
        }

        return table;
    }

    public static WorldData World() =>
        new WorldDataDownloader(AppVersion.BundleCode, clientId: null, cacheWorld: false, Paths.LocalWorldPath, () => Read(Paths.BuildInWorldPath), new NoTransport(), string.Empty)
            .LoadLocalData(forceUseBuiltIn: true);

    private static IEnumerable<string> FurtherTextFiles()
    {
        var folder = Path.Combine(GameContent.Folder, "Texts");
        var table = Path.GetFileName(Paths.BuildInTextsPath) + ".json";
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Where(f => Path.GetFileName(f) != table).Order(StringComparer.Ordinal)
            : [];
    }

    private static void AddMissing(Texts table, Dictionary<string, string> texts)
    {
        foreach (var (key, text) in texts)
        {
            table.Translations.TryAdd(key, [.. table.Languages.Select(_ => text)]);
        }
    }

    private static string Read(string path) =>
        Assets.TryLoad<string>(path) ?? throw new FileNotFoundException($"The game's package has no '{path}'.");

    /// <summary>The game runs entirely on the computer: nothing is downloaded.</summary>
    private sealed class NoTransport : IDataTransport
    {
        public Task<DataResponse> GetAsync(string url, IReadOnlyDictionary<string, string> headers) =>
            Task.FromResult(new DataResponse(NetworkError: true, 0, []));
    }
}
