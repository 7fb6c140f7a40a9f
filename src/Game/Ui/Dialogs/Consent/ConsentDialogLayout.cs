/*
 * Assembles the consent dialog in the given area, then attaches a view holding its switch and
 * close button and a controller that works them. The switch starts without a choice here; the
 * controller fills it in from the stored consent on show.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Dialogs.Options;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs.Consent;

/// <summary>The attribution consent: what it means, the switch beside its name, and the close mark.</summary>
public static class ConsentDialogLayout
{
    public static ConsentDialogController Build(SceneObject area)
    {
        var explanation = Labels.Body("STR_UI_CONSENT_TEXT", "Text");
        var toggle = SwitchLayout.Build("AppsFlyerToggle");
        var line = Row("ToggleLine", Gap.Large, Flexible(Labels.Heading("STR_UI_CONSENT_ATTRIBUTION", "ToggleName")), toggle);
        var back = Buttons.Close("BackButton");

        area.Add(Frames.Dialog("STR_UI_CONSENT_TITLE", back, Column("Body", Gap.Wide, explanation, line)));

        // The view goes on before the controller, whose Init and OnShow reach the switch and
        // button through View.
        area.Attach(new ConsentDialogView { AppsFlyerToggle = toggle, BackButton = back });
        return area.Attach(new ConsentDialogController { Id = ConsentDialogController.AreaId, AnimIn = DialogTransitions.PopIn(area) });
    }
}
