/*
 * Covers the options, consent and terms dialogs on a full widget stage: what they store, what they
 * show on a later visit, and how they lead to one another. Tests go through Show, which opens an
 * area by id and lets it settle, then tap by area and object name. Results are read from the user
 * data, from a signal counter or from components that Named finds under the area's controller.
 * Most closings are followed by more running time, because the storing happens on the way out.
 */
using PortKelm.Core.Audio;
using PortKelm.Core.Bus;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Tests.Ui.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Dialogs.Consent;
using PortKelm.Game.Ui.Dialogs.Options;
using PortKelm.Game.Ui.Dialogs.Terms;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Pipeline;
using ConsentType = PortKelm.Rules.Data.Consents.Consent.ConsentType;

namespace PortKelm.Game.Tests.Ui.Dialogs;

public sealed class OptionsAndConsentTests
{

    [Fact]
    public void Closing_the_consent_untouched_or_switched_back_stores_nothing()
    {
        using var stage = Stage();
        var actions = 0;
        // Listens before the first visit, so a request from either of the two visits would be
        // counted.
        Signals.Get<ServerRequestFinishedSignal>().AddListener(() => actions++);
        Show(stage, ConsentDialogController.AreaId);
        stage.Game.Tap(ConsentDialogController.AreaId, "BackButton");
        stage.Game.Runner.RunFor(1);
        Show(stage, ConsentDialogController.AreaId);
        // Two taps bring the switch back to where it was, so there is no change left to store.
        stage.Game.Tap(ConsentDialogController.AreaId, "AppsFlyerToggle");
        stage.Game.Tap(ConsentDialogController.AreaId, "AppsFlyerToggle");
        stage.Game.Tap(ConsentDialogController.AreaId, "BackButton");
        stage.Game.Runner.RunFor(1);

        Assert.Equal(0, actions);
        Assert.False(stage.Game.Ui.IsAreaVisible(ConsentDialogController.AreaId));
    }

    [Fact]
    public void A_consent_switched_on_is_stored_when_the_dialog_closes_and_shown_on_the_next_visit()
    {
        using var stage = Stage();
        // Fixes the starting point at off, so that the single tap below is a change to on.
        stage.User.Consent.SetConsent(ConsentType.AppsFlyer, false);
        Show(stage, ConsentDialogController.AreaId);
        Assert.False(Toggle(stage, ConsentDialogController.AreaId, "AppsFlyerToggle").IsOn);

        stage.Game.Tap(ConsentDialogController.AreaId, "AppsFlyerToggle");
        // The tap alone stores nothing: the consent is written when the dialog closes.
        Assert.False(stage.User.Consent.HasConsent(ConsentType.AppsFlyer));
        stage.Game.Tap(ConsentDialogController.AreaId, "BackButton");
        stage.Game.Runner.RunFor(1);

        Assert.True(stage.User.Consent.HasConsent(ConsentType.AppsFlyer));
        // The consent must take effect as well as be stored.
        Assert.True(AppsFlyerLayer.Enabled);
        Show(stage, ConsentDialogController.AreaId);
        Assert.True(Toggle(stage, ConsentDialogController.AreaId, "AppsFlyerToggle").IsOn);
    }

    [Fact]
    public void The_options_keep_the_sound_switch_and_show_the_version_line()
    {
        using var stage = Stage();
        Show(stage, OptionsDialogController.AreaId);
        stage.Snapshot("options");

        stage.Game.Tap(OptionsDialogController.AreaId, "SfxToggle");
        stage.Game.Tap(OptionsDialogController.AreaId, "BackButton");
        stage.Game.Runner.RunFor(1);
        // The dialog is opened afresh, so the switch must show the stored setting and not just its
        // last position.
        Show(stage, OptionsDialogController.AreaId);

        Assert.False(stage.User.Sfx);
        Assert.False(Toggle(stage, OptionsDialogController.AreaId, "SfxToggle").IsOn);
        var version = Named<Label>(stage, OptionsDialogController.AreaId, "Version").Text;
        // This comparison alone would follow any change inside VersionLine; the two checks after
        // it pin parts of the text independently.
        Assert.Equal(OptionsDialogController.VersionLine(Rules.Actions.Session.AppVersion.Version, 210, "Live", stage.World.version, stage.User.Id), version);
        Assert.Contains(" (210) - Live - ", version, StringComparison.Ordinal);
        Assert.EndsWith(" - ID " + stage.User.Id, version, StringComparison.Ordinal);
    }

    [Fact]
    public void The_terms_say_nothing_leaves_the_computer_and_fit_their_box()
    {
        using var stage = Stage();
        var text = stage.Context.Text!;

        Assert.Contains("Nothing you do in it leaves the computer", text.GetText("STR_UI_TERMS_TEXT"), StringComparison.Ordinal);
        // Built straight from the layout and placed on the canvas without its controller, so only
        // the layout and its texts are under test.
        var terms = AreaObjects.Dialog("Terms");
        TermsDialogLayout.Build(terms);
        stage.Canvas.SceneObject.Add(terms);
        terms.SetActive(true);
        // The layout needs frames to settle before overflow can be measured.
        stage.Frames(10);
        stage.Snapshot("terms");
        Assert.Empty(Label.FindOverflowing(terms));
    }

    [Fact]
    public void The_badges_settings_button_opens_the_options_which_lead_to_the_consent()
    {
        using var stage = Stage();
        stage.Game.Runner.RunFor(1);

        stage.Game.Tap("UserHUD", "OptionsButton");
        stage.Game.Runner.RunFor(1);
        stage.Game.Tap(OptionsDialogController.AreaId, "ConsentButton");
        stage.Game.Runner.RunFor(1);

        // The consent opens over the options and must not close them.
        Assert.True(stage.Game.Ui.IsAreaVisible(OptionsDialogController.AreaId));
        Assert.True(stage.Game.Ui.IsAreaVisible(ConsentDialogController.AreaId));
    }

    [Fact]
    public void Buttons_click_audibly_until_the_sound_switch_is_off()
    {
        using var stage = Stage();
        var sound = stage.Game.Context.Scenes.FindFirst<SfxEngine>(includeInactive: true)!;
        // Counts zero while there is no source, so it can be read before any sound has played.
        int Clicks() => sound.AudioSourceSfx?.OneShotCount ?? 0;

        Show(stage, OptionsDialogController.AreaId);
        // Read after the dialog is up, so that only the tap on BackButton lies between the two
        // counts.
        var before = Clicks();
        stage.Game.Tap(OptionsDialogController.AreaId, "BackButton");
        Assert.Equal(before + 1, Clicks());

        Show(stage, OptionsDialogController.AreaId);
        stage.Game.Tap(OptionsDialogController.AreaId, "SfxToggle");
        // Read after the switch was tapped, so a click made by that tap itself does not matter.
        var muted = Clicks();
        stage.Game.Tap(OptionsDialogController.AreaId, "BackButton");
        Assert.Equal(muted, Clicks());
    }

    private static WidgetStage Stage() => new();

    /// <summary>
    /// The running time lets the area finish opening before a test taps or reads it.
    /// </summary>
    private static void Show(WidgetStage stage, string id)
    {
        stage.Game.Ui.Show(id);
        stage.Game.Runner.RunFor(1);
    }

    private static Toggle Toggle(WidgetStage stage, string areaId, string name) => Named<Toggle>(stage, areaId, name);

    /// <summary>
    /// Searches inactive children too, so a hidden control can be read. First throws when no
    /// component has that name, and takes the first one found when several share it.
    /// </summary>
    private static T Named<T>(WidgetStage stage, string areaId, string name)
        where T : Engine.Scenes.Component =>
        ((Engine.Scenes.Component)((Game.Ui.Manager.UIManager)stage.Game.Ui).GetController(areaId)!).SceneObject
            .GetComponentsInChildren<T>(includeInactive: true).First(c => c.SceneObject.Name == name);
}
