using PortKelm.Core.Components;
using PortKelm.Core.Logging;
using PortKelm.Engine.Scenes;

namespace PortKelm.Core.Resources.Pools;

/// <summary>
/// Ready-made copies of one template, kept switched off under the pool's object while free and detached from it
/// while in use.
/// </summary>
public sealed class Pool : SceneGod
{
    private readonly List<PoolItem> instances = [];

    public required SinglePool Settings { get; init; }

    public IReadOnlyList<PoolItem> Instances => instances;

    public string Name => PoolManager.NameOf(Settings.Template);

    public void Populate(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = Settings.Template.Instantiate(SceneObject);
            var item = copy.GetOrAddComponent<PoolItem>();
            item.Init(this);
            item.FreeInPool = true;
            instances.Add(item);
        }
    }

    /// <summary>The first free copy, now in use at the scene's top level; none when every copy is in use.</summary>
    public SceneObject? Pop()
    {
        var item = instances.Find(i => i.FreeInPool);
        if (item is null)
        {
            return null;
        }

        item.FreeInPool = false;
        item.SceneObject.SetParent(null);
        return item.SceneObject;
    }

    public void Return(PoolItem item)
    {
        if (!item.Exists)
        {
            Dbg.Get().LogError("PoolItem from pool " + Name + " cannot be return, was destroyed");
            instances.RemoveAll(i => !i.Exists);
            return;
        }

        item.FreeInPool = true;
        item.SceneObject.SetParent(SceneObject, keepWorldPlacement: false);
    }

    /// <summary>Destroys every copy, in use or not.</summary>
    public void Release()
    {
        foreach (var item in instances)
        {
            item.Init(null);
            item.SceneObject.Destroy();
        }

        instances.Clear();
    }

    // Free copies are kept under this object, switched off so they neither show nor update.
    protected override void AwakeMe() => SceneObject.SetActive(false);
}
