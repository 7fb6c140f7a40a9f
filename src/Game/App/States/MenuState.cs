using PortKelm.Core.App;
using PortKelm.Core.Build;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.App.States;

/// <summary>The landing page: loads "Landing" and shows the navigation, the player's panel and the currencies.</summary>
public sealed class MenuState : AppState
{
    public override string Id => StateConst.Menu;

    protected override async Task CustomEnter(Func<Task>? onEnter)
    {
        KelmRoot.LoadScene(AppScenes.Landing);
        EngineContext.Current.Scenes.SceneLoaded += EnableUI;
        if (onEnter is not null)
        {
            await onEnter();
        }
    }

    protected override async Task CustomExit(Func<Task>? onExit)
    {
        ServiceLocator.GetService<IUi>().HideAll(immediately: false);
        if (onExit is not null)
        {
            await onExit();
        }
    }

    private void EnableUI(Scene scene, LoadMode mode)
    {
        var ui = ServiceLocator.GetService<IUi>();
        ui.Show("NavPanel");
        ui.Show("UserHUD");
        ui.Show("CurrencyPanel");
        ui.HideLoadingScreen().Forget();
        EngineContext.Current.Scenes.SceneLoaded -= EnableUI;
    }
}
