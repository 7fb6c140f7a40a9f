/*
 * Drives the map screen. OnShow finds the live map, places it and calls ShowMode, which does the
 * drawing: it either fills a pool of MapModeNode cards or asks the MapController to show the city,
 * then switches the labels and buttons for that mode. DifficultySwitch and RefreshTimer come back
 * to ShowMode, so a redraw takes the same path as the first draw. While the screen is shown it
 * listens to SelectedNextDungeonSignal, which a card dispatches after an expired countdown, and
 * OnHide ends that.
 */
using System.Numerics;
using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.City;
using PortKelm.Game.Map.Nodes;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Map.StoryRewards;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;

namespace PortKelm.Game.Map.Screen;

/// <summary>
/// "MapContentPanel", the map screen: the story districts at a chosen difficulty with the city-control rewards
/// and the next objective, or the side dungeons; drawn on the live city or as a row of cards over older art.
/// Entered with a mission to return to, it opens that mission's list at once.
/// </summary>
public sealed class MapContentController : BaseUIAreaController<MapContentController, MapContentProperties>, IUIPanelController
{
    public const string AreaId = "MapContentPanel";

    // The art behind the cards follows their scrolling at a third of their pace, in world units per canvas unit
    // of the map camera's old size.
    private const float ArtPerCanvasUnit = 18f / 1080 / 3;

    /// <summary>
    /// A pool that grows and does not shrink; cards beyond the current count are inactive, so its
    /// length is not the number of cards shown.
    /// </summary>
    private readonly List<MapModeNode> nodes = [];
    private MapController? mapController;
    /// <summary>
    /// The art's x position with the scroll's share taken out. It stays 0 if no map was found in
    /// Init.
    /// </summary>
    private float originalPosX;
    /// <summary>
    /// Kept when the screen is hidden, so the next show starts at the difficulty last chosen.
    /// </summary>
    private Difficulty mapDifficulty = Difficulty.Normal;

    public required CurrencyBarWidget CurrencyBar { get; init; }

    public required MapStoryRewardWidget StoryRewardWidget { get; init; }

    public required Func<MapModeNode> NodePrefab { get; init; }

    public required ScrollView ScrollView { get; init; }

    public required RectTransform MapContentArea { get; init; }

    public required KelmButton LandingButton { get; init; }

    public required KelmButton BackButton { get; init; }

    public required KelmButton DifficultyButton { get; init; }

    public required KelmButton TimeSkipButton { get; init; }

    public required SceneObject StoryMapLabels { get; init; }

    public required SceneObject NextObjective { get; init; }

    public required SceneObject StoryBackgroundLabels { get; init; }

    public required SceneObject SideMissionBackgroundLabels { get; init; }

    public required SceneObject MapDifficultyBlock { get; init; }

    public required Label ClaimDistrictLabel { get; init; }

    public IReadOnlyList<BattleType> SideMissionOrderOverrides { get; init; } = [];

    public IReadOnlyList<BattleType> IgnoredSideMissions { get; init; } = [];

    /// <summary>True draws the story as a row of cards instead of the live city.</summary>
    public bool OldMapForStory { get; init; }

    /// <summary>True draws the side missions as a row of cards instead of tiles on the city.</summary>
    public bool OldMapForSide { get; init; } = true;

    public IReadOnlyList<MapModeNode> Nodes => nodes;

    public Difficulty MapDifficulty => mapDifficulty;

    public MapController? MapController => mapController;

    /// <summary>
    /// Falls back to the story when the screen has no shown properties.
    /// </summary>
    private MapModes MapMode => ShownProperties?.MapMode ?? MapModes.Story;

    /// <summary>
    /// Draws the given mode from current data. Only OnShow passes true for openMissionSelection; a
    /// redraw passes false, so that a timer or a difficulty change does not open the mission list
    /// over the map again.
    /// </summary>
    public void ShowMode(MapModes mode, bool openMissionSelection)
    {
        var context = Context!;
        var world = context.World!;
        var map = mapController;
        if (mode == MapModes.SideMissions)
        {
            map?.SetMap(OldMapForSide);
            ScrollView.SceneObject.SetActive(OldMapForSide);
            if (OldMapForSide)
            {
                // The count has to equal the number of types the loop below goes through, because
                // it indexes the pool directly. IgnoredSideMissions must therefore hold only
                // dungeons the world has, each once: 8 dungeons with 2 ignored give 6 cards and
                // indexes 0 to 5.
                PrepareMapNodes(world.dungeons.Count - IgnoredSideMissions.Count);
                var index = 0;
                foreach (var type in SortedDungeons().Where(type => !IgnoredSideMissions.Contains(type)))
                {
                    nodes[index].InitAsSideMission(context, type, index);
                    index++;
                }
            }
            else
            {
                map?.ShowSide();
            }

            DifficultyButton.SceneObject.SetActive(false);
            // The mission id only tells that there is something to return to; the battle type
            // decides which list opens.
            if (openMissionSelection && ShownProperties?.OpenAtMissionId is not null)
            {
                MissionList.OpenDungeon(context.Manager, ShownProperties.BattleType);
            }
        }
        else if (mode == MapModes.Story)
        {
            map?.SetMap(OldMapForStory);
            ScrollView.SceneObject.SetActive(OldMapForStory);
            if (OldMapForStory)
            {
                var chapters = world.Tools.ChapterMissionTable.Count;
                // Chapter 0 gets no card. A table of 5 chapters gives 4 cards, with node 0 showing
                // chapter 1 and node 3 showing chapter 4.
                PrepareMapNodes(chapters - 1);
                for (var i = 0; i < chapters - 1; i++)
                {
                    nodes[i].InitAsStory(context, i + 1, mapDifficulty);
                }
            }
            else
            {
                map?.ShowStory(mapDifficulty);
            }

            DifficultyButton.SceneObject.SetActive(true);
            DifficultyButton.SetText(DifficultyText());
            StoryRewardWidget.Show(context, mapDifficulty);
            // An id that is not among the story missions opens nothing and leaves the plain map,
            // since the chapter is read from the mission found.
            if (openMissionSelection && ShownProperties?.OpenAtMissionId is { } missionId && world.storyMissions.TryGetValue(missionId, out var mission))
            {
                MissionList.OpenDistrict(context.Manager, mission.Chapter, mapDifficulty);
            }
        }

        // These switches run for both modes, because each has to undo what the other showed.
        var story = mode == MapModes.Story;
        MapDifficultyBlock.SetActive(story);
        StoryRewardWidget.SceneObject.SetActive(story);
        StoryMapLabels.SetActive(story);
        StoryBackgroundLabels.SetActive(story);
        SideMissionBackgroundLabels.SetActive(mode == MapModes.SideMissions);
        TimeSkipButton.SceneObject.SetActive(mode == MapModes.SideMissions && context.User!.Test);
        InitNextObjective(mode);
    }

    public Task DifficultySwitch()
    {
        // Steps to the next difficulty and wraps from the last to the first: with three values, 0,
        // 1, 2 and then 0 again. This relies on the enum's values running from 0 without gaps.
        mapDifficulty = (Difficulty)(((int)mapDifficulty + 1) % Enum.GetValues<Difficulty>().Length);
        DifficultyButton.SetText(DifficultyText());
        ShowMode(MapMode, false);
        return Task.CompletedTask;
    }

    public async Task BackToLanding()
    {
        // The loading screen is awaited before the state change is triggered, so it is up before
        // the menu state begins.
        await Context!.Manager.ShowLoadingSceen();
        ServiceLocator.GetService<IAppStateManager>().Trigger(StateConst.Menu);
    }

    /// <summary>The developer's skip of every dungeon wait, offered to a test profile in the side missions.</summary>
    public Task TimeSkipCheat()
    {
        TestUserTools.DungeonTimeSkipCheat(Context!.User!);
        return Task.CompletedTask;
    }

    public void RefreshTimer() => ShowMode(MapMode, false);

    public void OnScrollChanged(Vector2 position)
    {
        // The art follows the scroll only when the current mode is drawn as cards; the live city
        // is left where it is. The position argument is not used, as PlaceMap reads the content
        // area itself.
        var nodeList = MapMode switch
        {
            MapModes.Story => OldMapForStory,
            MapModes.SideMissions => OldMapForSide,
            _ => true,
        };
        if (nodeList && mapController is { } map)
        {
            PlaceMap(map, originalPosX);
        }
    }

    /// <summary>
    /// Makes sure at least count cards exist and that just the first count are active. Going from 8
    /// cards to 5 keeps all 8 and hides the last 3, and a count of 0 hides them all. The caller
    /// must then initialise the active cards, which still show their last content.
    /// </summary>
    public void PrepareMapNodes(int count)
    {
        while (nodes.Count < count)
        {
            var node = NodePrefab();
            MapContentArea.Owner.Add(node.SceneObject);
            nodes.Add(node);
            node.SceneObject.Name = $"MapModeNode{nodes.Count}";
        }

        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].SceneObject.SetActive(i < count);
        }
    }

    public List<BattleType> SortedDungeons() => MapController.SortDungeons(Context!.World!, SideMissionOrderOverrides);

    public void InitNextObjective(MapModes mode)
    {
        var context = Context!;
        var world = context.World!;
        var progress = context.User!.Progress;
        // The objective is measured on Normal whatever difficulty the map shows, and it disappears
        // once city control there reaches 100.
        if (mode != MapModes.Story || progress.CityControlPercentage(world, Difficulty.Normal) >= 100)
        {
            NextObjective.SetActive(false);
            return;
        }

        NextObjective.SetActive(true);
        var chapters = Enumerable.Range(0, world.Tools.ChapterMissionTable.Count);
        // The cast to a nullable int lets "none found" come back as null. With a plain int it
        // would be 0, which is also a chapter number in this range.
        var next = chapters.Where(c => progress.IsChapterUnlocked(c, Difficulty.Normal, world) && !progress.IsChapterCompleted(c, Difficulty.Normal, world)).Cast<int?>().FirstOrDefault();
        if (next is { } chapter)
        {
            ClaimDistrictLabel.Text = UiLookups.Text(context, "STR_UI_CLAIM_X", "X", UiLookups.Text(context, $"STR_MAP_DISTRICT_{chapter}"));
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        TimeSkipButton.RegisterAction(InteractionType.Click, TimeSkipCheat, onlyOnInteractable: true);
    }

    protected override void Init()
    {
        ScrollView.PositionChanged += OnScrollChanged;
        LandingButton.RegisterAction(InteractionType.Click, BackToLanding, onlyOnInteractable: true);
        BackButton.RegisterAction(InteractionType.Click, BackToLanding, onlyOnInteractable: true);
        DifficultyButton.RegisterAction(InteractionType.Click, DifficultySwitch, onlyOnInteractable: true);
        mapController = FindMapController();
        if (mapController is { } map)
        {
            // The scroll's share is subtracted here and added back by PlaceMap, so placing the map
            // at an unchanged scroll position does not move it. At this scale, 900 canvas units of
            // scrolling move the art by 18 / 1080 / 3 * 900 = 5 world units.
            originalPosX = map.Transform.Position.X - (MapContentArea.Position.X * ArtPerCanvasUnit);
        }
    }

    protected override void OnShow()
    {
        // Looked up again on each show, so the screen does not hold on to a map object found on an
        // earlier one.
        mapController = FindMapController();
        if (mapController is { } map)
        {
            PlaceMap(map, originalPosX);
        }

        ScrollView.HorizontalNormalizedPosition = 0;
        ShowMode(MapMode, true);
        var title = UiLookups.Text(Context!, "STR_UI_MAP_TITLE_" + MapMode.ToString().ToUpperInvariant());
        CurrencyBar.Show(title, Context!, null).Forget();
        // Paired with the removal in OnHide: without that, a hidden screen would go on redrawing,
        // and each new show would add one more listener.
        Signals.Get<SelectedNextDungeonSignal>().AddListener(RefreshTimer);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Signals.Get<SelectedNextDungeonSignal>().RemoveListener(RefreshTimer);
        StoryRewardWidget.Hide();
        CurrencyBar.Hide();
    }

    private void PlaceMap(MapController map, float offset)
    {
        var position = map.Transform.Position;
        map.Transform.Position = position with { X = (MapContentArea.Position.X * ArtPerCanvasUnit) + offset };
    }

    private string DifficultyText() => UiLookups.Text(Context!, "STR_UI_DIFFICULTY_" + mapDifficulty.ToString().ToUpperInvariant());

    /// <summary>
    /// Gives null when the scenes hold no map root or the root has no MapController. The callers
    /// test for it and then leave out the map's part of their work.
    /// </summary>
    private static MapController? FindMapController() =>
        EngineContext.Current.Scenes.Find(MapController.RootName)?.GetComponent<MapController>();
}
