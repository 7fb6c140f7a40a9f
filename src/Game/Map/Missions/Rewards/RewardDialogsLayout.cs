/*
 * Builds the scene trees of the reward dialog and the reward list dialog and attaches their
 * controllers. Both get a middle and a side anchor from Anchors, with the side on the right for
 * the explanation and on the left for the list. Each panel starts on the middle anchor, and its
 * controller moves it between the two later. Line builds one row and is handed to the list dialog
 * as the factory for its rows.
 */
using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Missions.Shared;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.Rewards;

/// <summary>The reward explanation and the reward list: each a panel in the middle that moves aside when the two stand together.</summary>
internal static class RewardDialogsLayout
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The side anchors stand on either side of the middle, 0.47 of the area's width apart: in an
    /// area 1000 wide they are at 740 and 270. Changing one alone shifts the balance of the pair.
    /// </summary>
    private static readonly Vector2 RightSide = new(0.74f, 0.5f);
    private static readonly Vector2 LeftSide = new(0.27f, 0.5f);

    public static RewardDialog BuildRewardDialog(SceneObject area)
    {
        var shade = Filling("FakeShadow");
        shade.Attach(new Image { Color = Palette.Shade });
        // The shade joins the area before the anchors, so it precedes the panel among the area's
        // children.
        area.Add(shade);
        var (defaultAnchor, sideAnchor) = Anchors(area, RightSide);
        var close = Buttons.Close();
        var unit = RewardBlocks.UnitBlock();
        var item = RewardBlocks.ItemBlock();
        var currency = RewardBlocks.CurrencyBlock();
        var gear = RewardBlocks.GearSetBlock();
        // All four blocks share one column, and the controller activates the one that fits the
        // reward when the dialog is shown.
        var panel = Frames.Dialog("STR_UI_REWARD_TITLE", close, Column("Blocks", Gap.None, unit, item, currency, gear));
        Rect(panel).SizeDelta = new Vector2(Measure.MessageWidth, 0);
        defaultAnchor.Add(panel);

        return area.Attach(new RewardDialog
        {
            Id = RewardDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            BackButton = close,
            UnitBlock = unit,
            ItemBlock = item,
            CurrencyBlock = currency,
            GearSetBlock = gear,
            DefaultAnchor = defaultAnchor,
            SideAnchor = sideAnchor,
            MainPanel = panel,
            FakeShadow = shade,
        });
    }

    public static RewardListDialog BuildRewardListDialog(SceneObject area)
    {
        var (defaultAnchor, sideAnchor) = Anchors(area, LeftSide);
        var close = Buttons.Close();
        var icon = Picture("Sprites/Currencies/BasicToken", Measure.Icon * 2, "TitleIcon");
        var title = Labels.Title(name: "Title");
        var description = Labels.Note(name: "Description");
        var grid = Column("Lines", Gap.Small);
        var header = Row("Header", Gap.Large, icon, Flexible(title), close);
        var panel = Panels.Plain("Panel", Gap.Large, header, description, grid);
        // With the horizontal fit off, the panel keeps the MessageWidth given to Place instead of
        // following the width of its texts.
        Fitted(panel).GetComponent<ContentFitter>()!.Horizontal = FitMode.None;
        Rect(panel).Place(Centre, Vector2.Zero, new Vector2(Measure.MessageWidth, 0));
        defaultAnchor.Add(panel);

        // RewardPrefab receives the method Line, not a finished row, so each call yields a new
        // one. The grid is still empty here; the dialog fills it when it is shown.
        return area.Attach(new RewardListDialog
        {
            Id = RewardListDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            BackButton = close,
            TitleIcon = icon,
            Title = title,
            Description = description,
            RewardPrefab = Line,
            GridArea = grid,
            DefaultAnchor = defaultAnchor,
            SideAnchor = sideAnchor,
            Panel = panel,
        });
    }

    /// <summary>One reward line: its card, its name and its amount; the whole line is the button.</summary>
    public static RewardLineWidget Line()
    {
        var item = CardLayouts.ItemCard("Item");
        var unit = CardLayouts.UnitCard("Unit");
        var gear = RewardBlocks.GearSetCard("Gear");
        var currency = MissionPieces.CurrencyCard("Currency");
        // A row shows one of its four cards at a time, so the same size for all keeps the names
        // aligned from row to row, whichever card is active.
        foreach (var card in new Engine.Scenes.Component[] { item, unit, gear, currency })
        {
            Sized(card.SceneObject, 112, 112);
        }

        var name = Labels.Body(name: "RewardName");
        name.Settings = name.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var amount = Labels.Number("Amount");
        // The name takes the spare width, which pushes the amount to the end of the row.
        var line = Row("RewardLine", Gap.Large, item, unit, gear, currency, Flexible(name), amount);
        line.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Medium), Measure.Of(Gap.Small), Measure.Of(Gap.Large), Measure.Of(Gap.Small));
        line.Attach(new Slant { Fill = Palette.Raised, Edge = Palette.Edge, Shadow = false });
        var click = line.Attach(new KelmButton());
        // The widget is attached last because its required members need the finished cards, labels
        // and button; it registers its click on ClickArea when it awakes.
        return line.Attach(new RewardLineWidget { Item = item, Unit = unit, Gear = gear, Currency = currency, RewardName = name, Amount = amount, ClickArea = click });
    }

    /// <summary>
    /// Makes two anchors of zero size, so each is a point to which a panel can be attached. The
    /// middle is the same for both dialogs and only the side differs. Both anchors are already in
    /// the area on return, and the caller adds its panel to the default one.
    /// </summary>
    private static (SceneObject Default, SceneObject Side) Anchors(SceneObject area, Vector2 side)
    {
        var defaultAnchor = Element("DefaultAnchor");
        Rect(defaultAnchor).Place(Centre, Vector2.Zero, Vector2.Zero);
        var sideAnchor = Element("SideAnchor");
        Rect(sideAnchor).Place(side, Vector2.Zero, Vector2.Zero);
        area.Add(defaultAnchor);
        area.Add(sideAnchor);
        return (defaultAnchor, sideAnchor);
    }
}
