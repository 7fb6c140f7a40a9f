using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The notice that stays up while a user action is tried again.</summary>
public sealed class NetworkNotificationDialog : BaseModalDialogController<NetworkNotificationDialog, NetworkNotificationDialog.Properties>
{
    public required Label MessageLabel { get; init; }

    public required LayoutGroup Vlg { get; init; }

    public override bool Overlay => true;

    protected override void OnShow()
    {
        MessageLabel.Text = ShownProperties!.Message;
        LayoutRefresh.Refresh(Vlg);
    }

    /// <summary>The notice shown.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required string Message { get; init; }
    }
}
