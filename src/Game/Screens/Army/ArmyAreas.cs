/*
 * Builds the army screen and the gear and unit dialogs by making an area object from each dialog's
 * id, letting its layout fill that object and adding the result to the dialogs object. The id
 * passed here is the one used to show or hide the area later, as ArmyDialogController does for the
 * gear dialogs, so the two must agree.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Army.UnitDetail;
using PortKelm.Game.Screens.Gear.Filter;
using PortKelm.Game.Screens.Gear.Info;
using PortKelm.Game.Screens.Gear.Powerup;
using PortKelm.Game.Screens.Gear.Selection;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;

namespace PortKelm.Game.Screens.Army;

/// <summary>The army screen, the unit info dialog and the gear dialogs.</summary>
public static class ArmyAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
        dialogs.Add(ArmyScreenLayout.Build(AreaObjects.Dialog(ArmyDialogController.AreaId)).SceneObject);
        dialogs.Add(GearSelectionDialogLayout.Build(AreaObjects.Dialog(GearSelectionDialogController.AreaId)).SceneObject);
        dialogs.Add(GearInfoDialogLayout.Build(AreaObjects.Dialog(GearDetailProperties.AreaId)).SceneObject);
        dialogs.Add(GearPowerupDialogLayout.Build(AreaObjects.Dialog(GearPowerupDialogController.AreaId)).SceneObject);
        dialogs.Add(GearFilterPanelLayout.Build(AreaObjects.Dialog(GearFilterPanel.AreaId)).SceneObject);
        dialogs.Add(UnitInfoDialogLayout.Build(AreaObjects.Dialog(UnitInfoWidget.UnitInfoPanelId)).SceneObject);
        // The task is discarded, so the method returns without waiting for the pictures.
        _ = GangPicturePrefetch.RunAsync();
    }
}
