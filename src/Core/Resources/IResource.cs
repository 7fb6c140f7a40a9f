using PortKelm.Core.Resources.Pools;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;

namespace PortKelm.Core.Resources;

/// <summary>Packaged assets by path, and instances of templates, drawn from pools when one holds them.</summary>
public interface IResource
{
    /// <summary>The asset at <paramref name="path"/>. A missing sprite is none; any other missing asset fails.</summary>
    T? Load<T>(string path)
        where T : class;

    T? MakeInstance<T>(Template template, SceneObject? parent = null)
        where T : class;

    void DestroyInstance<T>(T what)
        where T : class;

    IPoolManager GetPoolManager();
}
