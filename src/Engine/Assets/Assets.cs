using PortKelm.Engine.Context;

namespace PortKelm.Engine.Assets;

/// <summary>The asset store of the current engine context.</summary>
public static class Assets
{
    /// <summary>The content folder beside the executable, searched by a store made on first use.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Content");

    public static AssetStore Store => EngineContext.Current.Slot(() => new AssetStore(DefaultRoot));

    public static T Load<T>(string path)
        where T : class => Store.Load<T>(path);

    public static T? TryLoad<T>(string path)
        where T : class => Store.TryLoad<T>(path);
}
