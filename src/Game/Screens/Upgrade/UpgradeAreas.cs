using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Screens.Upgrade;

/// <summary>The upgrade dialog with its level, rank and awakening tabs, and the casino exchange.</summary>
public static class UpgradeAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
    }
}
