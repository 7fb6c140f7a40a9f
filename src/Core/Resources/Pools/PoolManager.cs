using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;

namespace PortKelm.Core.Resources.Pools;

/// <summary>Creates the pools of its settings and serves copies from them by name.</summary>
public sealed class PoolManager : SceneGod, IPoolManager
{
    private List<Pool> pools = [];

    public PoolsSettings Settings { get; init; } = new();

    /// <summary>The object under which the pools are made; this component's own object when not set.</summary>
    public SceneObject? RootContainer { get; init; }

    public IReadOnlyList<Pool> Pools => pools;

    /// <summary>A template's name: the last part of its path.</summary>
    public static string NameOf(Template template) => template.Path[(template.Path.LastIndexOf('/') + 1)..];

    public void PopulateAll()
    {
        pools = [];
        foreach (var settings in Settings.Pools)
        {
            var holder = (RootContainer ?? SceneObject).Add(new SceneObject(NameOf(settings.Template)));
            var pool = holder.Attach(new Pool { Settings = settings });
            pools.Add(pool);
            pool.Populate(settings.MaxPooledObjects);
        }
    }

    public SceneObject? GetPooledObject(string name)
    {
        var pool = pools.Find(p => p.Name.EndsWith(name, StringComparison.Ordinal));
        if (pool is null)
        {
            return null;
        }

        var item = pool.Pop();
        if (item is null && pool.Settings.AllowGrowth)
        {
            pool.Populate(1);
            item = pool.Pop();
        }

        return item;
    }

    public void ReturnAll()
    {
        foreach (var pool in pools)
        {
            foreach (var item in pool.Instances.Where(i => !i.FreeInPool).ToList())
            {
                item.Destroy();
            }
        }
    }

    public void ReleasePool(string name) => pools.Find(p => p.Name == name)?.Release();

    public void ReleaseAllPools() => pools.ForEach(p => p.Release());
}
