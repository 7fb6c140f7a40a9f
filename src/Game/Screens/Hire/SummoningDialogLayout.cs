/*
 * Builds the hiring dialog's scene tree in code and attaches its view and controller to the given
 * area. The purse row, the scrolling list and the row for the chosen contract are stacked in one
 * column inside a dialog frame. The view receives the pieces the controller fills and toggles
 * later, and the controller is what the caller gets back.
 */
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Hire;

/// <summary>The small hiring box: cash and gold at the top, the whole contracts, and the chosen one with its hire button.</summary>
internal static class SummoningDialogLayout
{
    private const float ListHeight = 460;

    public static SummoningDialogController Build(SceneObject area)
    {
        var back = Buttons.Close("BackButton");
        var sc = CurrencyBarLayout.Counter("SC", "Sprites/Currencies/SC", null);
        var hc = CurrencyBarLayout.Counter("HC", "Sprites/Currencies/HC", null);
        // The width leaves a wide gap on both sides of the message frame. The scroll column below
        // repeats the same expression, so change the two together.
        var holder = Sized(Element("Contracts"), Measure.MessageWidth - (2 * Measure.Of(Gap.Wide)), ListHeight);
        var list = ScrollLists.Column(holder, "ContractList", Measure.MessageWidth - (2 * Measure.Of(Gap.Wide)), Gap.Medium);
        var selected = Cards.Passive(Cards.Item("SelectedItem"));
        selected.DisablePopup = true;
        var summon = PriceButtonLayout.Gold("SummonButton", "STR_UI_HIRE_BUTTON");
        var hint = Labels.Body("STR_UI_CHOOSE_CONTRACT", "ChooseHint");
        // The card, the hint and the hire button share one row, and the controller switches
        // between the hint and the other two.
        var body = Column("Body", Gap.Large, Centred.Of(Fitted(Row("Purse", Gap.Medium, sc, hc))), holder, Row("Chosen", Gap.Wide, selected, hint, summon));
        area.Add(Frames.Dialog("STR_UI_HIRE", back, body));
        area.Attach(new SummoningDialogView
        {
            HC = hc,
            SC = sc,
            BackButton = back,
            SummonButton = summon.Button,
            SelectedItem = selected,
            ChooseHint = hint,
            ScrollContentArea = list.Content.Owner,
            CellTemplate = EngineContext.Current.Templates.GetOrRegister(HireTabLayout.CellPath, () => HireTabLayout.Cell().SceneObject),
        });
        // The controller carries the area id and the transitions, both of which act on this same
        // area.
        return area.Attach(new SummoningDialogController { Id = SummoningDialogController.AreaId, AnimIn = DialogTransitions.PopIn(area), AnimOut = DialogTransitions.FadeOut(area) });
    }
}
