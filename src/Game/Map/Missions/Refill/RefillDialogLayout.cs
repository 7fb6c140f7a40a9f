/*
 * Builds the scene tree of the energy refill offer inside the given area and attaches the
 * controller that runs it. Build creates the prompt and both buttons first, because each goes into
 * the frame and also into the controller's required members. The controller later sets the
 * prompt's text, the price and the click actions.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.Refill;

/// <summary>The refill offer: the energy picture, the prompt and the gold price that pays it.</summary>
internal static class RefillDialogLayout
{
    public static RefillStaminaDialog Build(SceneObject area)
    {
        var prompt = Labels.Body();
        var refill = PriceButtonLayout.Gold("RefillButton", "STR_UI_REFILL");
        var back = Buttons.Close();

        area.Add(Frames.Dialog("STR_UI_REFILL_TITLE", back,
            Column(Gap.Large, Picture("Sprites/Currencies/Energy", Measure.Hero), prompt, refill)));

        return area.Attach(new RefillStaminaDialog
        {
            Id = RefillStaminaDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            Label = prompt,
            RefillButton = refill,
            BackButton = back,
        });
    }
}
