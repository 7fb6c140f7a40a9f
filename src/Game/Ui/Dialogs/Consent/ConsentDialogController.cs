using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Pipeline;
using ConsentType = PortKelm.Rules.Data.Consents.Consent.ConsentType;

namespace PortKelm.Game.Ui.Dialogs.Consent;

/// <summary>
/// The area "ConsentDialog": one switch for the install attribution. The switch is only a pending choice while
/// the dialog is open; a changed choice is stored when it closes.
/// </summary>
public sealed class ConsentDialogController : BaseModalDialogController<ConsentDialogView>
{
    public const string AreaId = "ConsentDialog";

    private bool appsFlyerToggle;

    public void OnAppsFlyerToggled(bool value) => appsFlyerToggle = value;

    protected override void Init()
    {
        base.Init();
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.AppsFlyerToggle.Changed += OnAppsFlyerToggled;
    }

    protected override void OnShow()
    {
        base.OnShow();
        appsFlyerToggle = Stored;
        View.AppsFlyerToggle.IsOn = appsFlyerToggle;
    }

    protected override void OnHide()
    {
        base.OnHide();
        _ = StoreChoice();
    }

    private bool Stored => Context?.User?.Consent.HasConsent(ConsentType.AppsFlyer) == true;

    private async Task StoreChoice()
    {
        if (appsFlyerToggle == Stored)
        {
            return;
        }

        await Core.Services.ServiceLocator.GetService<IUserActions>().UpdateConsentAsync(ConsentType.AppsFlyer, appsFlyerToggle);
        AppsFlyerLayer.Enabled = Stored;
    }
}
