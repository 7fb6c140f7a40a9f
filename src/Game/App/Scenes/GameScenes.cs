using PortKelm.Engine.Scenes;
using PortKelm.Game.App.Content;
using PortKelm.Game.BattleView.Flow;

namespace PortKelm.Game.App.Scenes;

/// <summary>Registers every scene of the game by name.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        GameContent.Use();
        scenes.Register(AppScenes.Boot, BootScene.Build);
        scenes.Register(AppScenes.Restart, ScreenScenes.Empty);
        scenes.Register(AppScenes.UILanding, scene => ScreenScenes.Screens(scene));
        scenes.Register(AppScenes.UIBattle, scene => ScreenScenes.Screens(scene));
        scenes.Register(AppScenes.UIMap, scene => ScreenScenes.Screens(scene));
        scenes.Register(AppScenes.Landing, ScreenScenes.Landing);
        scenes.Register(AppScenes.Map, ScreenScenes.Empty);
        scenes.Register(AppScenes.Battle, BattleScene.Build);
    }
}
