using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Dialogs.Consent;
using PortKelm.Game.Ui.Dialogs.Options;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.UserPanel;

namespace PortKelm.Game.Ui.Widgets;

/// <summary>The areas of the shared widgets, for the scenes of screens to hold: the dialogs and the panels.</summary>
public static class SharedAreas
{
    /// <summary>Just above the navigation panel, which sits at 2.</summary>
    public const int HudOrder = 3;

    /// <summary>Above the modal dialogs, which start at 101: the ability explanation and the goal banner.</summary>
    public const int TooltipOrder = 300;

    /// <summary>The options and consent dialogs; the terms come with the boot scene, which asks for them first.</summary>
    public static void AddDialogs(SceneObject dialogs)
    {
        dialogs.Add(OptionsDialogLayout.Build(AreaObjects.Dialog(OptionsDialogController.AreaId)).SceneObject);
        dialogs.Add(ConsentDialogLayout.Build(AreaObjects.Dialog(ConsentDialogController.AreaId)).SceneObject);
    }

    /// <summary>The purse, the player's badge, the ability explanation and the finished-goal banner.</summary>
    public static void AddPanels(SceneObject panels)
    {
        panels.Add(CurrencyPanelController.Build(AreaObjects.Panel(CurrencyPanelController.AreaId, HudOrder)).SceneObject);
        panels.Add(UserPanelLayout.Build(AreaObjects.Panel(UserPanelController.AreaId, HudOrder)).SceneObject);
        panels.Add(AbilityInfoPanelLayout.Build(AreaObjects.Panel(AbilityInfoPanelController.AreaId, TooltipOrder)).SceneObject);
        panels.Add(NotificationPanelLayout.Build(AreaObjects.Panel(NotificationPanelController.AreaId, TooltipOrder)).SceneObject);
    }
}
