using PortKelm.Core.Build;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.App.States;

/// <summary>One battle: loads "Battle", sets the battle up when that scene is ready and keeps the screen awake meanwhile.</summary>
public sealed class BattleState : SceneState
{
    public override string Id => StateConst.Battle;

    protected override string SceneName => AppScenes.Battle;

    protected override async Task CustomExit(Func<Task>? onExit)
    {
        await base.CustomExit(onExit);
        Device.Current.KeepScreenOn = false;
    }

    // It keeps listening until the battle is left, so scenes added meanwhile arrive here too.
    protected override void OnSceneLoaded(Scene scene, LoadMode mode)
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
        ScreenMemory.SettleUnseen();
        await ServiceLocator.GetService<IUi>().HideLoadingScreen();
        Device.Current.KeepScreenOn = true;
    }
}
