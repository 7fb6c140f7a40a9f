using PortKelm.Engine.Scenes;

namespace PortKelm.Core.SceneObjects;

/// <summary>Finding a component or adding it when there is none.</summary>
public static class GetOrAddEngineExtension
{
    public static T GetOrAddComponent<T>(this Component target)
        where T : Component, new() => target.SceneObject.GetOrAddComponent<T>();

    /// <summary>As <see cref="GetOrAddComponent{T}"/>, but a found component that is already destroyed counts as missing.</summary>
    public static T AddComponenKeepExisting<T>(this SceneObject target)
        where T : Component, new() =>
        target.GetComponent<T>() is { Exists: true } found ? found : target.AddComponent<T>();

    public static T AddComponenKeepExisting<T>(this Component target)
        where T : Component, new() => target.SceneObject.AddComponenKeepExisting<T>();
}
