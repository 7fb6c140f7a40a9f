/*
 * Builds the gear selection screen in three columns of fixed places, computed from the canvas's
 * reference size. Build adds the backdrop first and then the left, middle and right columns; the
 * order matters in the middle, where panels cover the figure and the hint by being drawn later. It
 * ends by attaching the view with the widget references and the controller with the two nested
 * info panels. The set sections are not built into the screen: SectionTemplate registers a
 * template, which the view copies once per gear set. FigureStage, Section and FilterBar each build
 * one part, and Place positions the large pieces.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Army.Pages;
using PortKelm.Game.Screens.Gear.Info;
using PortKelm.Game.Screens.Gear.Inventory;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Currency;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Gear.Selection;

/// <summary>
/// The gear selection: the unit's card, stats and slots on the left; the slot's piece above the candidate in
/// the middle; the filter bar over the set folds on the right.
/// </summary>
internal static class GearSelectionDialogLayout
{
    /// <summary>
    /// The key under which the section template is looked up and registered; the template itself is
    /// built in code by Section.
    /// </summary>
    public const string SectionPath = "Prefabs/Gear/GearSetSection";
    public const string UpperPanelId = "UpperGearInfo";
    public const string CandidatePanelId = "CandidateGearInfo";
    /// <summary>
    /// Where the middle and right columns begin, measured down from the top edge. The left column
    /// ignores it and starts at the screen margin.
    /// </summary>
    private const float Top = 132;
    private const float LeftWidth = 616;
    private const float MiddleWidth = 560;
    private const float CardSpacing = 8;
    private const float TitleHeight = 72;

    /// <summary>
    /// The height shared by the middle and right columns: from Top down to the margin at the bottom
    /// edge.
    /// </summary>
    private static float Height => UiCanvas.ReferenceSize.Y - Top - Measure.ScreenMargin;

    /// <summary>
    /// The list takes the width that is left. The two other columns use 616 + 560 = 1176, and the
    /// two margins and two gaps between columns come off as well, so widening either column narrows
    /// the list.
    /// </summary>
    private static float ListWidth => UiCanvas.ReferenceSize.X - (2 * Measure.ScreenMargin) - LeftWidth - MiddleWidth - (2 * Measure.Of(Gap.Large));

    public static GearSelectionDialogController Build(SceneObject area)
    {
        area.Add(Frames.Backdrop("Sprites/Boot/Backdrop").SceneObject);
        var shade = Filling("Shade");
        shade.Attach(new Image { Color = Palette.Shade });
        area.Add(shade);
        var back = Buttons.Back();
        var currencies = CurrencyBarLayout.Build(area);

        var unitCard = CardLayouts.UnitCard("UnitIcon");
        unitCard.DisablePopup = true;
        var unitName = Labels.Heading(name: "UnitName");
        unitName.Color = Palette.Text;
        unitName.Settings = unitName.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, ShrinkToFit = true };
        var title = Labels.Title("STR_UI_GEAR_SELECTION_TITLE");
        var titles = Column("Titles", Gap.Small, title, unitName);
        titles.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.MiddleLeft;
        var unitRow = Row("UnitRow", Gap.Large, unitCard, Flexible(titles), back);
        unitRow.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopLeft;
        var left = Panels.Plain("UnitSide", Gap.Medium, unitRow);
        var detail = UnitPageLayouts.DetailPanel(left, "Stats", null, null, null, null, CardLayouts.CardSize);
        area.Add(Place(left, new Vector2(Measure.ScreenMargin, Measure.ScreenMargin), new Vector2(LeftWidth, UiCanvas.ReferenceSize.Y - (2 * Measure.ScreenMargin))));

        // The stage gets the same place and size as the upper info panel. It is added to the area
        // earlier, so the panel is drawn over it and the figure shows when that panel is hidden.
        var (stage, figure) = FigureStage(new Vector2(Measure.ScreenMargin + LeftWidth + Measure.Of(Gap.Large), Top), new Vector2(MiddleWidth, (Height - Measure.Of(Gap.Large)) / 2));
        area.Add(stage);
        var upper = GearInfoDialogLayout.BuildNested(UpperPanelId);
        var lower = GearInfoDialogLayout.BuildNested(CandidatePanelId);
        // One gap is taken off before halving, so two panels and the gap between them fill Height
        // exactly.
        var panelHeight = (Height - Measure.Of(Gap.Large)) / 2;
        var middleLeft = Measure.ScreenMargin + LeftWidth + Measure.Of(Gap.Large);
        area.Add(Place(upper.SceneObject, new Vector2(middleLeft, Top), new Vector2(MiddleWidth, panelHeight)));
        area.Add(Place(lower.SceneObject, new Vector2(middleLeft, Top + panelHeight + Measure.Of(Gap.Large)), new Vector2(MiddleWidth, panelHeight)));
        var hint = Labels.Body("STR_UI_GEAR_SELECTION_HINT", "Hint");
        hint.Color = Palette.Muted;
        // The hint lies in the same rectangle as the candidate panel, to be read while no
        // candidate is open.
        var hintBox = Place(Element("HintBox"), new Vector2(middleLeft, Top + panelHeight + Measure.Of(Gap.Large)), new Vector2(MiddleWidth, panelHeight));
        Rect(hint.SceneObject).Fill(Measure.Of(Gap.Wide));
        hintBox.Add(hint.SceneObject);
        area.Add(hintBox);
        // The box was added last and would be drawn over the candidate panel. Taking that panel's
        // index puts it just beneath: with the panel at 6 and the box at 7, the box becomes 6 and
        // the panel 7.
        hintBox.SiblingIndex = lower.SceneObject.SiblingIndex;

        var filter = FilterBar();
        var list = Column("Sections", Gap.Medium);
        list.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopLeft;
        // The scroll window needs a fixed height, so the room for the filter bar's two lines, the
        // gaps and the padding is subtracted by hand. A change to the filter bar's rows has to be
        // followed here, or the list no longer fits its panel.
        var listHeight = Height - Measure.RoundButton - Measure.Icon - (3 * Measure.Of(Gap.Medium)) - Measure.Of(Gap.Large) - Measure.Of(Gap.Wide);
        // The panel's width less a wide gap on either side.
        var inner = ListWidth - (2 * Measure.Of(Gap.Wide));
        var scroll = ScrollLists.Vertical("SectionScroll", list, inner, listHeight);
        var right = Panels.Plain("GearLists", Gap.Medium, filter.SceneObject, scroll);
        area.Add(Place(right, new Vector2(UiCanvas.ReferenceSize.X - Measure.ScreenMargin - ListWidth, Top), new Vector2(ListWidth, Height)));

        area.Attach(new GearSelectionDialogView
        {
            UnitIcon = unitCard,
            UnitName = unitName,
            Figure = figure,
            BackButton = back,
            DetailPanel = detail,
            ScrollContentArea = Rect(list),
            CurrencyBar = currencies,
            FilterWidget = filter,
            SetWidgetPrefab = SectionTemplate,
        });
        return area.Attach(new GearSelectionDialogController
        {
            Id = GearSelectionDialogController.AreaId,
            AnimIn = area.Attach(new FadeInCanvasGroupTransition()),
            AnimOut = DialogTransitions.FadeOut(area),
            UpperInfoPanel = upper,
            BottomInfoPanel = lower,
        });
    }

    // The gangster being dressed stands where the worn piece is shown, so the panel of that piece covers it.
    private static (SceneObject Stage, Army.UnitFigure Figure) FigureStage(Vector2 position, Vector2 size)
    {
        // Sizes inside the stage follow its height alone, so they keep their proportions if the
        // middle column's width changes.
        var stage = Place(Element("FigureStage"), position, size);
        var disc = Element("Disc");
        Rect(disc).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 0.9f, size.Y * 0.9f));
        disc.Attach(new Army.Disc { Fill = Palette.Raised.WithAlpha(0xb0), Edge = Palette.Edge, RaycastTarget = false });
        stage.Add(disc);
        var picture = Element("UnitImage");
        // Anchored to the middle of the bottom edge and taller than the stage: with a stage 400
        // high the picture is 480 by 500, so it rises 100 above the stage. PreserveAspect keeps
        // the figure from being stretched to that box.
        Rect(picture).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size.Y * 1.2f, size.Y * 1.25f));
        var image = picture.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        stage.Add(picture);
        return (stage, stage.Attach(new Army.UnitFigure { UnitImage = image }));
    }

    /// <summary>One set's fold: the title bar, then its grid of cards.</summary>
    public static Template SectionTemplate => EngineContext.Current.Templates.GetOrRegister(SectionPath, () => Section().SceneObject);

    /// <summary>
    /// Builds the pattern for every set's section, so nothing here may depend on one set; the set's
    /// own data comes later through the widget's Init and Populate.
    /// </summary>
    private static GearInventorySetWidget Section()
    {
        var arrow = Picture("Sprites/Ui/ArrowDown", 32, "Arrow");
        var icon = Picture("Sprites/GearSets/hothead", Measure.Icon, "Icon");
        var description = Labels.Body(name: "Description");
        description.Settings = description.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, Wrap = false, ShrinkToFit = true };
        var count = Labels.Note(name: "CountLabel");

        // "2 pieces" stays on one line; the set's name and bonus give way first.
        count.Settings = count.Settings with { Wrap = false };
        count.KeepsWidth = true;
        var name = Row("TitleName", Gap.Medium, arrow, icon, Flexible(description), count);
        name.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Medium), 0, Measure.Of(Gap.Medium), 0);
        name.Attach(new Slant { Fill = Palette.Raised, Edge = Palette.Edge, Shadow = false });
        Sized(name, height: TitleHeight);
        // The button sits on the whole title row, so a tap anywhere along it counts, not only one
        // on the arrow.
        var titleBar = name.Attach(new Ui.Controls.KelmButton());
        // Three cards to a row, with the 8-unit spacing twice between them: a row is three card
        // sizes plus 16 wide, which has to fit the list's inner width.
        var grid = Grid("Content", CardLayouts.CardSize, CardSpacing, 3);
        Fitted(grid);
        var section = Column("GearSetSection", Gap.Small, name, grid);
        section.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopLeft;
        return section.Attach(new GearInventorySetWidget
        {
            TitleBar = titleBar,
            TitleName = Rect(name),
            CountLabel = count,
            Description = description,
            Icon = icon,
            Arrow = arrow,
            ContentArea = Rect(grid),
            WidgetPrefab = CardLayouts.GearCardTemplate,
            FillerObject = CardLayouts.EmptyCellTemplate,
        });
    }

    private static GearSelectionFilterWidget FilterBar()
    {
        // Toggles are made for slots 1 to 6 but stored from index 0, the order in which the filter
        // widget pairs them with the filter's Slots. Reordering this list would make toggles
        // switch the wrong slots.
        var slots = Enumerable.Range(1, 6).Select(GearControls.SlotToggle).ToList();
        foreach (var slot in slots)
        {
            Sized(slot, 64, 64);
        }

        var active = GearControls.Check("FilterActive", "STR_UI_FILTER_ON");
        var overlay = Element("ActiveOverlay");
        Rect(overlay).Fill();
        // The dimming image takes no taps, so the toggles beneath still work while the filter is
        // off; switching one then turns the filter on.
        overlay.Attach(new Image { Color = Palette.Ink.WithAlpha(0x90), RaycastTarget = false });
        var slotRow = Row("SlotToggles", Gap.Small, [.. slots.Select(s => (Piece)s)]);
        slotRow.Add(overlay);
        // Left out of the row's layout, the overlay stretches over all six toggles; otherwise the
        // row would place it as a seventh item beside them.
        overlay.Attach(new LayoutElement { IgnoreLayout = true });
        var button = Buttons.Marked("FilterButton", "Sprites/Ui/Settings");
        var indicator = Picture("Sprites/Ui/Check", 28, "IndicatorImage");
        // Hung on the button's top right corner and pushed 8 units outward both ways, so it
        // overlaps the edge like a badge.
        Rect(indicator.SceneObject).Place(new Vector2(1, 0), new Vector2(8, -8), new Vector2(28, 28));
        button.SceneObject.Add(indicator.SceneObject);
        var bar = Column("FilterBar", Gap.Small, Row("SlotLine", Gap.Medium, slotRow, GearControls.Stretch(), button), Row("SwitchLine", Gap.Medium, active, GearControls.Stretch()));
        return bar.Attach(new GearSelectionFilterWidget
        {
            Slots = slots,
            FilterButton = button,
            FilterActive = active,
            IndicatorImage = indicator.SceneObject,
            ActiveOverlay = overlay,
        });
    }

    private static SceneObject Place(SceneObject piece, Vector2 position, Vector2 size)
    {
        // The zero anchor makes position the distance from the parent's top left corner, with y
        // growing downward.
        Rect(piece).Place(Vector2.Zero, position, size);
        return piece;
    }
}
