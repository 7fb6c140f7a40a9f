/*
 * Runs the options dialog: Init ties the view's controls to their handlers, and OnShow copies the
 * user's sound setting and the build's details into the view. The handlers close the dialog, store
 * the setting or ask the UI manager for another area. A reset passes through a yes/no question
 * first, and only its yes reaches the user actions service.
 */
using System.Globalization;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs.Consent;
using PortKelm.Game.Ui.Dialogs.Legal;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;

namespace PortKelm.Game.Ui.Dialogs.Options;

/// <summary>
/// The area "OptionsDialog": the sound switch, the version line, the legal pages, the attribution consent, the
/// help screen and the reset of the profile.
/// </summary>
public sealed class OptionsDialogController : BaseModalDialogController<OptionsDialogView>
{
    public const string AreaId = "OptionsDialog";

    /// <summary>
    /// For example, "1.2", 34, "Test", 5 and "abc" give "1.2 (34) - Test - 5 - ID abc"; a null
    /// player id leaves nothing after "ID ".
    /// </summary>
    public static string VersionLine(string version, int bundleCode, string server, int worldVersion, string? playerId) =>
        string.Format(CultureInfo.InvariantCulture, "{0} ({1}) - {2} - {3} - ID {4}", version, bundleCode, server, worldVersion, playerId);

    public void HandleSfxToggle(bool value)
    {
        // With no context or no user yet, the change is dropped instead of failing.
        if (Context?.User is { } user)
        {
            user.Sfx = value;
        }
    }

    /// <summary>Shows one of the game's own documents over the options.</summary>
    public void OpenDocument(LegalDocument document) => LegalTextDialog.Open(Context!.Manager, document);

    protected override void Init()
    {
        base.Init();
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.ConsentButton.RegisterAction(InteractionType.Click, OpenConsent, onlyOnInteractable: true);
        View.TermsButton.RegisterAction(InteractionType.Click, OpenTerms, onlyOnInteractable: true);
        View.PrivacyPolicyButton.RegisterAction(InteractionType.Click, OpenPrivacy, onlyOnInteractable: true);
        View.SfxToggle.Changed += HandleSfxToggle;
        View.HelpButton.RegisterAction(InteractionType.Click, OpenHelp, onlyOnInteractable: true);
        View.ResetButton.RegisterAction(InteractionType.Click, OpenReset, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var user = Context!.User!;
        // Should this assignment raise Changed, HandleSfxToggle only writes back the value just
        // read.
        View.SfxToggle.IsOn = user.Sfx;
        // The world version reads 0 while no world is loaded, but a user must be there.
        View.Version.Text = VersionLine(AppVersion.Version, AppVersion.BundleCode, Core.Net.ServerConst.GetWorldVariant().ToString(), Context.World?.version ?? 0, user.Id);
    }

    private Task OpenConsent()
    {
        Context!.Manager.Show(ConsentDialogController.AreaId);
        return Task.CompletedTask;
    }

    private Task OpenHelp()
    {
        Context!.Manager.Show("MapHelpScreen");
        return Task.CompletedTask;
    }

    private Task OpenReset()
    {
        // Without a text source the key itself is shown. No OnNo is given, so a no merely closes
        // the question.
        Context!.Manager.Show("YesNoDialog", new YesNoDialog.Properties { Message = Context.Text?.GetText("STR_UI_RESET") ?? "STR_UI_RESET", OnYes = Reset });
        return Task.CompletedTask;
    }

    /// <summary>
    /// OnYes is a plain Action, so the task is started and let go, and the question box does not
    /// wait for it.
    /// </summary>
    private void Reset() => ServiceLocator.GetService<IUserActions>().ResetUserAsync().Forget();

    private Task OpenTerms()
    {
        OpenDocument(LegalDocument.Terms);
        return Task.CompletedTask;
    }

    private Task OpenPrivacy()
    {
        OpenDocument(LegalDocument.Privacy);
        return Task.CompletedTask;
    }
}
