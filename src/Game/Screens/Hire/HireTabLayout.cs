/*
 * Builds the hire page from code and wires its parts into a HireDialogHireTab. Build makes the
 * contracts panel and the stage, lays a hidden arrival card over the stage, and passes the lot to
 * the tab. Cell is separate because it is the factory for the template from which the tab makes
 * its contract rows. The sizes at the top are shared between the panel, the grids and the cells,
 * so a change to one of them has to suit all three.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Hire;

/// <summary>The hire page: the contracts panel on the left, the chosen contract and the hire button on a stage at the right.</summary>
internal static class HireTabLayout
{
    /// <summary>
    /// The dialog layout gives this same id to the tab's button, which is how page and button are
    /// matched when a tab is shown.
    /// </summary>
    public const string TabId = "HireTab";
    public const string CellPath = "Prefabs/Hire/SummonItemWidget";

    private const float PanelWidth = 900;
    /// <summary>
    /// The panel's width less a wide gap on each side. A constant cannot call Measure.Of, so the
    /// enum's own number is used; the list below subtracts Measure.Of(Gap.Wide), and the two widths
    /// agree only while those values are equal.
    /// </summary>
    private const float CellWidth = PanelWidth - (2 * (float)Gap.Wide);
    private const float CellHeight = 136;
    private const float ContractCard = 112;

    /// <summary>Contracts listed while the player holds none: the everyday contract and the gold handshake.</summary>
    public static readonly IReadOnlyList<string> ShownByDefault = ["hiring_token_1_3", Contracts.GoldContract];

    public static HireDialogHireTab Build(SceneObject page, TabController tabs, TabButtonHighlight button)
    {
        // Both grids are filled later by the tab, which moves cells between them as the held
        // counts change.
        var main = ContractGrid("MainContracts");
        var others = ContractGrid("OtherContracts");
        var othersButton = Buttons.Plain("STR_UI_OTHER_CONTRACTS", "OtherContractsButton");
        var panel = Panels.Plain("ContractsPanel", Gap.Medium, Labels.Heading("STR_UI_CONTRACTS", "ContractsHeading"));
        // With no flexible width the panel stays at 900 and the stage, which is flexible, takes
        // what is left of the row.
        Sized(panel, PanelWidth).GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        var listHolder = Flexible(Element("ContractsList"));
        panel.Add(listHolder);
        var scroll = ScrollLists.Column(listHolder, "Contracts", PanelWidth - (2 * Measure.Of(Gap.Wide)), Gap.Medium);
        // The order of these three is the order on screen: the button stays between the lists, so
        // unfolding the others opens them beneath it.
        scroll.Content.Owner.Add(main);
        scroll.Content.Owner.Add(othersButton.SceneObject);
        scroll.Content.Owner.Add(others);

        var selected = Cards.Passive(Cards.Item("SelectedItem", Measure.Hero * 1.6f));
        selected.DisablePopup = true;
        var price = PriceButtonLayout.Gold("SummonButton", "STR_UI_HIRE_BUTTON");
        var hint = Labels.Body("STR_UI_CHOOSE_CONTRACT", "ChooseHint");
        var title = Labels.Hero("STR_UI_NEW_BLOOD", "StageTitle");
        title.Settings = title.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        var empty = Column("EmptyStage", Gap.Large, Centred.Of(Picture("Sprites/Ui/Summon", Measure.Hero * 1.2f, "SummonMark")), hint);
        // The chosen contract and the empty stage are both entries of this column, and the tab
        // shows one or the other. The spacers at both ends keep what is showing in the middle.
        var stage = Column("Stage", Gap.Wide, Spacer(), title, Centred.Of(selected), empty, Centred.Of(price), Spacer());

        // The arrival is added once the stage has its entries, and is handed the hire button so
        // that it can rest it while it plays.
        var arrival = Arrival(stage, price.Button);
        var content = Row("HireContent", Gap.Large, panel, Flexible(stage));
        ((LinearLayout)content.GetComponent<LayoutGroup>()!).ExpandChildHeight = true;
        Rect(content).Fill();
        page.Add(content);

        return page.Attach(new HireDialogHireTab
        {
            TabId = TabId,
            TabController = tabs,
            TabButton = button,
            SummonButton = price.Button,
            SelectedItem = selected,
            EmptyStage = empty,
            Scroll = scroll,
            MainContractsParent = main,
            OtherContractsParent = others,
            CellTemplate = EngineContext.Current.Templates.GetOrRegister(CellPath, () => Cell().SceneObject),
            OtherContractsButton = othersButton,
            IdsToShowByDefault = ShownByDefault,
            Arrival = arrival,
        });
    }

    // The new gangster's card, twice a roster card's size, over the middle of the stage where the contract stood.
    private static HireArrival Arrival(SceneObject stage, Ui.Controls.KelmButton hire)
    {
        var holder = Element("Arrival");
        // Without this the stage's column would give the card a place among its entries instead of
        // letting it lie over them.
        holder.Attach(new LayoutElement { IgnoreLayout = true });
        Rect(holder).Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(Ui.Cards.CardLayouts.CardSize, Ui.Cards.CardLayouts.CardSize));
        // The doubling is on the holder because HireArrival animates the card's own scale and ends
        // it at 1. The card therefore starts at 0.3 x 2 = 0.6 of a roster card and settles at 2;
        // its rise of 160 is doubled too, to 320 on the stage.
        holder.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        // The fade is on the holder, so it covers the card and everything on it.
        var fade = holder.Attach(new Engine.Canvas.CanvasGroup());
        var card = Ui.Cards.CardLayouts.UnitCard("NewUnitCard");
        card.DisablePopup = true;
        Rect(card.SceneObject).Fill();
        holder.Add(card.SceneObject);
        stage.Add(holder);
        // HireArrival switches off the object it is attached to when it wakes and after each hire,
        // so it belongs on the holder and not on the stage.
        return holder.Attach(new HireArrival { Card = card, Fade = fade, Resting = hire });
    }

    /// <summary>One contract: its card, its name and the stars it hires, and the count held at the right.</summary>
    public static SummonItemWidget Cell()
    {
        var card = Cards.Passive(Cards.Item("ItemWidget", ContractCard));
        card.DisablePopup = true;

        // The cell says the count in words beside the card, so the card's own corner count goes.
        card.SceneObject.FindChild("Count")?.DestroyImmediate();
        var name = Labels.Heading(name: "Name");
        name.Color = Palette.Text;
        var star = Picture("Sprites/Stars/Star", Measure.Icon * 0.75f, "RatingStar");
        var rating = Labels.Number("Rating");
        rating.Settings = rating.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var held = Labels.Note("STR_UI_HELD", "AmountText");
        var amount = Labels.Number("AmountValue");
        // The words take all the width that the card and the counts leave, which keeps the counts
        // at the right edge.
        var words = Flexible(Column("Words", Gap.Small, name, Row("RatingRow", Gap.Small, star, Flexible(rating))));
        words.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.MiddleLeft;
        held.Settings = held.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Right };
        // A fixed width lines the counts up from row to row, however long the number is.
        var counts = Sized(Column("Counts", Gap.None, held, amount), 160);
        var cell = Row("SummonItemWidget", Gap.Medium, card, words, counts);
        cell.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Medium), Measure.Of(Gap.Small), Measure.Of(Gap.Large), Measure.Of(Gap.Small));
        cell.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Edge });
        cell.Attach(new Engine.Canvas.CanvasGroup());
        cell.Attach(new GenericItemWidgetFadeIn());
        // The button is on the row itself, so the whole contract can be clicked and not just its
        // card; the tab registers its click on it.
        var button = cell.Attach(new Ui.Controls.KelmButton());
        // The same size is given to the grids, so a cell measures alike in the template and in
        // either list.
        Sized(cell, CellWidth, CellHeight);
        return cell.Attach(new SummonItemWidget
        {
            Name = name,
            Rating = rating,
            AmountText = held,
            AmountValue = amount,
            ItemWidget = card,
            Button = button,
        });
    }

    /// <summary>
    /// One helper makes both grids so that a cell keeps its size and spacing when it moves from one
    /// to the other.
    /// </summary>
    private static SceneObject ContractGrid(string name) =>
        Grid(name, new System.Numerics.Vector2(CellWidth, CellHeight), new System.Numerics.Vector2(Measure.Of(Gap.Medium), Measure.Of(Gap.Medium)), 1);
}
