using PortKelm.Engine.Scenes;

namespace PortKelm.Game.BattleView;

/// <summary>The battle's own dialogs: the revive offer and the multi-play dialogs.</summary>
public static class BattleAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
    }
}
