using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>A message with a button that closes it, shown over whatever is on screen.</summary>
public sealed class MessageDialog : MessageBoxController<MessageDialog, MessageDialog.Properties>
{
    public required KelmButton CloseButton { get; init; }

    protected override void Init() => CloseButton.RegisterAction(InteractionType.Click, () => AnswerOnce(ShownProperties?.OnClose), onlyOnInteractable: true);

    /// <summary>What the message dialog shows.</summary>
    public sealed class Properties : IMessageBoxProperties
    {
        public required string Message { get; init; }

        /// <summary>Called after the dialog was asked to close.</summary>
        public Action? OnClose { get; init; }
    }
}
