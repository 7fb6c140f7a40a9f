using PortKelm.Engine.Scenes;

namespace PortKelm.Core.SceneObjects;

/// <summary>Names and component look-ups of scene objects.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The names from the root down, joined by "/", such as Canvas/Panel/Button.</summary>
    public static string GetFullName(this SceneObject go) => go.Path;

    /// <summary>The first <typeparamref name="T"/> on the object, or none; a missing one is not an error.</summary>
    public static T? GetRequiredComponent<T>(this SceneObject go)
        where T : class => go.GetComponent<T>();

    public static T? GetRequiredComponentInChildren<T>(this SceneObject go)
        where T : class => go.GetComponentInChildren<T>(includeInactive: true);
}
