/*
 * Builds the map screen's scene tree in code and hands its live pieces to a MapContentController
 * attached to the same area. Build makes each group, sizes it with Fitted, pins it with Anchored
 * and adds it to the area, while Purse, Shade and NodeList make the larger parts. Anchors run from
 * (0, 0) at the top left to (1, 1) at the bottom right. The order of adding matters, because it
 * decides which sibling lies behind which.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Nodes;
using PortKelm.Game.Map.StoryRewards;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Currency;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Screen;

/// <summary>
/// The map screen over the city: the way back and the title at the top left, the purse at the top right, the
/// city-control panel and the difficulty down the left, the next objective along the bottom. Nothing covers
/// the city itself, so every press in between reaches the map.
/// </summary>
internal static class MapContentLayout
{
    /// <summary>
    /// Expects an area that does not hold these pieces yet: a second call on the same area would
    /// add a whole second set and another controller.
    /// </summary>
    public static MapContentController Build(SceneObject area)
    {
        var back = Buttons.Back("BackButton");
        var home = Buttons.Marked("LandingButton", "Sprites/Ui/Home");
        var title = Labels.Title(name: "Title");
        var skip = TestUserLayouts.MapTimeSkipButton();
        var header = Row("Header", Gap.Medium, back, home, title, skip);
        Fitted(header);
        area.Add(Anchored(header, Vector2.Zero));

        // The currency bar widget keeps a reference to the header's title, so the header has to be
        // built before the purse.
        var purse = Purse(title);
        area.Add(Anchored(purse.SceneObject, new Vector2(1, 0)));

        var rewards = StoryRewardLayout.Build();
        var difficulty = Buttons.Plain(null, "DifficultyButton");
        var difficultyBlock = Column("MapDifficultyBlock", Gap.Small, Labels.Note("STR_UI_MAP_DIFFICULTY", "DifficultyCaption"), difficulty);
        var left = Column("LeftColumn", Gap.Large, rewards, difficultyBlock);
        Fitted(left);
        area.Add(Anchored(left, new Vector2(0, 0.5f)));

        var claim = Labels.Heading(name: "ClaimDistrictLabel");
        claim.Color = Palette.Gold;
        var objective = Row("NextObjective", Gap.Medium, Picture("Sprites/Ui/Map", Measure.Icon, "ObjectiveIcon"), claim);
        // The padding widens the row beyond its icon and label, so the slanted plate attached next
        // shows around them. It relies on Row having attached a LayoutGroup; without one this line
        // would throw.
        objective.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Wide), Measure.Of(Gap.Small), Measure.Of(Gap.Wide), Measure.Of(Gap.Small));
        objective.Attach(new Slant { Fill = Palette.Ink.WithAlpha(0xe0), Edge = Palette.Gold, RaycastTarget = false });
        Fitted(objective);
        area.Add(Anchored(objective, new Vector2(0.5f, 1)));

        var storyHint = Labels.Note("STR_UI_MAP_DRAG_HINT", "StoryMapLabels");
        Fitted(storyHint.SceneObject);
        area.Add(Anchored(storyHint.SceneObject, new Vector2(1, 1)));
        var storyShade = Shade("StoryBackgroundLabels");
        var sideShade = Shade("SideMissionBackgroundLabels");
        var sideHint = Labels.Heading("STR_UI_MAP_SIDE_HINT", "SideHint");
        sideHint.Color = Palette.Text;
        Fitted(sideHint.SceneObject);
        // The side hint is a child of its shade, so it appears and disappears with it. The story
        // hint sits directly in the area and is handed to the controller as an object of its own.
        sideShade.Add(Anchored(sideHint.SceneObject, new Vector2(0.5f, 1)));
        area.Add(storyShade);
        area.Add(sideShade);
        // Each call moves its shade to the very back, so the last one moved ends up rearmost: side
        // shade, story shade, then everything else. Left where they were added, the dark bands
        // would lie over the header and the purse.
        storyShade.SetAsFirstSibling();
        sideShade.SetAsFirstSibling();

        var (scroll, content) = NodeList();
        area.Add(scroll.SceneObject);

        // The controller gets the same objects that were added above, not lookups by name, so a
        // renamed element does not break it. NodePrefab is the build method itself, not yet
        // called: the node list starts empty.
        return area.Attach(new MapContentController
        {
            Id = MapContentController.AreaId,
            CurrencyBar = purse,
            StoryRewardWidget = rewards,
            NodePrefab = MapModeNodeLayout.Build,
            ScrollView = scroll,
            MapContentArea = content,
            LandingButton = home,
            BackButton = back,
            DifficultyButton = difficulty,
            TimeSkipButton = skip,
            StoryMapLabels = storyHint.SceneObject,
            NextObjective = objective,
            StoryBackgroundLabels = storyShade,
            SideMissionBackgroundLabels = sideShade,
            MapDifficultyBlock = difficultyBlock,
            ClaimDistrictLabel = claim,
        });
    }

    private static CurrencyBarWidget Purse(Label title)
    {
        // The same label goes into the energy counter, where it is displayed, and into the widget
        // as EnergyTimer, so text set there shows beside the energy.
        var energyTimer = Labels.Note(name: "EnergyTimer");
        var energy = CurrencyBarLayout.Counter("Energy", "Sprites/Currencies/Energy", energyTimer);
        var sc = CurrencyBarLayout.Counter("SC", "Sprites/Currencies/SC", null);
        var hc = CurrencyBarLayout.Counter("HC", "Sprites/Currencies/HC", null);
        var bar = Row("CurrencyBar", Gap.Medium, energy.SceneObject, sc.SceneObject, hc.SceneObject);
        Fitted(bar);
        return bar.Attach(new CurrencyBarWidget { Title = title, SC = sc, HC = hc, Energy = energy, EnergyTimer = energyTimer });
    }

    // The dark bands at the top and bottom keep the screen's pieces readable over the art; they take no taps.
    private static SceneObject Shade(string name)
    {
        var shade = Filling(name);
        var top = Element("Top").Attach(new Image { Color = Palette.Ink.WithAlpha(0x90), RaycastTarget = false });
        // The band starts at the top left corner and is 128 high over the full reference width;
        // the holder around it draws nothing itself.
        Rect(top.SceneObject).Place(Vector2.Zero, Vector2.Zero, new Vector2(UiCanvas.ReferenceSize.X, 128));
        shade.Add(top.SceneObject);
        return shade;
    }

    private static (ScrollView Scroll, RectTransform Content) NodeList()
    {
        var view = Element("NodeList");
        // Centred, then moved 20 down: the 620 high view reaches from 290 above the middle of the
        // screen to 330 below it.
        Rect(view).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(UiCanvas.ReferenceSize.X, 620));
        // Fully transparent, but it takes raycasts, so a drag that starts between two nodes still
        // lands on the list.
        view.Attach(new Image { Color = Palette.Ink.WithAlpha(0), RaycastTarget = true });
        view.Attach(new RectMask());
        var content = Row("MapContentArea", Gap.Wide);
        content.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Huge), Measure.Of(Gap.Large), Measure.Of(Gap.Huge), Measure.Of(Gap.Large));
        Fitted(content);
        // The size starts at zero because Fitted takes it from the nodes added later. Pinned at
        // the left middle, the row grows to the right, which is the direction the view scrolls.
        Rect(content).Place(new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        view.Add(content);
        var scroll = view.Attach(new ScrollView { Content = Rect(content), Horizontal = true, Vertical = false });
        return (scroll, Rect(content));
    }
}
