using PortKelm.Engine.Scenes;

namespace PortKelm.Core.Resources.Pools;

/// <summary>Named pools of ready-made copies of templates.</summary>
public interface IPoolManager
{
    void PopulateAll();

    /// <summary>A free copy from the first pool whose name ends with <paramref name="name"/>, or none.</summary>
    SceneObject? GetPooledObject(string name);

    void ReleasePool(string name);

    void ReturnAll();
}
