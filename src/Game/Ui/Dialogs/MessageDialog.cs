using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>A message with a button that closes it, shown over whatever is on screen.</summary>
public sealed class MessageDialog : BaseModalDialogController<MessageDialog, MessageDialog.Properties>
{
    public required Label MessageLabel { get; init; }

    public required KelmButton CloseButton { get; init; }

    public required LayoutGroup Vlg { get; init; }

    public override bool Overlay => true;

    protected override void Init() => CloseButton.RegisterAction(InteractionType.Click, OnCloseClicked, onlyOnInteractable: true);

    protected override void OnShow()
    {
        MessageLabel.Text = ShownProperties!.Message;
        LayoutRefresh.Refresh(Vlg);
    }

    // A second click while the dialog animates out must not call back twice.
    private Task OnCloseClicked()
    {
        if (!IsVisible)
        {
            return Task.CompletedTask;
        }

        Close();
        ShownProperties!.OnClose?.Invoke();
        return Task.CompletedTask;
    }

    /// <summary>What the message dialog shows.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required string Message { get; init; }

        /// <summary>Called after the dialog was asked to close.</summary>
        public Action? OnClose { get; init; }
    }
}
