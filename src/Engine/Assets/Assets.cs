using PortKelm.Engine.Context;

namespace PortKelm.Engine.Assets;

/// <summary>The asset store of the current engine context.</summary>
public static class Assets
{
    /// <summary>The content folder beside the executable, searched by a store made on first use.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The store of the current context; templates registered in code load through it by path.</summary>
    public static AssetStore Store => EngineContext.Current.Slot(() => CreateStore(EngineContext.Current));

    public static T Load<T>(string path)
        where T : class => Store.Load<T>(path);

    public static T? TryLoad<T>(string path)
        where T : class => Store.TryLoad<T>(path);

    private static AssetStore CreateStore(EngineContext context)
    {
        var store = new AssetStore(DefaultRoot);
        store.RegisterResolver(path => context.Templates.TryGet(path, out var template) ? template : null);
        return store;
    }
}
