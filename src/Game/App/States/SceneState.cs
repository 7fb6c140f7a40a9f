using PortKelm.Core.App;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.App.States;

/// <summary>
/// An app state that is one scene: entering loads it and listens for scenes that arrive; leaving stops listening
/// and hides every area.
/// </summary>
public abstract class SceneState : AppState
{
    protected abstract string SceneName { get; }

    protected override async Task CustomEnter(Func<Task>? onEnter)
    {
        KelmRoot.LoadScene(SceneName);
        EngineContext.Current.Scenes.SceneLoaded += OnSceneLoaded;
        if (onEnter is not null)
        {
            await onEnter();
        }
    }

    protected override async Task CustomExit(Func<Task>? onExit)
    {
        StopListening();
        ServiceLocator.GetService<IUi>().HideAll(immediately: false);
        if (onExit is not null)
        {
            await onExit();
        }
    }

    protected abstract void OnSceneLoaded(Scene scene, LoadMode mode);

    protected void StopListening() => EngineContext.Current.Scenes.SceneLoaded -= OnSceneLoaded;
}
