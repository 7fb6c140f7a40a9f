/*
 * Asks for consent to the terms and closes only once that consent has been stored. Init ties the
 * four buttons to their handlers: agreeing sends the consent through the user actions service,
 * refusing quits the game, and the other two open a legal text through the manager of the current
 * Context.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Platform;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs.Legal;
using PortKelm.Rules.Actions.Pipeline;

namespace PortKelm.Game.Ui.Dialogs.Terms;

/// <summary>
/// The area "TermsDialog": a new player accepts the terms of use before playing, or leaves. The terms and the
/// privacy policy open over it, from the game's own texts.
/// </summary>
public sealed class TermsDialogController : BaseModalDialogController<TermsDialogController>
{
    public const string AreaId = "TermsDialog";

    public required KelmButton BackButton { get; init; }

    public required KelmButton AgreeButton { get; init; }

    public required KelmButton TermsButton { get; init; }

    public required KelmButton PrivacyButton { get; init; }

    public Task OpenDocumentAsync(LegalDocument document)
    {
        LegalTextDialog.Open(Context!.Manager, document);
        return Task.CompletedTask;
    }

    protected override void Init()
    {
        base.Init();
        BackButton.RegisterAction(InteractionType.Click, RefuseAsync, onlyOnInteractable: true);
        AgreeButton.RegisterAction(InteractionType.Click, AgreeAsync, onlyOnInteractable: true);
        TermsButton.RegisterAction(InteractionType.Click, OpenTerms, onlyOnInteractable: true);
        PrivacyButton.RegisterAction(InteractionType.Click, OpenPrivacy, onlyOnInteractable: true);
    }

    private async Task AgreeAsync()
    {
        // A click that arrives once the dialog is no longer visible sends no consent.
        if (!IsVisible)
        {
            return;
        }

        var result = await ServiceLocator.GetService<IUserActions>().UpdateConsentAsync(Rules.Data.Consents.Consent.ConsentType.Terms, true);
        // On failure the dialog stays up, so the player can press agree again.
        if (result.Success)
        {
            await Close();
        }
    }

    private Task RefuseAsync()
    {
        // Leaving records nothing; it only asks the device to end the game.
        Device.Current.Quit();
        return Task.CompletedTask;
    }

    private Task OpenTerms() => OpenDocumentAsync(LegalDocument.Terms);

    private Task OpenPrivacy() => OpenDocumentAsync(LegalDocument.Privacy);
}
