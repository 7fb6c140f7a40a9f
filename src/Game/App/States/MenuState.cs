using PortKelm.Core.Build;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.App.States;

/// <summary>The landing page: loads "Landing" and shows the navigation, the player's panel and the currencies.</summary>
public sealed class MenuState : SceneState
{
    /// <summary>The screen areas the landing page opens with.</summary>
    public static IReadOnlyList<string> Areas { get; } = ["NavPanel", "UserHUD", "CurrencyPanel"];

    public override string Id => StateConst.Menu;

    protected override string SceneName => AppScenes.Landing;

    protected override void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        var ui = ServiceLocator.GetService<IUi>();
        foreach (var area in Areas)
        {
            ui.Show(area);
        }

        ui.HideLoadingScreen().Forget();
        StopListening();
    }
}
