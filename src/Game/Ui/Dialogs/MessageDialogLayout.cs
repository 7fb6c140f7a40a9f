using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The message box: a titled panel with the message and one gold button that closes it.</summary>
internal static class MessageDialogLayout
{
    public static MessageDialog Build(SceneObject area)
    {
        var message = Labels.Body(name: "Message");
        var close = Buttons.Gold("STR_UI_OK", "MessageDialogCloseButton");
        close.SceneObject.Attach(new BackKey());
        var body = Column("Body", Gap.Wide, message, close);

        area.Add(Frames.Dialog("STR_UI_MESSAGE_TITLE", null, body));

        return area.Attach(new MessageDialog
        {
            Id = "MessageDialog",
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            MessageLabel = message,
            CloseButton = close,
            Vlg = body.GetComponent<LayoutGroup>()!,
        });
    }
}
