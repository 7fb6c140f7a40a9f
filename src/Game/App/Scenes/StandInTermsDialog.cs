/*
 * Builds a one-button terms dialog and records the player's consent when the button is pressed.
 * Build lays the label and button into a frame and attaches the controller to the area, Init ties
 * the click to Accept, and Accept sends the consent and closes the dialog once that succeeds.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.Consents;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.App.Scenes;

/// <summary>
/// The terms, accepted with one button; it stands in for the full terms dialog with its links until that is
/// built, so that boot can go on.
/// </summary>
public sealed class StandInTermsDialog : BaseModalDialogController<StandInTermsDialog>
{
    public required Label Text { get; init; }

    public required KelmButton AcceptButton { get; init; }

    public static StandInTermsDialog Build(SceneObject area)
    {
        var text = Labels.Body("STR_UI_TERMS_TEXT", "Text");
        var accept = Buttons.Gold("STR_UI_TERMS_ACCEPT", "AgreeButton");

        area.Add(Frames.Dialog("STR_UI_TERMS_TITLE", null, Column("Body", Gap.Wide, text, accept)));

        // BootState shows its terms dialog by the same id, TermsDialogId, so the two strings have
        // to stay equal.
        return area.Attach(new StandInTermsDialog
        {
            Id = "TermsDialog",
            AnimIn = DialogTransitions.PopIn(area),
            Text = text,
            AcceptButton = accept,
        });
    }

    protected override void Init() => AcceptButton.RegisterAction(InteractionType.Click, Accept, onlyOnInteractable: true);

    private async Task Accept()
    {
        // A click handled while the dialog is hidden sends no consent.
        if (!IsVisible)
        {
            return;
        }

        var result = await ServiceLocator.GetService<IUserActions>().UpdateConsentAsync(Consent.ConsentType.Terms, true);
        // A failed update leaves the dialog open, so the button can be pressed again.
        if (result.Success)
        {
            await Close();
        }
    }
}
