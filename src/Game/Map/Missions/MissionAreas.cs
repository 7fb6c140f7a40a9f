using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Map.Missions;

/// <summary>The mission list, team set-up, energy refill, mission end and reward dialogs.</summary>
public static class MissionAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
    }
}
