using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Game.BattleView.Menu;
using PortKelm.Game.BattleView.Waves;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.BattleView;

/// <summary>The battle's own areas: its menu, the wave banner, the revive offer, the status help and the pause between repeated battles.</summary>
public static class BattleAreas
{
    // Over the battle menu, under the dialogs that the battle opens.
    private const int WaveOrder = 5;

    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
        var menu = AreaObjects.Panel(BattleMenuPanelController.AreaId, sortingOrder: 0);
        menu.Attach(new BattleMenuPanelController { Id = BattleMenuPanelController.AreaId });
        panels.Add(menu);
        panels.Add(BattleWaveScreenLayout.Build(AreaObjects.Panel(BattleWaveScreen.AreaId, sortingOrder: WaveOrder)).SceneObject);
        dialogs.Add(BattleDialogLayouts.Revive(AreaObjects.Dialog(ReviveDialog.AreaId)).SceneObject);
        dialogs.Add(BattleDialogLayouts.Help(AreaObjects.Dialog(InbattleHelpDialog.AreaId)).SceneObject);
        dialogs.Add(BattleDialogLayouts.MultiPlay(AreaObjects.Dialog(MultiPlayIntermediateDialog.AreaId)).SceneObject);
    }
}
