using PortKelm.Engine.Scenes;
using PortKelm.Game.Map.Landing;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Map;

/// <summary>The landing navigation, the city map and its dialogs.</summary>
public static class MapAreas
{
    /// <summary>Adds this feature's dialogs and panels to the scene of the map's screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
    }

    /// <summary>Adds the landing page to the scene of the landing's screens.</summary>
    public static void AddLandingTo(SceneObject dialogs, SceneObject panels)
    {
        dialogs.Add(NavLayout.Build(AreaObjects.Dialog(NavController.AreaId)).SceneObject);
    }
}
