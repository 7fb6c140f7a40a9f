using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The confirmation box: the question, then cancel and a gold confirm, or the price to pay in its place.</summary>
internal static class ConfirmMessageDialogLayout
{
    public static ConfirmMessageDialog Build(SceneObject area, Func<IPriceButton> payButton)
    {
        var question = Labels.Body(name: "Message");
        var cancel = Buttons.Plain("STR_UI_CANCEL", "ConfirmMessageDialogCancelButton");
        cancel.SceneObject.Attach(new BackKey());
        var confirm = Buttons.Gold("STR_UI_CONFIRM", "ConfirmButton");
        var pay = payButton();
        var body = Column("Body", Gap.Wide, question, SpreadRow(Gap.Large, cancel, confirm, pay.SceneObject));

        area.Add(Frames.Dialog("STR_UI_CONFIRM_TITLE", null, body));

        return area.Attach(new ConfirmMessageDialog
        {
            Id = "ConfirmMessageDialog",
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            MessageLabel = question,
            ConfirmButton = confirm,
            PayButton = pay,
            CancelButton = cancel,
            Vlg = body.GetComponent<LayoutGroup>()!,
        });
    }
}
