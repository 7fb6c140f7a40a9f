/*
 * Builds the confirmation box in the given area and attaches the dialog that drives it. The caller
 * supplies the pay button through a factory, so this layout knows it only as an IPriceButton.
 */
using PortKelm.Engine.Scenes;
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
        var question = MessageBoxLayout.Message();
        var cancel = MessageBoxLayout.BackAnswer("STR_UI_CANCEL", "ConfirmMessageDialogCancelButton");
        var confirm = Buttons.Gold("STR_UI_CONFIRM", "ConfirmButton");
        var pay = payButton();
        // Confirm and pay both sit in the row, but ConfirmMessageDialog.ShowAnswers activates just
        // one of them each time: pay for a price above 0, confirm otherwise.
        var answers = SpreadRow(Gap.Large, cancel, confirm, pay.SceneObject);
        var title = Labels.Title();
        var body = MessageBoxLayout.Frame(area, title, question, answers);

        return area.Attach(new ConfirmMessageDialog
        {
            Id = "ConfirmMessageDialog",
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            MessageLabel = question,
            ConfirmButton = confirm,
            PayButton = pay,
            CancelButton = cancel,
            TitleLabel = title,
            Vlg = body,
        });
    }
}
