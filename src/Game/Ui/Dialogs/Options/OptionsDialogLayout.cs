using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs.Options;

/// <summary>The options: the sound switch, the pages and help in pairs, the reset, and the version in small print.</summary>
public static class OptionsDialogLayout
{
    public static OptionsDialogController Build(SceneObject area)
    {
        var sfx = SwitchLayout.Build("SfxToggle");
        var sound = Row("SoundLine", Gap.Large, Flexible(Labels.Heading("STR_UI_SOUND", "SoundName")), sfx);
        var terms = Buttons.Plain("STR_UI_TERMS_OF_USE", "TermsButton");
        var privacy = Buttons.Plain("STR_UI_PRIVACY_POLICY", "PrivacyPolicyButton");
        var consent = Buttons.Plain("STR_UI_CONSENT_TITLE", "ConsentButton");
        var help = Buttons.Plain("STR_UI_HELP", "HelpButton");
        var reset = Buttons.Plain("STR_UI_RESET_BUTTON", "ResetButton");
        var version = Labels.Note(name: "Version");
        var back = Buttons.Close("BackButton");
        var body = Column("Body", Gap.Large, sound, SpreadRow(Gap.Large, terms, privacy), SpreadRow(Gap.Large, consent, help), reset, version);

        area.Add(Frames.Dialog("STR_UI_OPTIONS_TITLE", back, body));

        area.Attach(new OptionsDialogView
        {
            BackButton = back,
            ConsentButton = consent,
            TermsButton = terms,
            PrivacyPolicyButton = privacy,
            HelpButton = help,
            ResetButton = reset,
            Version = version,
            SfxToggle = sfx,
        });
        return area.Attach(new OptionsDialogController { Id = OptionsDialogController.AreaId, AnimIn = DialogTransitions.PopIn(area) });
    }
}
