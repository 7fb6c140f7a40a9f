using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs.Options;

/// <summary>The options: the sound switch, the pages and help in pairs, the reset, and under a rule the build's line in the smallest print.</summary>
public static class OptionsDialogLayout
{
    // Every row is a button high and every button a column wide, so that the rows run at one pitch.
    private static readonly System.Numerics.Vector2 Cell = new((Measure.MessageWidth - (2 * Measure.Of(Gap.Wide)) - Measure.Of(Gap.Large)) / 2, Measure.ButtonHeight);

    public static OptionsDialogController Build(SceneObject area)
    {
        var sfx = SwitchLayout.Build("SfxToggle");
        var sound = Sized(Row("SoundLine", Gap.Large, Flexible(Labels.Heading("STR_UI_SOUND", "SoundName")), sfx), height: Cell.Y);
        var terms = Buttons.Plain("STR_UI_TERMS_OF_USE", "TermsButton");
        var privacy = Buttons.Plain("STR_UI_PRIVACY_POLICY", "PrivacyPolicyButton");
        var consent = Buttons.Plain("STR_UI_CONSENT_TITLE", "ConsentButton");
        var help = Buttons.Plain("STR_UI_HELP", "HelpButton");
        var reset = Buttons.Plain("STR_UI_RESET_BUTTON", "ResetButton");
        var back = Buttons.Close("BackButton");
        var (foot, version) = BuildLine();
        var pages = Grid("Pages", Cell, new System.Numerics.Vector2(Measure.Of(Gap.Large)), 2);
        foreach (var button in new[] { terms, privacy, consent, help })
        {
            pages.Add(button.SceneObject);
        }

        Sized(reset, Cell.X, Cell.Y);
        var body = Column("Body", Gap.Large, sound, pages, reset, foot);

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

    // The build's line is for a bug report, not a setting: the smallest print, under a rule, apart from the rest.
    private static (SceneObject Foot, Engine.Widgets.Label Version) BuildLine()
    {
        var rule = Element("Rule");
        Sized(rule, height: Measure.EdgeWidth);
        rule.Attach(new Engine.Widgets.Image { Color = Palette.Edge, RaycastTarget = false });
        var version = Labels.Note(name: "Version");
        version.Settings = version.Settings with { Size = 24, Wrap = false };
        var foot = Column("BuildLine", Gap.Small, rule, version);
        ((Engine.Canvas.Layout.VerticalLayout)foot.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!).ExpandChildWidth = true;
        foot.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new Engine.Canvas.Layout.Padding(0, Measure.Of(Gap.Medium), 0, 0);
        return (foot, version);
    }
}
