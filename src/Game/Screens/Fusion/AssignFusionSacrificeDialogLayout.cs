/*
 * Builds the dialog for choosing the unit a fusion slot consumes, inside the area object it is
 * given. Build makes the pieces, stacks them in a dialog frame, then attaches a view holding
 * references to them and, last, the controller with its id and transitions, which it returns. No
 * click handler is registered and no unit card is made here.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Fusion;

/// <summary>The sacrifice box: a note on what is wanted, a grid of the player's units of the kind, and the gold assign button.</summary>
internal static class AssignFusionSacrificeDialogLayout
{
    private const float ListHeight = 400;

    public static AssignFusionSacrificeDialogController Build(SceneObject area)
    {
        var back = Buttons.Close("BackButton");
        var assign = Buttons.Gold("STR_UI_ASSIGN", "AssignButton");
        // The list is the message width less one wide gap on either side.
        var listHolder = Sized(Element("UnitList"), Measure.MessageWidth - (2 * Measure.Of(Gap.Wide)), ListHeight);
        var grid = ScrollLists.Grid(listHolder, "UnitWidgets", CardLayouts.CardSize, 4);
        // Shares the holder with the grid and fills it but for a large inset, so it can be
        // switched on over an empty grid.
        var none = Labels.Body("STR_UI_NO_MATCHING_UNIT", "NoMatch");
        Rect(none.SceneObject).Fill(Measure.Of(Gap.Large));
        listHolder.Add(none.SceneObject);
        var body = Column("Body", Gap.Large, Labels.Note("STR_UI_SACRIFICE_HINT", "Hint"), listHolder, assign);

        area.Add(Frames.Dialog("STR_UI_SACRIFICE_TITLE", back, body));
        area.Attach(new AssignFusionSacrificeDialogView
        {
            CardTemplate = CardLayouts.UnitCardTemplate,
            UnitWidgetsParent = grid.Content.Owner,
            NoMatchObject = none.SceneObject,
            AssignButton = assign,
            BackButton = back,
        });
        return area.Attach(new AssignFusionSacrificeDialogController
        {
            Id = AssignFusionSacrificeDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }
}
