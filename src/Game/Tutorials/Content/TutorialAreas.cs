using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// Every tutorial of the game, each under the id the world's tutorial table gives it. They are loaded with
/// the landing's screens and moved onto the tutorial layer, where they wait until they are due.
/// </summary>
public static class TutorialAreas
{
    public static void AddTo(SceneObject tutorials)
    {
        FirstBattleTutorial.Build(tutorials);
        FirstBattleEndTutorial.Build(tutorials);
        CityMapTutorial.Build(tutorials);
        MissionsTutorial.Build(tutorials);
        HireTutorial.Build(tutorials);
        UpgradeTutorial.Build(tutorials);
        GearTutorial.Build(tutorials);
        GoalsTutorial.Build(tutorials);
    }
}
