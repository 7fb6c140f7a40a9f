using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Dialogs.Legal;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Prices;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The general-purpose dialogs every screen may ask for, placed on the UI manager's dialog layer.</summary>
public static class CommonDialogs
{
    // The dialog asks the price itself, so a shortfall must not ask for this dialog again.
    private static IPriceButton PayButton()
    {
        var pay = PriceButtonLayout.Gold("PayButton");
        pay.NoShopDialog = true;
        return pay;
    }

    /// <summary>The pictures these dialogs lay out, which a window can read before they are made.</summary>
    public static IEnumerable<string> Pictures => [.. PriceButtonLayout.Pictures, NetworkNotificationDialogLayout.InfoPicture, Buttons.CloseMark];

    public static void AddTo(UIManager ui)
    {
        var layer = ui.DialogLayer.SceneObject;
        layer.Add(LoadingScreenLayout.Build(AreaObjects.Dialog("LoadingScreen")).SceneObject);
        layer.Add(MessageDialogLayout.Build(AreaObjects.Dialog("MessageDialog")).SceneObject);
        layer.Add(ConfirmMessageDialogLayout.Build(AreaObjects.Dialog("ConfirmMessageDialog"), PayButton).SceneObject);
        layer.Add(YesNoDialogLayout.Build(AreaObjects.Dialog("YesNoDialog")).SceneObject);
        layer.Add(NetworkNotificationDialogLayout.Build(AreaObjects.Dialog("NetworkNotificationDialog")).SceneObject);
        layer.Add(LegalTextDialogLayout.Build(AreaObjects.Dialog(LegalTextDialog.AreaId)).SceneObject);
    }
}
