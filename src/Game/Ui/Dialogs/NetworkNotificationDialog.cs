namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The notice that stays up while a user action is tried again.</summary>
public sealed class NetworkNotificationDialog : MessageBoxController<NetworkNotificationDialog, NetworkNotificationDialog.Properties>
{
    /// <summary>The notice shown.</summary>
    public sealed class Properties : IMessageBoxProperties
    {
        public required string Message { get; init; }
    }
}
