namespace PortKelm.Engine.Scenes;

/// <summary>A loaded set of root objects. Its objects wake only once the scene has finished building.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, bool survivesLoads = false)
    {
        Name = name;
        SurvivesLoads = survivesLoads;
        IsLoaded = survivesLoads;
    }

    public string Name { get; }

    /// <summary>True from the end of its build until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True for the one scene that holds the objects kept across scene loads.</summary>
    public bool SurvivesLoads { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SceneObject> RootList => roots;

    /// <summary>Makes <paramref name="sceneObject"/> a root of this scene and returns it.</summary>
    public SceneObject Add(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        sceneObject.MoveToScene(this);
        return sceneObject;
    }

    /// <summary>The object at a path from a root, such as "Canvas/Panel/Button", inactive ones included.</summary>
    public SceneObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var trimmed = path.AsSpan().TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        for (var i = 0; i < roots.Count; i++)
        {
            if (rootName.SequenceEqual(roots[i].Name))
            {
                var found = slash < 0 ? roots[i] : roots[i].FindChild(trimmed[(slash + 1)..].ToString());
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);
}
