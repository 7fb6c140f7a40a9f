using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Upgrade.Casino;
using PortKelm.Game.Screens.Upgrade.Dialog;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Screens.Upgrade;

/// <summary>The upgrade dialog with its level, rank and awakening tabs, and the casino exchange.</summary>
public static class UpgradeAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
        dialogs.Add(UpgradeDialogLayout.Build(AreaObjects.Dialog(UpgradeDialogController.AreaId)).SceneObject);
        dialogs.Add(CasinoExchangeDialogLayout.Build(AreaObjects.Dialog(CasinoExchangeDialogController.AreaId)).SceneObject);
    }
}
