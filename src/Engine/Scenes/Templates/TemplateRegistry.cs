namespace PortKelm.Engine.Scenes.Templates;

/// <summary>The templates of the game, by path.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    /// <summary>Registers a template; a path can be registered once.</summary>
    public Template Register(string path, Func<SceneObject> build)
    {
        var template = new Template(path, build);
        if (!templates.TryAdd(path, template))
        {
            throw new ArgumentException($"A template is already registered at \"{path}\".", nameof(path));
        }

        return template;
    }

    /// <summary>The template at <paramref name="path"/>, registered with <paramref name="build"/> on first ask.</summary>
    public Template GetOrRegister(string path, Func<SceneObject> build) =>
        templates.TryGetValue(path, out var template) ? template : Register(path, build);

    public bool Contains(string path) => templates.ContainsKey(path);

    public bool TryGet(string path, out Template template) => templates.TryGetValue(path, out template!);

    public Template Get(string path) =>
        templates.TryGetValue(path, out var template) ? template : throw new KeyNotFoundException($"No template is registered at \"{path}\".");

    /// <summary>Builds a copy of the template at <paramref name="path"/> under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(string path, SceneObject? parent = null) => Get(path).Instantiate(parent);

    /// <summary>Builds a copy and returns its root's component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(string path, SceneObject? parent = null)
        where T : class
    {
        var copy = Instantiate(path, parent);
        if (copy.GetComponent<T>() is { } component)
        {
            return component;
        }

        copy.DestroyImmediate();
        throw new InvalidOperationException($"Template \"{path}\" has no {typeof(T).Name} on its root.");
    }
}
