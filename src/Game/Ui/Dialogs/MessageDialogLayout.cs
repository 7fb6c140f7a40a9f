/*
 * Builds the message box in its area: a message label over one gold button, and the controller
 * that fills the label and closes on the button.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Transitions;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The message box: a titled panel with the message and one gold button that closes it.</summary>
internal static class MessageDialogLayout
{
    public static MessageDialog Build(SceneObject area)
    {
        var message = MessageBoxLayout.Message();
        var close = Buttons.Gold("STR_UI_OK", "MessageDialogCloseButton");
        // BackAnswer makes plain buttons only, so the gold one gets its BackKey here, and the back
        // key gives the same answer as a click.
        close.SceneObject.Attach(new BackKey());
        var body = MessageBoxLayout.Frame(area, "STR_UI_MESSAGE_TITLE", message, close);

        return area.Attach(new MessageDialog
        {
            Id = "MessageDialog",
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            MessageLabel = message,
            CloseButton = close,
            Vlg = body,
        });
    }
}
