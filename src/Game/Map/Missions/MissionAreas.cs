/*
 * Creates the mission feature's dialogs and adds them to the scene's dialog parent. Every dialog
 * takes the same path: AreaObjects.Dialog makes an object for the area id, a layout builds the
 * content on it and returns the controller, and that controller's SceneObject is added to the
 * parent.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Map.Missions.End;
using PortKelm.Game.Map.Missions.LevelUp;
using PortKelm.Game.Map.Missions.List;
using PortKelm.Game.Map.Missions.MultiPlay;
using PortKelm.Game.Map.Missions.Refill;
using PortKelm.Game.Map.Missions.Rewards;
using PortKelm.Game.Map.Missions.Team;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Map.Missions;

/// <summary>The mission list, team set-up, energy refill, mission end and reward dialogs.</summary>
public static class MissionAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
        // The id names the object here and is set again as the controller's Id inside the layout,
        // so both have to come from the same constant.
        dialogs.Add(MissionSelectionLayout.Build(AreaObjects.Dialog(MissionSelectionController.AreaId)).SceneObject);
        dialogs.Add(PreBattleDialogLayout.Build(AreaObjects.Dialog(PreBattleDialogController.AreaId)).SceneObject);
        dialogs.Add(MultiPlayOptionsLayout.Build(AreaObjects.Dialog(MultiPlayOptionsDialog.AreaId)).SceneObject);
        dialogs.Add(RefillDialogLayout.Build(AreaObjects.Dialog(RefillStaminaDialog.AreaId)).SceneObject);
        dialogs.Add(MissionEndLayout.Build(AreaObjects.Dialog(MissionEndDialogController.AreaId)).SceneObject);
        dialogs.Add(MultiPlaySummaryLayout.Build(AreaObjects.Dialog(MultiPlaySummaryDialog.AreaId)).SceneObject);
        // The reward dialog and the reward list come from one layout class with two build methods,
        // each on its own area object.
        dialogs.Add(RewardDialogsLayout.BuildRewardDialog(AreaObjects.Dialog(RewardDialog.AreaId)).SceneObject);
        dialogs.Add(RewardDialogsLayout.BuildRewardListDialog(AreaObjects.Dialog(RewardListDialog.AreaId)).SceneObject);
        dialogs.Add(LevelUpDialogLayout.Build(AreaObjects.Dialog(LevelUpDialogController.AreaId)).SceneObject);
    }
}
