using PortKelm.Engine.Scenes;

namespace PortKelm.Core.Resources.Pools;

/// <summary>The pool manager of a scene without pools: nothing is ever pooled.</summary>
public sealed class NullPoolManager : IPoolManager
{
    public void PopulateAll()
    {
    }

    public SceneObject? GetPooledObject(string name) => null;

    public void ReleasePool(string name)
    {
    }

    public void ReturnAll()
    {
    }
}
