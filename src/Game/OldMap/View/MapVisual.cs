/*
 * Holds the built map in lists and answers questions about it by scanning the tiles' definitions
 * and interactable flags. Picking a district ends in SelectDistrict, which writes the shared
 * selection and then raises DistrictSelected; DeselectDistrict clears it and raises its own event.
 * Awake registers the map as a service and settles its materials, Start begins listening for the
 * refresh signal, and OnDestroy stops that. A refresh only raises Loaded, so redrawing is left to
 * the subscribers.
 */
using System.Numerics;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Rules.Data.Missions;
using SkiaSharp;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.MapOld;

/// <summary>
/// The old district map as a whole: its tiles, the selected district, the colours the tiles fade between and
/// the map's events. The selection is shared by every view and outlives it.
/// </summary>
public sealed partial class MapVisual : Component
{
    private static readonly object SelectionKey = new();

    public Template? mapTilePrefab { get; set; }

    public Template? MapDistrictUiPrefab { get; set; }

    public Material? boundMaterial { get; set; }

    public MeshRenderer? meshFilter { get; set; }

    public Material? defaultMaterial { get; set; }

    public SKColor FriendlyColor { get; set; } = new(0, 255, 0, 255);

    public SKColor LightEnemyColor { get; set; } = new(255, 235, 4, 255);

    public SKColor HighlightColor { get; set; } = SKColors.White;

    public SKColor LockedColor { get; set; } = new(128, 128, 128, 255);

    public float HighlightSpeed { get; set; }

    public float CompleteFadeSpeed { get; set; } = 0.05f;

    /// <summary>A colour per family id.</summary>
    public CoreTools.IdToColorList EnemyColor { get; set; } = new();

    public MapCamera? MapCamera { get; set; }

    public SceneObject? ScText { get; set; }

    public SceneObject? HcText { get; set; }

    public Map? MapDefinition { get; set; }

    public List<MapTile> Tiles { get; } = [];

    public List<Renderer> outlines { get; } = [];

    public List<Renderer> districtOutlines { get; } = [];

    public Dictionary<int, MapDistrictUi> districtUIs { get; } = [];

    public MapTile? LastAvailableTile { get; set; }

    /// <summary>The story missions the tiles stand for; the world the game holds.</summary>
    public Func<IEnumerable<StoryMissionDefinition>> StoryMissions { get; set; } = () => [];

    /// <summary>The selected district of every view.</summary>
    public static District? SelectedDistrict
    {
        get => Selection.District;
        set => Selection.District = value;
    }

    /// <summary>
    /// The holder is looked up in the current engine context on each access, so the selection
    /// belongs to that context and not to a MapVisual instance.
    /// </summary>
    private static SelectionHolder Selection => Engine.Context.EngineContext.Current.Slot(() => new SelectionHolder());

    public event Action? Loaded;

    /// <summary>
    /// The argument is null when SelectDistrict was given an id the map does not know, so a handler
    /// must accept null.
    /// </summary>
    public event Action<District?>? DistrictSelected;

    public event Action? DistrictDeSelected;

    public void Display(Map mapDefinition) => RaiseLoaded();

    public void ForcedRefresh() => RaiseLoaded();

    public void RaiseLoaded() => Loaded?.Invoke();

    public void UpdateMapVisualState()
    {
    }

    public void DistrictClicked(int districtId)
    {
    }

    public void OnNeighborhoodGained()
    {
    }

    /// <summary>
    /// A tile whose Init has not run has no Definition; its null id equals no number, so it is left
    /// out.
    /// </summary>
    public List<MapTile> GetTiles(int districtId) => Tiles.FindAll(t => t.Definition?.DistrictId == districtId);

    public MapTile? GetTile(int districtId, int id) => Tiles.Find(t => t.Definition is { } d && d.DistrictId == districtId && d.Id == id);

    /// <summary>
    /// One interactable tile is enough to open a district. An id without tiles gives an empty list
    /// and so false.
    /// </summary>
    public bool DistrictSelectable(int districtId) => GetTiles(districtId).Exists(t => t.Interactable);

    /// <summary>
    /// The set folds the tiles of one district into a single id, in no promised order; callers that
    /// need an order sort it.
    /// </summary>
    public HashSet<int> UnlockedDistricts() => [.. Tiles.Where(t => t.Interactable && t.Definition is not null).Select(t => t.Definition!.DistrictId)];

    public void TrySelectDistrict(int districtId)
    {
        if (DistrictSelectable(districtId))
        {
            SelectDistrict(districtId);
        }
    }

    /// <summary>Selects the district or, when it is locked, wraps to the other end of the unlocked ones.</summary>
    public void TrySelectDistrictWrapped(int districtId)
    {
        // Sorted so that the first and last entries are the lowest and highest unlocked ids, which
        // the wrap below relies on.
        var unlocked = UnlockedDistricts().Order().ToList();
        if (unlocked.Count == 0)
        {
            return;
        }

        if (unlocked.Contains(districtId))
        {
            SelectDistrict(districtId);
        }
        else
        {
            // With districts 1, 2 and 4 unlocked, 0 lies below the lowest and wraps to 4, while 5
            // wraps to 1. A locked id between them, such as 3, also goes to 1.
            SelectDistrict(districtId < unlocked[0] ? unlocked[^1] : unlocked[0]);
        }
    }

    /// <summary>
    /// Without a map, or with an unknown id, this passes null on: the selection is emptied and
    /// DistrictSelected still fires.
    /// </summary>
    public void SelectDistrict(int id) => SelectDistrict(MapDefinition?.GetDistrict(id));

    public void SelectDistrict(District? district)
    {
        // Set before the event, so a handler that reads SelectedDistrict already sees the new
        // district.
        SelectedDistrict = district;
        DistrictSelected?.Invoke(district);
    }

    public void DeselectDistrict()
    {
        SelectedDistrict = null;
        DistrictDeSelected?.Invoke();
    }

    public void ShowUiAndOutlines(bool show)
    {
        foreach (var tile in Tiles)
        {
            ShowTileUiAndOutlines(tile, show);
        }
    }

    /// <summary>Outlines follow the switch; a label shows on an open tile, or on a locked boss tile.</summary>
    public void ShowTileUiAndOutlines(MapTile tile, bool show)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (tile.Outlines is { } outline)
        {
            outline.Enabled = show;
        }

        if (tile.HoodUi is { } label)
        {
            // The order of the tests matters: StoryMissionDefinition throws when no mission
            // matches the tile, and it is read only when the label is to show and the tile is not
            // interactable.
            label.SceneObject.SetActive(show && (tile.Interactable || tile.StoryMissionDefinition.Type == BattleType.StoryBoss));
        }
    }

    public void HideAllDistrictUi()
    {
        foreach (var label in districtUIs.Values)
        {
            label.HideAll();
        }
    }

    /// <summary>Destroys every outline, district label and tile, then empties the lists.</summary>
    public void Clear()
    {
        // The loops destroy scene objects while the lists still hold them; the lists are emptied
        // afterwards, since clearing first would lose the references.
        foreach (var renderer in outlines.Concat(districtOutlines))
        {
            DestroyObjectOf(renderer);
        }

        foreach (var label in districtUIs.Values)
        {
            DestroyObjectOf(label);
        }

        foreach (var tile in Tiles)
        {
            DestroyObjectOf(tile);
        }

        districtUIs.Clear();
        outlines.Clear();
        districtOutlines.Clear();
        Tiles.Clear();
    }

    /// <summary>The points with two more beside every joint, so a line keeps its width around corners.</summary>
    public static Vector3[] LineSolution(Vector3[] p)
    {
        ArgumentNullException.ThrowIfNull(p);
        // Each point but the last is followed by two extra ones, so n points give 3n - 2: three
        // points become seven, and one stays one. An empty array would ask for a negative length,
        // so at least one point is required.
        var result = new Vector3[(3 * p.Length) - 2];
        for (var k = 0; k < p.Length; k++)
        {
            result[3 * k] = p[k];
        }

        for (var k = 0; k < p.Length - 1; k++)
        {
            // The extra points lie a ten-thousandth of the segment from its ends. For points at 0,
            // 10 and 20 on a line the result is 0, 0.001, 9.999, 10, 10.001, 19.999, 20.
            result[(3 * k) + 1] = Vector3.Lerp(p[k], p[k + 1], 0.0001f);
            result[(3 * k) + 2] = Vector3.Lerp(p[k + 1], p[k], 0.0001f);
        }

        return result;
    }

    protected override void Awake()
    {
        ServiceLocator.Register(this);
        // Values set beforehand are kept. The material is taken from the renderer, so the renderer
        // must be resolved first.
        meshFilter ??= GetComponent<MeshRenderer>();
        defaultMaterial ??= meshFilter?.SharedMaterial;
    }

    protected override void Start() => Signals.Get<ForceMapRefreshSignal>().AddListener(ForcedRefresh);

    protected override void OnDestroy() => Signals.Get<ForceMapRefreshSignal>().RemoveListener(ForcedRefresh);

    private static void DestroyObjectOf(Component component)
    {
        // An object may already be gone when the map is cleared, so only components that still
        // exist are destroyed.
        if (component.Exists)
        {
            component.SceneObject.Destroy();
        }
    }

    private sealed class SelectionHolder
    {
        public District? District { get; set; }
    }
}
