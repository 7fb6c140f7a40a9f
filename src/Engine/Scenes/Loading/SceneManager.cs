namespace PortKelm.Engine.Scenes;

/// <summary>
/// Scenes are C# functions registered by name that build their root objects. A load never finishes inside the
/// call that asks for it: it runs in the next frame's task phase, in this order: the scenes it replaces are
/// unloaded, the new scene is built, its objects wake (roots first), <see cref="SceneLoaded"/> runs, its
/// components start, and then the returned task completes.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly Queue<Request> requests = new();
    private readonly Lifecycle lifecycle;
    private readonly Action<Exception> report;

    internal SceneManager(Lifecycle lifecycle, Action<Exception> report)
    {
        this.lifecycle = lifecycle;
        this.report = report;
    }

    /// <summary>Raised after a scene's objects have woken and before they start; each handler sees the same scene.</summary>
    public event Action<Scene, LoadMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>The loaded scenes in load order, without the survivor scene.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene of the last single load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The scene that holds objects kept across loads; it is always loaded.</summary>
    public Scene SurvivorScene { get; } = new("Survivors", survivesLoads: true);

    internal bool HasPending => requests.Count > 0;

    /// <summary>Registers the function that builds the scene <paramref name="name"/>; registering again replaces it.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        builders[name] = build;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene load; an unknown name fails inside the call.</summary>
    public Task<Scene> LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new KeyNotFoundException($"No scene is registered as \"{name}\".");
        }

        var request = new Request(name, mode, build, null);
        requests.Enqueue(request);
        return request.Completion.Task;
    }

    /// <summary>Asks for a scene to be unloaded in the next frame.</summary>
    public Task UnloadAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.SurvivesLoads)
        {
            throw new InvalidOperationException("The survivor scene cannot be unloaded.");
        }

        var request = new Request(scene.Name, LoadMode.Additive, null, scene);
        requests.Enqueue(request);
        return request.Completion.Task;
    }

    /// <summary>The first loaded scene of that name.</summary>
    public Scene? GetScene(string name)
    {
        for (var i = 0; i < loaded.Count; i++)
        {
            if (loaded[i].Name == name)
            {
                return loaded[i];
            }
        }

        return null;
    }

    /// <summary>
    /// The first object active in hierarchy with this name, or at this path from a root ("Canvas/Panel"), in the
    /// survivor scene first and then the loaded scenes in order.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        SceneObject? found = null;
        VisitScenes(scene =>
        {
            found = nameOrPath.Contains('/') ? scene.Find(nameOrPath) : FindNamed(scene.Roots, nameOrPath);
            return found is { ActiveInHierarchy: true };
        });
        return found is { ActiveInHierarchy: true } ? found : null;
    }

    /// <summary>The first active object with the tag.</summary>
    public SceneObject? FindWithTag(string tag) => FindAllWithTag(tag) is [var first, ..] ? first : null;

    /// <summary>Every active object with the tag, in scene and hierarchy order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        VisitScenes(scene =>
        {
            CollectTagged(scene.Roots, tag, results);
            return false;
        });
        return results;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (a class or an interface) in any loaded scene.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        T? found = null;
        VisitScenes(scene =>
        {
            for (var i = 0; i < scene.Roots.Count && found is null; i++)
            {
                found = scene.Roots[i].GetComponentInChildren<T>(includeInactive);
            }

            return found is not null;
        });
        return found;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        VisitScenes(scene =>
        {
            for (var i = 0; i < scene.Roots.Count; i++)
            {
                scene.Roots[i].GetComponentsInChildren(includeInactive, results);
            }

            return false;
        });
        return results;
    }

    /// <summary>Every root of every loaded scene, the survivors first.</summary>
    internal List<SceneObject> AllRoots()
    {
        var roots = new List<SceneObject>(SurvivorScene.Roots);
        for (var i = 0; i < loaded.Count; i++)
        {
            roots.AddRange(loaded[i].Roots);
        }

        return roots;
    }

    /// <summary>Serves the loads and unloads asked for before this frame.</summary>
    internal void RunFrame()
    {
        for (var count = requests.Count; count > 0; count--)
        {
            var request = requests.Dequeue();
            if (request.Unload is { } scene)
            {
                Unload(scene);
                request.Completion.TrySetResult(scene);
            }
            else
            {
                Load(request);
            }
        }
    }

    /// <summary>Destroys every scene, the survivors last, at the end of the game.</summary>
    internal void UnloadAll()
    {
        while (loaded.Count > 0)
        {
            Unload(loaded[^1]);
        }

        DestroyRoots(SurvivorScene);
    }

    private void Load(Request request)
    {
        if (request.Mode == LoadMode.Single)
        {
            while (loaded.Count > 0)
            {
                Unload(loaded[0]);
            }
        }

        var scene = new Scene(request.Name);
        loaded.Add(scene);
        try
        {
            request.Build!(scene);
        }
        catch (Exception error)
        {
            Unload(scene);
            request.Completion.TrySetException(new InvalidOperationException($"Scene \"{request.Name}\" failed to build.", error));
            return;
        }

        if (request.Mode == LoadMode.Single)
        {
            ActiveScene = scene;
        }

        Wake(scene);
        RaiseLoaded(scene, request.Mode);
        lifecycle.RunStarts();
        request.Completion.TrySetResult(scene);
    }

    private void Wake(Scene scene)
    {
        scene.IsLoaded = true;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
        {
            lifecycle.Refresh(root);
        }
    }

    private void RaiseLoaded(Scene scene, LoadMode mode)
    {
        if (SceneLoaded is not { } handlers)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene, LoadMode>)handler)(scene, mode);
            }
            catch (Exception error)
            {
                report(error);
            }
        }
    }

    private void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
        {
            return;
        }

        DestroyRoots(scene);
        scene.IsLoaded = false;
        if (ActiveScene == scene)
        {
            ActiveScene = null;
        }

        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception error)
        {
            report(error);
        }
    }

    private static void DestroyRoots(Scene scene)
    {
        while (scene.Roots.Count > 0)
        {
            scene.Roots[0].DestroyImmediate();
        }
    }

    private void VisitScenes(Func<Scene, bool> visit)
    {
        if (visit(SurvivorScene))
        {
            return;
        }

        for (var i = 0; i < loaded.Count; i++)
        {
            if (visit(loaded[i]))
            {
                return;
            }
        }
    }

    private static SceneObject? FindNamed(IReadOnlyList<SceneObject> nodes, string name)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.ActiveSelf)
            {
                continue;
            }

            if (node.Name == name)
            {
                return node;
            }

            if (FindNamed(node.Children, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTagged(IReadOnlyList<SceneObject> nodes, string tag, List<SceneObject> results)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.ActiveSelf)
            {
                continue;
            }

            if (node.Tag == tag)
            {
                results.Add(node);
            }

            CollectTagged(node.Children, tag, results);
        }
    }

    private sealed record Request(string Name, LoadMode Mode, Action<Scene>? Build, Scene? Unload)
    {
        public TaskCompletionSource<Scene> Completion { get; } = new();
    }
}
