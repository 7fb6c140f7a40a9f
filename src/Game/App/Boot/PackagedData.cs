using PortKelm.Core.Localization;
using PortKelm.Engine.Assets;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.App.Boot;

/// <summary>The world and the texts packaged with the game, read without caching and without the network.</summary>
internal static class PackagedData
{
    public static Texts Texts() =>
        new TextDataDownloader(cacheTexts: false, Paths.LocalTextsPath, () => Read(Paths.BuildInTextsPath), new NoTransport(), string.Empty)
            .LoadLocalData(forceUseBuiltIn: true);

    public static WorldData World() =>
        new WorldDataDownloader(AppVersion.BundleCode, clientId: null, cacheWorld: false, Paths.LocalWorldPath, () => Read(Paths.BuildInWorldPath), new NoTransport(), string.Empty)
            .LoadLocalData(forceUseBuiltIn: true);

    private static string Read(string path) =>
        Assets.TryLoad<string>(path) ?? throw new FileNotFoundException($"The game's package has no '{path}'.");

    /// <summary>The game runs entirely on the computer: nothing is downloaded.</summary>
    private sealed class NoTransport : IDataTransport
    {
        public Task<DataResponse> GetAsync(string url, IReadOnlyDictionary<string, string> headers) =>
            Task.FromResult(new DataResponse(NetworkError: true, 0, []));
    }
}
