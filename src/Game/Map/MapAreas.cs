using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Map;

/// <summary>The landing navigation, the city map and its dialogs.</summary>
public static class MapAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
    }
}
