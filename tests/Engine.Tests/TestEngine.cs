using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Tests;

/// <summary>A fresh engine on the test's thread with a headless runner; any unexpected error fails the test.</summary>
internal sealed class TestEngine : IDisposable
{
    public TestEngine()
    {
        Context = EngineContext.Create();
        Runner = new HeadlessRunner(Context);
        Context.Errors.Handler = Errors.Add;
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    public List<Exception> Errors { get; } = [];

    public SceneManager Scenes => Context.Scenes;

    /// <summary>Registers a scene, loads it and runs the frame that serves the load.</summary>
    public Scene Load(string name, Action<Scene> build, LoadMode mode = LoadMode.Single)
    {
        Scenes.Register(name, build);
        var load = Scenes.LoadAsync(name, mode);
        Runner.RunFrames(1);
        return Finished(load);
    }

    /// <summary>The result of a task that must have finished by now.</summary>
    public static T Finished<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}.");
        return task.Result;
    }

    /// <summary>Loads a scene whose single root is returned, live and started.</summary>
    public SceneObject LoadRoot(string name = "Root")
    {
        SceneObject? root = null;
        Load("Test", scene => root = scene.Add(new SceneObject(name)));
        return root!;
    }

    public void Dispose()
    {
        Context.Dispose();
        Assert.Empty(Errors);
    }
}

/// <summary>Writes every hook it receives, as "name.Hook", into a shared log.</summary>
internal class Probe(string name, List<string> log) : Component
{
    public string Name { get; } = name;

    protected override void Awake() => log.Add($"{Name}.Awake");

    protected override void OnEnable() => log.Add($"{Name}.OnEnable");

    protected override void Start() => log.Add($"{Name}.Start");

    protected override void Update() => log.Add($"{Name}.Update");

    protected override void LateUpdate() => log.Add($"{Name}.LateUpdate");

    protected override void OnDisable() => log.Add($"{Name}.OnDisable");

    protected override void OnDestroy() => log.Add($"{Name}.OnDestroy");

    protected override void OnApplicationPause(bool paused) => log.Add($"{Name}.Pause({paused})");

    protected override void OnApplicationQuit() => log.Add($"{Name}.Quit");
}
