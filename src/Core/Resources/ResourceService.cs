/*
 * Puts asset loading and object pooling behind IResource. AwakeMe chooses the pool manager and
 * fills its pools; until it has run, the null manager makes MakeInstance build a fresh copy each
 * time. MakeInstance and DestroyInstance form a pair: what the first took from a pool, the second
 * gives back through its PoolItem.
 */
using PortKelm.Core.Resources.Pools;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;

namespace PortKelm.Core.Resources;

/// <summary>
/// The resource service of the scene. Loads answer from the preloaded list first, then from the packaged
/// assets; sprites are cached, a missing one as none. Instances come from the pools when a pool serves the
/// template's name.
/// </summary>
public sealed class ResourceService : Service, IResource
{
    private readonly Dictionary<string, Sprite?> spriteCache = new(StringComparer.Ordinal);
    private IPoolManager poolManager = new NullPoolManager();

    public List<PreloadedResource> Preloaded { get; init; } = [];

    public T? Load<T>(string path)
        where T : class
    {
        // The match is exact and the first entry wins, even one whose asset is null; an asset of
        // another type fails in the cast.
        var preloaded = Preloaded.Find(p => p.Name == path);
        if (preloaded is not null)
        {
            return (T?)preloaded.Asset;
        }

        if (typeof(T) != typeof(Sprite))
        {
            return Assets.TryLoad<T>(path) ?? throw new ResourceDoesNotExistException(path);
        }

        if (!spriteCache.TryGetValue(path, out var sprite))
        {
            sprite = Assets.TryLoad<Sprite>(path);
            // A null is stored too, so a missing sprite is searched for only once per path.
            spriteCache[path] = sprite;
        }

        return (T?)(object?)sprite;
    }

    public T? MakeInstance<T>(Template template, SceneObject? parent = null)
        where T : class
    {
        // Pools match by name ending: a template at Units/Orc asks for Orc, which a pool named
        // BigOrc can serve.
        var instance = poolManager.GetPooledObject(PoolManager.NameOf(template));
        if (instance is null)
        {
            instance = template.Instantiate(parent);
        }
        else if (parent is not null)
        {
            instance.SetParent(parent, keepWorldPlacement: false);
        }

        // Null when T is neither the object itself nor found on it.
        return instance as T ?? instance.GetComponent<T>();
    }

    public void DestroyInstance<T>(T what)
        where T : class
    {
        switch (what)
        {
            // Must come before the plain object case, which would destroy the copy and lose it to
            // its pool.
            case SceneObject sceneObject when sceneObject.GetComponent<PoolItem>() is { Pool: not null } item:
                item.Destroy();
                break;
            case SceneObject sceneObject:
                sceneObject.Destroy();
                break;
            case Component component:
                component.Remove();
                break;
            default:
                throw new ArgumentException($"A {typeof(T).Name} is not a scene object or a component.", nameof(what));
        }
    }

    public IPoolManager GetPoolManager() => poolManager;

    protected override void AwakeMe()
    {
        poolManager = GetComponent<IPoolManager>() ?? new NullPoolManager();
        poolManager.PopulateAll();
    }
}
