using PortKelm.Engine.Scenes;
using PortKelm.Game.Map.Claim;
using PortKelm.Game.Map.Landing;
using PortKelm.Game.Map.Modes;
using PortKelm.Game.Map.Screen;
using PortKelm.Game.Map.Unlocks;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Map;

/// <summary>The landing navigation, the city map and its dialogs.</summary>
public static class MapAreas
{
    /// <summary>Drawn under every dialog, as the screen the map's dialogs open over.</summary>
    private const int MapPanelOrder = 0;

    /// <summary>Adds this feature's dialogs and panels to the scene of the map's screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
        panels.Add(MapContentLayout.Build(AreaObjects.Panel(MapContentController.AreaId, MapPanelOrder)).SceneObject);
        dialogs.Add(UnlockDialogLayouts.Dungeon(AreaObjects.Dialog(DungeonUnlockDialog.AreaId)).SceneObject);
        dialogs.Add(MapClaimDistrictLayout.Build(AreaObjects.Dialog(MapClaimDistrictDialog.AreaId)).SceneObject);
    }

    /// <summary>Adds the landing page, and the lock explanation both scenes use, to the scene of the landing's screens.</summary>
    public static void AddLandingTo(SceneObject dialogs, SceneObject panels)
    {
        dialogs.Add(NavLayout.Build(AreaObjects.Dialog(NavController.AreaId)).SceneObject);
        dialogs.Add(UnlockDialogLayouts.Feature(AreaObjects.Dialog(FeatureUnlockDialog.AreaId)).SceneObject);
        dialogs.Add(GameModeSelectionLayout.Build(AreaObjects.Dialog(GameModeSelectionPanelController.AreaId)).SceneObject);
        _ = Landing.LandingScene.PrepareAsync();
    }
}
