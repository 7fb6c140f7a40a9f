/*
 * Builds the terms dialog from a text and two rows of buttons, then attaches the controller that
 * gives those buttons their actions.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs.Terms;

/// <summary>The terms: what the game keeps and where, the two documents, then leave or the gold accept.</summary>
public static class TermsDialogLayout
{
    public static TermsDialogController Build(SceneObject area)
    {
        var text = Labels.Body("STR_UI_TERMS_TEXT", "Text");
        var terms = Buttons.Plain("STR_UI_TERMS_OF_USE", "TermsButton");
        var privacy = Buttons.Plain("STR_UI_PRIVACY_POLICY", "PrivacyButton");
        var back = Buttons.Plain("STR_UI_TERMS_LEAVE", "BackButton");
        var agree = Buttons.Gold("STR_UI_TERMS_ACCEPT", "AgreeButton");
        // Each pair shares a row: the documents to read come first, the decision to leave or
        // accept below them.
        var body = Column("Body", Gap.Wide, text, SpreadRow(Gap.Large, terms, privacy), SpreadRow(Gap.Large, back, agree));

        // The null stands where the options dialog passes its close button, so this frame gets
        // none and the choice is left to the buttons in the body.
        area.Add(Frames.Dialog("STR_UI_TERMS_TITLE", null, body));

        return area.Attach(new TermsDialogController
        {
            Id = TermsDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            BackButton = back,
            AgreeButton = agree,
            TermsButton = terms,
            PrivacyButton = privacy,
        });
    }
}
