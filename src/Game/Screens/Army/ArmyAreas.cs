using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Screens.Army;

/// <summary>The army screen, the unit info dialog and the gear dialogs.</summary>
public static class ArmyAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
    }
}
