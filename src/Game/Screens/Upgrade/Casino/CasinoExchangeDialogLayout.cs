/*
 * Builds the exchange dialog's widgets from top to bottom, hands them to a view and returns the
 * controller attached after it. Item cards, amounts and button captions are left blank, because
 * the controller writes them when it starts or when a choice is made. Side makes each half of the
 * trade, and Exchange prepares the two price buttons for captions set by code.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Upgrade.Casino;

/// <summary>The casino exchange: the materials on offer, then what is given and what is got, then the two exchanges.</summary>
internal static class CasinoExchangeDialogLayout
{
    /// <summary>The most materials one awakening step asks for.</summary>
    public const int MaterialCount = 4;

    public static CasinoExchangeDialogController Build(SceneObject area)
    {
        var back = Buttons.Close();
        var hint = Labels.Body("STR_UI_CASINO_EXCHANGE_HINT", "Hint");
        // Made into a list so that the row and the view hold the same cards; a lazy query would
        // build a second set when read again.
        var offered = Enumerable.Range(1, MaterialCount).Select(i => CardLayouts.ItemCard("Offer" + i)).ToList();
        // The card and amount go to the view for the controller to fill; the third value is the
        // column placed in the trade row.
        var (sacrifice, sacrificeAmount, given) = Side("Sacrifice");
        var (selected, selectedAmount, got) = Side("Selected");
        var arrow = Picture("Sprites/Ui/ArrowRight", 64, "Arrow");
        var one = Exchange(PriceButtonLayout.Plain("ExchangeOneButton", string.Empty));
        var five = Exchange(PriceButtonLayout.Gold("ExchangeFiveButton", string.Empty));
        var trade = Row("Trade", Gap.Wide, given, arrow, got);
        // The 56 beyond the card's height covers the 48 of the amount line and leaves 8 for the
        // space between them.
        Sized(trade, height: CardLayouts.CardSize + 56);
        var body = Column(
            "Body",
            Gap.Large,
            hint,
            Row("Offers", Gap.Medium, [.. offered.Select(o => (Piece)o)]),
            trade,
            SpreadRow(Gap.Large, one, five));

        area.Add(Frames.Dialog("STR_UI_CASINO_EXCHANGE_TITLE", back, body));
        area.Attach(new CasinoExchangeDialogView
        {
            BackButton = back,
            RequiredMaterialsWidgets = offered,
            SelectedItem = selected,
            SacrificeItem = sacrifice,
            SelectedAmountText = selectedAmount,
            SacrificeAmountText = sacrificeAmount,
            ExchangeOneButton = one,
            ExchangeFiveButton = five,
        });
        // The Id matches the constant the awakening tab uses to open this dialog.
        return area.Attach(new CasinoExchangeDialogController
        {
            Id = CasinoExchangeDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    /// <summary>
    /// Both halves share this shape, and the name prefixes the parts: "Sacrifice" gives
    /// SacrificeItem and SacrificeAmount.
    /// </summary>
    private static (ItemWidget Card, Label Amount, SceneObject Column) Side(string name)
    {
        var card = CardLayouts.ItemCard(name + "Item");
        var amount = Labels.Hero(name: name + "Amount");
        // The text size equals the height of 48 given to the label below, so change the two
        // together, along with the trade row's height.
        amount.Settings = amount.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center, Size = 48 };
        Sized(amount, CardLayouts.CardSize, 48);
        return (card, amount, Column(name, Gap.Small, card, amount));
    }

    // The screen writes these captions itself, so they carry no text key to overwrite them.
    private static PriceButton Exchange(PriceButton button)
    {
        // A button with no caption, or a caption without this component, passes through unchanged.
        Buttons.CaptionOf(button.Button)?.SceneObject.GetComponent<Ui.Controls.KelmText>()?.Remove();
        return button;
    }
}
