/*
 * Builds the question box from the shared message frame with a row of two answers, and hands its
 * pieces to the controller.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The question box: the question, then no and a gold yes side by side.</summary>
internal static class YesNoDialogLayout
{
    public static YesNoDialog Build(SceneObject area)
    {
        var question = MessageBoxLayout.Message();
        // The back key is tied to no, so backing out never counts as a yes.
        var no = MessageBoxLayout.BackAnswer("STR_UI_NO", "YesNoDialogNoButton");
        var yes = Buttons.Gold("STR_UI_YES", "YesButton");
        var body = MessageBoxLayout.Frame(area, "STR_UI_QUESTION_TITLE", question, SpreadRow(Gap.Large, no, yes));

        // The label and column go to the base controller, which sets the question and lays the
        // column out again on each showing.
        return area.Attach(new YesNoDialog
        {
            Id = "YesNoDialog",
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            MessageLabel = question,
            YesButton = yes,
            NoButton = no,
            Vlg = body,
        });
    }
}
