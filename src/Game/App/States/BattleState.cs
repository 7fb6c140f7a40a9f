using PortKelm.Core.App;
using PortKelm.Core.Build;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Context;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.App.States;

/// <summary>One battle: loads "Battle", sets the battle up when that scene is ready and keeps the screen awake meanwhile.</summary>
public sealed class BattleState : AppState
{
    public override string Id => StateConst.Battle;

    protected override async Task CustomEnter(Func<Task>? onEnter)
    {
        KelmRoot.LoadScene(AppScenes.Battle);
        EngineContext.Current.Scenes.SceneLoaded += SceneLoaded;
        if (onEnter is not null)
        {
            await onEnter();
        }
    }

    protected override async Task CustomExit(Func<Task>? onExit)
    {
        EngineContext.Current.Scenes.SceneLoaded -= SceneLoaded;
        ServiceLocator.GetService<IUi>().HideAll(immediately: false);
        if (onExit is not null)
        {
            await onExit();
        }

        Device.Current.KeepScreenOn = false;
    }

    private void SceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name == AppScenes.Battle)
        {
            InitBattle().Forget();
        }
    }

    private static async Task InitBattle()
    {
        var setup = EngineContext.Current.Scenes.FindFirst<IBattleScene>()
            ?? throw new InvalidOperationException("The battle scene has nothing that sets a battle up.");
        var ui = ServiceLocator.GetService<IUi>();
        setup.InitBattle(ui);
        ui.Show("BattleMenu", setup.FirstMenuProperties);
        await ServiceLocator.GetService<IUi>().HideLoadingScreen();
        Device.Current.KeepScreenOn = true;
    }
}
