namespace PortKelm.Engine.Scenes.Templates;

/// <summary>
/// A function that builds a tree of scene objects, known by its path. Every copy calls it again; the tree it
/// returns is complete, with its references set, before it is placed and wakes.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;

    public Template(string path, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        Path = path;
        this.build = build;
    }

    public string Path { get; }

    /// <summary>
    /// Builds a new copy under <paramref name="parent"/>, or as a root of the active scene when null; on a live
    /// parent it wakes inside this call.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Instantiate(parent, original: null);

    internal SceneObject Instantiate(SceneObject? parent, SceneObject? original)
    {
        var copy = build() ?? throw new InvalidOperationException($"Template \"{Path}\" built nothing.");
        copy.Template = this;
        if (original is not null)
        {
            copy.TakeStateOf(original);
        }

        var scene = parent is null ? original?.Scene ?? copy.Context.Scenes.ActiveScene : null;
        if (parent is not null)
        {
            parent.Add(copy);
        }
        else
        {
            scene?.Add(copy);
        }

        return copy;
    }

    public override string ToString() => Path;
}
