/*
 * Builds the army screen's object tree in code and wires it to its view and controller. Build
 * places three columns, each made by a helper that returns its root together with the widgets the
 * view needs. The tab controller has to exist before the page frame and the pages, because both
 * are given it. Last come the view, the controller and the link from the sort dropdown to the
 * controller.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Army.Pages;
using PortKelm.Game.Screens.Gear;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Values;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Army;

/// <summary>
/// The army screen: the roster on the left, the chosen unit's figure with its name, stars and level in the
/// middle, and its details, skills and awakening behind three tabs on the right.
/// </summary>
internal static class ArmyScreenLayout
{
    public const float Top = 132;
    public const float RosterWidth = 600;
    public const float PagesWidth = 640;
    public const string BackdropPath = "Sprites/Boot/Backdrop";
    private const float CardSpacing = 8;
    private const int RosterColumns = 3;
    private const float FigureWidth = 560;
    private const float FigureHeight = 640;
    private const float StarSize = 48;

    /// <summary>The box the chosen unit's figure is fitted into.</summary>
    public static Vector2 FigureBox => new(FigureWidth * 1.5f, FigureHeight * 1.3f);

    /// <summary>
    /// The room left below Top and above the bottom margin; the three columns share it.
    /// </summary>
    private static float Height => UiCanvas.ReferenceSize.Y - Top - Measure.ScreenMargin;

    public static ArmyDialogController Build(SceneObject area)
    {
        // Backdrop and shade are added first, so that the pieces added later lie over them.
        area.Add(Frames.Backdrop(BackdropPath).SceneObject);
        var shade = Filling("Shade");
        // The shade fills the screen and must not catch taps meant for the widgets.
        shade.Attach(new Image { Color = Palette.Shade, RaycastTarget = false });
        area.Add(shade);

        var back = Buttons.Back();
        area.Add(Frames.Header("STR_UI_ARMY_TITLE", back));
        var currencies = CurrencyBarLayout.Build(area);

        var (roster, inventory, filler, scroll, count, sort) = Roster();
        area.Add(Place(roster, new Vector2(0, 0), new Vector2(Measure.ScreenMargin, Top), new Vector2(RosterWidth, Height)));

        var (centre, figure, stars, name, level, xp, mirror) = Centre();
        var centreLeft = Measure.ScreenMargin + RosterWidth;
        // The centre takes what the two fixed columns and both margins leave, so widening the
        // roster or the pages narrows it.
        var centreWidth = UiCanvas.ReferenceSize.X - (2 * Measure.ScreenMargin) - RosterWidth - PagesWidth;
        // Starts one medium gap higher than the roster and is taller by the same gap, so both end
        // at the same bottom edge: (Top - gap) + (Height + gap) = Top + Height.
        area.Add(Place(centre, new Vector2(0, 0), new Vector2(centreLeft, Top - Measure.Of(Gap.Medium)), new Vector2(centreWidth, Height + Measure.Of(Gap.Medium))));

        var tabs = area.Attach(new TabController { CurrentId = ArmyDialogController.StatsTab });
        var (pagesColumn, holder, buttons) = PagesFrame(tabs);
        // Anchored to the right edge, hence the negative margin; it uses the same raised top as
        // the centre.
        area.Add(Place(pagesColumn, new Vector2(1, 0), new Vector2(-Measure.ScreenMargin, Top - Measure.Of(Gap.Medium)), new Vector2(PagesWidth, Height + Measure.Of(Gap.Medium))));
        // The experience bar and its label stand in the centre column but are handed to the detail
        // page. The indexes into buttons follow the order of the pages in PagesFrame, and the ids
        // given here must match the ids there, or a tab button would name a page that does not
        // exist.
        var detail = UnitPageLayouts.DetailPanel(holder, ArmyDialogController.StatsTab, tabs, buttons[0], xp, mirror, CardLayouts.CardSize);
        var skills = UnitPageLayouts.SkillPanel(holder, "Skills", tabs, buttons[1]);
        var awakening = UnitPageLayouts.AwakeningPanel(holder, "Awakening", tabs, buttons[2]);
        tabs.Tabs.AddRange([detail, skills, awakening]);

        area.Attach(new ArmyDialogView
        {
            BackButton = back,
            UnitImage = figure,
            Stars = stars,
            UnitLevel = level,
            UnitName = name,
            MemberCount = count,
            DetailPanel = detail,
            SkillPanel = skills,
            AwakeningPanel = awakening,
            TabController = tabs,
            UnitFilter = sort,
            UnitInventory = inventory,
            UnitInventoryEmptyFiller = filler,
            RosterScroll = scroll,
            CurrencyBar = currencies,
        });
        var controller = area.Attach(new ArmyDialogController
        {
            Id = ArmyDialogController.AreaId,
            AnimIn = area.Attach(new FadeInCanvasGroupTransition()),
            AnimOut = DialogTransitions.FadeOut(area),
        });
        // Connected only now because the dropdown is created before the controller. The controller
        // itself sets the dropdown without notifying, so this reacts to the player's choice.
        sort.ValueChanged += value => controller.OnDropBoxFilterChange(value);
        return controller;
    }

    /// <summary>
    /// Hands the piece back so that it can be placed and added in one expression.
    /// </summary>
    private static SceneObject Place(SceneObject piece, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Rect(piece).Place(anchor, position, size);
        return piece;
    }

    private static (SceneObject Panel, UnitInventoryWidget Inventory, UnitInventoryEmptyFiller Filler, ScrollView Scroll, Label Count, Dropdown Sort) Roster()
    {
        var count = Labels.Heading(name: "MemberCount");
        // The position of each option is its sorting mode, so a new option must match the enum
        // value of the same index.
        var sort = GearControls.Dropdown("UnitFilter", 240, "STR_UI_SORT_BY_RANK", "STR_UI_SORT_BY_LEVEL");
        var inner = RosterWidth - (2 * Measure.Of(Gap.Wide));
        var grid = Grid("RosterGrid", CardLayouts.CardSize, CardSpacing, RosterColumns);
        // The list's height is worked out by hand from the column's height less the header and the
        // gaps, so a change to the header row or the panel's spacing has to be repeated here.
        var scroll = ScrollLists.Vertical("RosterScroll", grid, inner, Height - Measure.TabHeight - Measure.Of(Gap.Medium) - Measure.Of(Gap.Large) - Measure.Of(Gap.Wide));
        var panel = Panels.Plain("Roster", Gap.Medium, Row("RosterHeader", Gap.Medium, Flexible(count), sort), scroll);
        var inventory = panel.Attach(new UnitInventoryWidget { ScrollContentArea = Rect(grid), CardTemplate = CardLayouts.UnitCardTemplate });
        // Fifteen cells make five full rows of the three-column grid.
        var filler = panel.Attach(new UnitInventoryEmptyFiller { Inventory = inventory, EmptyCellTemplate = CardLayouts.EmptyCellTemplate, TargetFillCount = 15 });
        return (panel, inventory, filler, scroll, count, sort);
    }

    private static (SceneObject Column, UnitFigure Figure, Ui.Widgets.Shared.AwakenedStars Stars, Label Name, Label Level, BarValueController Xp, Label Mirror) Centre()
    {
        var name = Labels.Hero(name: "UnitName");
        // The settings are copied with changes and assigned back. A long name shrinks on its
        // single line and does not wrap.
        name.Settings = name.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center, ShrinkToFit = true, Wrap = false };
        // Makes six pictures, named Star0 to Star5, in a row that the star widget is then attached
        // to.
        var starRow = Row("Stars", Gap.Small, [.. Enumerable.Range(0, 6).Select(i => (Piece)Picture("Sprites/Stars/Star", StarSize, "Star" + i))]);
        var stars = starRow.Attach(new Ui.Widgets.Shared.AwakenedStars());
        var titles = Column("Titles", Gap.Small, name, starRow);

        var stage = Element("UnitImageHolder");
        Sized(stage, FigureWidth, FigureHeight);
        var disc = Element("Disc");
        // Width and height both derive from the figure's width, 560 * 0.86 = 481.6, which keeps
        // the disc round.
        Rect(disc).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(FigureWidth * 0.86f, FigureWidth * 0.86f));
        disc.Attach(new Disc { Fill = Palette.Raised.WithAlpha(0xb0), Edge = Palette.Edge, RaycastTarget = false });
        stage.Add(disc);
        var floor = Element("Floor");
        Rect(floor).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.Of(Gap.Medium)), new Vector2(FigureWidth * 0.6f, 40));
        floor.Attach(new Disc { Fill = Palette.Ink.WithAlpha(0xc0), Edge = Palette.Ink.WithAlpha(0), RaycastTarget = false });
        stage.Add(floor);
        var picture = Element("UnitImage");
        // Shares the floor's anchor and offset, so the figure stands on the floor disc. Its box of
        // 840 by 832 is larger than the 560 by 640 stage, so a figure may reach beyond it.
        Rect(picture).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.Of(Gap.Medium)), FigureBox);
        var image = picture.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        stage.Add(picture);
        var figure = stage.Attach(new UnitFigure { UnitImage = image });

        var level = Labels.Heading(name: "UnitLevel");
        level.Color = Palette.Text;
        level.Settings = level.Settings with { Wrap = false, ShrinkToFit = true };
        var bar = Bars.Progress("XpBar");
        var mirror = Labels.Note(name: "XpMirror");
        mirror.Settings = mirror.Settings with { Size = 24, Wrap = false };
        // Keeps the bar from stretching in height inside its column. The bar must come with a
        // LayoutElement, as a missing one is not handled.
        bar.SceneObject.GetComponent<Engine.Canvas.Layout.LayoutElement>()!.FlexibleHeight = 0;
        var xp = bar.SceneObject.Attach(new BarValueController { Smoothing = 0.6f });
        // The bar shows the value the controller reports, not the target it was given, which lets
        // the fill move smoothly.
        xp.OnDisplayValue += v => bar.FillAmount = v;
        var levelRow = Row("LevelRow", Gap.Medium, level, Flexible(Column("XpColumn", Gap.None, bar, mirror)));
        var column = Column("Centre", Gap.Medium, titles, stage, levelRow);
        column.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Large), 0, Measure.Of(Gap.Large), 0);
        return (column, figure, stars, name, level, xp, mirror);
    }

    private static (SceneObject Column, SceneObject Holder, TabButtonHighlight[] Buttons) PagesFrame(TabController tabs)
    {
        (string Id, string Key)[] pages = [(ArmyDialogController.StatsTab, "STR_UI_ARMY_TAB_DETAILS"), ("Skills", "STR_UI_ARMY_TAB_SKILLS"), ("Awakening", "STR_UI_ARMY_TAB_AWAKEN")];
        var highlights = new TabButtonHighlight[pages.Length];
        var buttons = new Piece[pages.Length];
        // Highlights and buttons are filled under the same index as pages, so the caller can pair
        // them with the page panels by position. The id Skills gives a button named SkillsTab that
        // switches to the page Skills.
        for (var i = 0; i < pages.Length; i++)
        {
            var button = TabLooks.Tab(pages[i].Key, pages[i].Id + "Tab");
            button.SceneObject.Attach(new TabSwitch { TabId = pages[i].Id, TabController = tabs });
            highlights[i] = button.SceneObject.Attach(new TabButtonHighlight { Look = button.SceneObject.GetComponent<ButtonLook>() });
            buttons[i] = button;
        }

        // Left empty here; Build hands it to the page layouts, which put their panels into it.
        var holder = Element("Pages");
        var frame = Panels.Plain("PageFrame", Gap.None, Flexible(holder));
        var column = Column("PagesColumn", Gap.Medium, SpreadRow(Gap.Small, buttons), Flexible(frame));
        return (column, holder, highlights);
    }
}
