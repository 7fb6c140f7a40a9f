/*
 * Decides how the tiles of the city map look and what a tap on one does. ShowStory and ShowSide
 * choose the tile set and the mode, then RefreshTiles runs each MapTile's Init, and the tile calls
 * back here for its title, progress, colours, curve and icon. Most of those answers rest on
 * GetMapTileState, which puts a forced override before the player's progress, so mode, difficulty
 * and overrides must be in place before a refresh. A tap returns through OnMapTileClick, which
 * sends MapTileClickSignal and then opens a mission list or the unlock dialog.
 * MapClaimDistrictDialog borrows the override list and PulseSpeed to replay a conquest.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;
using SkiaSharp;

namespace PortKelm.Game.Map.City;

/// <summary>
/// The drawn city of the map scene: colours its districts by the player's progress at a difficulty (or shows
/// the side dungeons), and opens a tapped district's mission list or says why it is still shut.
/// </summary>
public sealed class MapController : SceneGod, IMapTileController
{
    public const string RootName = "MapBg";

    // A press that moved the map further than this, in world units, was a drag and opens nothing.
    private const float DragLimit = 0.05f;

    /// <summary>
    /// Searched by tile id with the first match winning, so of two overrides for one tile the one
    /// added earlier counts until it is removed.
    /// </summary>
    private readonly List<MapTileSetupOverride> mapTileSetupOverrides = [];
    private IUi? uiManager;

    public required IReadOnlyList<MapTile> MapTiles { get; init; }

    public required SceneObject StoryTilesParent { get; init; }

    public required SceneObject SideTilesParent { get; init; }

    public required SceneObject OldMap { get; init; }

    public required SceneObject NewMap { get; init; }

    public required MapCamera MapCamera { get; init; }

    public required MapScroller MapScroller { get; init; }

    public required SKColor OwnedColor { get; init; }

    public required SKColor LockedColor { get; init; }

    public required SKColor BeingConqueredColor { get; init; }

    public required SKColor BeingConqueredPulseColor { get; init; }

    public required SKColor UnlockableColor { get; init; }

    public required AnimationCurve PulseCurve { get; init; }

    public float PulseSpeed { get; set; } = 2.5f;

    public IReadOnlyList<BattleType> SideMissionOrderOverrides { get; init; } = [];

    /// <summary>
    /// The live list, open to change by callers. A change alters the answer to a tap at once, but
    /// the tiles keep their old look until the next RefreshTiles.
    /// </summary>
    public List<MapTileSetupOverride> MapTileSetupOverrides => mapTileSetupOverrides;

    /// <summary>The only tile that answers taps, or -1 for all.</summary>
    public int RestrictedTileId { get; set; } = -1;

    public MapModes CurrentMode { get; private set; }

    public Difficulty Difficulty { get; private set; }

    private IUi Ui => uiManager ??= ServiceLocator.GetService<IUi>();

    private UIContext Context => Ui.GetContext();

    private WorldData World => Context.World ?? throw new InvalidOperationException("The map needs a loaded world.");

    public void SetMap(bool old)
    {
        NewMap.SetActive(!old);
        OldMap.SetActive(old);
        MapCamera.OldMap = old;
    }

    public void ShowStory(Difficulty difficulty)
    {
        SideTilesParent.SetActive(false);
        StoryTilesParent.SetActive(true);
        // Mode and difficulty are set before the refresh, because the tiles ask for their titles
        // and states by them while it runs.
        CurrentMode = MapModes.Story;
        Difficulty = difficulty;
        RefreshTiles(false);
        var position = NewMap.Transform.Position;
        // Puts the map at the scroller's upper bound. RealMaxX stays 0 until the scroller has
        // awoken and worked out its bounds, so the scroller must be awake by now.
        NewMap.Transform.Position = position with { X = MapScroller.RealMaxX };
    }

    public void ShowSide()
    {
        StoryTilesParent.SetActive(false);
        SideTilesParent.SetActive(true);
        CurrentMode = MapModes.SideMissions;
        RefreshTiles(false);
    }

    public void RefreshTiles(bool smoothUpdate)
    {
        foreach (var tile in MapTiles)
        {
            tile.Init(this, smoothUpdate);
        }
    }

    public MapTile? GetTile(int id) => MapTiles.FirstOrDefault(tile => tile.Id == id);

    public BattleType GetDungeonTypeForId(int id)
    {
        var sorted = SortedDungeons();
        // Ids count from 1 and are clamped into the list: with three dungeons, id 0 or 1 gives the
        // first and id 7 the third. The world needs at least one dungeon, as Math.Clamp throws
        // when the upper limit falls below the lower.
        return sorted[Math.Clamp(id - 1, 0, sorted.Count - 1)];
    }

    public DungeonDefinition GetDungeonForId(int id) => World.dungeons[GetDungeonTypeForId(id)];

    /// <summary>The side dungeons in the order the map lists them: the scene's choice first, then the world's.</summary>
    public List<BattleType> SortedDungeons() => SortDungeons(World, SideMissionOrderOverrides);

    /// <summary>
    /// Moves the overridden types to the front and leaves the others in the dictionary's order.
    /// Remove answers false for a type the world lacks or that was already taken, so nothing is
    /// listed twice: keys A, B, C with overrides C, X, C give C, A, B.
    /// </summary>
    public static List<BattleType> SortDungeons(WorldData world, IEnumerable<BattleType> overrides)
    {
        var rest = world.dungeons.Keys.ToList();
        var result = new List<BattleType>();
        foreach (var type in overrides)
        {
            if (rest.Remove(type))
            {
                result.Add(type);
            }
        }

        result.AddRange(rest);
        return result;
    }

    public MapTileState GetMapTileState(int id)
    {
        // Checked before mode and progress, so a forced state wins in side mode as well.
        if (mapTileSetupOverrides.FirstOrDefault(o => o.Id == id) is { } forced)
        {
            return forced.ForcedState;
        }

        if (CurrentMode == MapModes.SideMissions)
        {
            // Side tiles have no chapter progress to ask about. OnMapTileClick looks at the mode
            // before the state, so this Locked does not keep a dungeon from opening.
            return MapTileState.Locked;
        }

        var progress = Context.User!.Progress;
        // Completion is asked first, so BeingConquered means unlocked but not yet completed.
        // Unlockable does not come from progress; only an override can bring it about.
        return progress.IsChapterCompleted(id, Difficulty, World) ? MapTileState.Owned
            : progress.IsChapterUnlocked(id, Difficulty, World) ? MapTileState.BeingConquered
            : MapTileState.Locked;
    }

    public void OnMapTileClick(int id)
    {
        // TotalDelta sums the size of each step, so dragging out and back still counts as a drag.
        // With a Speed of 0.01 and an aspect of 2, a pixel adds 0.005, so 11 pixels make 0.055 and
        // the tap is dropped.
        if ((RestrictedTileId != -1 && RestrictedTileId != id) || MapScroller.TotalDelta > DragLimit)
        {
            return;
        }

        var state = GetMapTileState(id);
        Dbg.Get().LogInfo($"Map tile {id} clicked");
        // Sent before anything opens, and for locked districts too; restricted tiles and drags
        // have already returned.
        Signals.Get<MapTileClickSignal>().Dispatch(id, CurrentMode);
        if (CurrentMode == MapModes.SideMissions)
        {
            MissionList.OpenDungeon(Ui, GetDungeonTypeForId(id));
        }
        else if (state == MapTileState.Locked)
        {
            Ui.Show(Locker.FeatureUnlockDialogId, new FeatureUnlockProperties
            {
                Title = GetMapTileTitle(id),
                Requirement = UiLookups.Text(Context, "STR_UI_COMPLETE_PREVIOUS_DISTRICT"),
                Description = UiLookups.Text(Context, $"STR_MAP_DISTRICT_{id}_DESC"),
            });
        }
        else
        {
            MissionList.OpenDistrict(Ui, id, Difficulty, GetMapTileSprite(id));
        }
    }

    public string GetMapTileTitle(int id) => CurrentMode == MapModes.Story
        ? $"{id}. {UiLookups.Text(Context, $"STR_MAP_DISTRICT_{id}")}"
        : UiLookups.Text(Context, "STR_UI_GAME_MODE_NAME_" + GetDungeonForId(id).Name.ToUpperInvariant());

    public string GetMapTileProgressText(int id)
    {
        if (CurrentMode != MapModes.Story)
        {
            return string.Empty;
        }

        var progress = Context.User!.Progress;
        // A chapter or difficulty without an entry in the progress counts as nothing done.
        var done = progress.Story.TryGetValue(id, out var chapter) && chapter.TryGetValue(Difficulty, out var area) ? area.Records.Count : 0;
        var total = World.Tools.ChapterMissionTable[id].Count;
        // Three of eight missions give "3/8"; a finished or still locked district shows no count.
        return done != total && progress.IsChapterUnlocked(id, Difficulty, World) ? $"{done}/{total}" : string.Empty;
    }

    public SKColor GetMapTileColor(int id) => GetMapTileState(id) switch
    {
        MapTileState.Owned => OwnedColor,
        MapTileState.BeingConquered => BeingConqueredColor,
        MapTileState.Unlockable => UnlockableColor,
        _ => LockedColor,
    };

    /// <summary>
    /// For any state but BeingConquered this equals the plain colour, which MapTile takes as the
    /// sign not to pulse.
    /// </summary>
    public SKColor GetMapTilePulseColor(int id) =>
        GetMapTileState(id) == MapTileState.BeingConquered ? BeingConqueredPulseColor : GetMapTileColor(id);

    public AnimationCurve GetMapTilePulseCurve(int id) => PulseCurve;

    public float GetMapTilePulseSpeed(int id) => PulseSpeed;

    public Sprite GetMapTileSprite(int id) => CurrentMode == MapModes.Story
        ? UiLookups.Sprite("Sprites/ChapterMapIcons/" + id)
        : UiLookups.Sprite("Sprites/SideMissionMapIcons/" + GetDungeonTypeForId(id));

    public bool ShouldMapTileIconGrayScale(int id) => GetMapTileState(id) == MapTileState.Locked;

    public bool ShouldMapTileHighlight(int id) => GetMapTileState(id) == MapTileState.BeingConquered;
}
