/*
 * Ties each scene name to the method that fills that scene. The boot, landing, map and battle
 * scenes pass builders of their own, while the three UI scenes go through ScreenScenes.Screens,
 * which creates the dialog and panel containers, lets the callback given here fill them and hands
 * both to a UILoader.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.App.Content;
using PortKelm.Game.BattleView;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Map;
using PortKelm.Game.Map.Missions;
using PortKelm.Game.Screens.Army;
using PortKelm.Game.Screens.Hire;
using PortKelm.Game.Screens.Upgrade;
using PortKelm.Game.Ui.Widgets;

namespace PortKelm.Game.App.Scenes;

/// <summary>Registers every scene of the game by name.</summary>
public static class GameScenes
{
    /// <summary>The pictures the first scene shows, which a window can read while it opens.</summary>
    public static IReadOnlyList<string> FirstPictures => BootScene.Pictures;

    public static void Register(SceneManager scenes)
    {
        GameContent.Use();
        scenes.Register(AppScenes.Boot, BootScene.Build);
        scenes.Register(AppScenes.Restart, ScreenScenes.Empty);
        // This scene alone passes a tutorials callback; for UIBattle and UIMap, Screens leaves the
        // loader's Tutorials null.
        scenes.Register(AppScenes.UILanding, scene => ScreenScenes.Screens(scene, LandingAreas, Tutorials.Content.TutorialAreas.AddTo));
        scenes.Register(AppScenes.UIBattle, scene => ScreenScenes.Screens(scene, BattleAreas.AddTo));
        scenes.Register(AppScenes.UIMap, scene => ScreenScenes.Screens(scene, MapScreens));
        scenes.Register(AppScenes.Landing, Map.Landing.LandingScene.Build);
        scenes.Register(AppScenes.Map, Map.City.CityScene.Build);
        scenes.Register(AppScenes.Battle, BattleScene.Build);
    }

    private static void LandingAreas(SceneObject dialogs, SceneObject panels)
    {
        SharedAreas.AddDialogs(dialogs);
        SharedAreas.AddPanels(panels);
        UpgradeAreas.AddTo(dialogs, panels);
        ArmyAreas.AddTo(dialogs, panels);
        HireAreas.AddTo(dialogs, panels);
        MapAreas.AddLandingTo(dialogs, panels);
    }

    /// <summary>
    /// These areas go into UIMap, which BootState loads during boot; the Map scene that MapState
    /// enters is built separately by CityScene.
    /// </summary>
    private static void MapScreens(SceneObject dialogs, SceneObject panels)
    {
        MapAreas.AddTo(dialogs, panels);
        MissionAreas.AddTo(dialogs, panels);
    }
}
