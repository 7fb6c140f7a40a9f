using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Core.App;

/// <summary>
/// The framework's root: the one component that exists before anything else and survives every scene load.
/// It carries the application events, the service registry handle, the app-state manager and the boot-finished
/// event; the game's root decides in <see cref="OnInit"/> which services and states exist.
/// </summary>
public abstract class KelmRoot : SceneGod
{
    public event Action<bool>? ApplicationPause;

    public event Action? ApplicationQuit;

    public event Action? ApplicationReset;

    /// <summary>Asynchronous work that runs once boot has finished; see <see cref="FireBootFinishedAsync"/>.</summary>
    public event Func<Task>? BootFinishedAsync;

    public bool IsAppQuiting { get; private set; }

    public IServiceLocator? Services { get; protected set; }

    public IAppStateManager? States { get; private set; }

    public string RestartSceneName { get; protected set; } = string.Empty;

    public string BootSceneName { get; protected set; } = string.Empty;

    /// <summary>Starts a load that replaces the loaded scenes; listen to the scene-loaded event to know when it is ready.</summary>
    public static void LoadScene(string name) => EngineContext.Current.Scenes.LoadAsync(name, LoadMode.Single).Forget();

    /// <summary>
    /// Starts a load that adds a scene and returns it to be awaited. Scenes here are built in code and activate
    /// as soon as they are built, so <paramref name="allowActivation"/> has nothing to hold back.
    /// </summary>
    public static Task<Scene> AddSceneAsync(string name, bool allowActivation)
    {
        _ = allowActivation;
        return EngineContext.Current.Scenes.LoadAsync(name, LoadMode.Additive);
    }

    /// <summary>
    /// Runs the handlers one after another, in the order they were added, each until its first wait, and returns
    /// the task of the last one only. The earlier ones run on unwatched: boot waits for the session's work,
    /// which is added last, and not for the analytics start-up added before it.
    /// </summary>
    public Task FireBootFinishedAsync()
    {
        var last = Task.CompletedTask;
        foreach (var handler in BootFinishedAsync?.GetInvocationList().Cast<Func<Task>>() ?? [])
        {
            last = handler();
        }

        return last;
    }

    /// <summary>Starts the game again from the restart scene and then the boot scene, dropping every object.</summary>
    public void Reset()
    {
        ApplicationReset?.Invoke();
        LoadScene(RestartSceneName);
        var scenes = EngineContext.Current.Scenes;
        foreach (var scene in scenes.LoadedScenes.Append(scenes.SurvivorScene).ToList())
        {
            foreach (var root in scene.Roots.ToList())
            {
                root.Destroy();
            }
        }

        LoadScene(BootSceneName);
    }

    /// <summary>Decides which services and app states exist and how the states are connected.</summary>
    protected abstract void OnInit();

    protected override void AwakeMe()
    {
        base.AwakeMe();
        SceneObject.SurviveSceneLoads();
        Init();
    }

    protected override void OnApplicationPause(bool paused) => ApplicationPause?.Invoke(paused);

    protected override void OnApplicationQuit()
    {
        IsAppQuiting = true;
        ApplicationQuit?.Invoke();
    }

    private void Init()
    {
        States = SceneObject.Attach(new AppStateManager());
        OnInit();
    }
}
