/*
 * Draws a generated map on the scene by filling the lists of a shared MapVisual, then recolours
 * them as the selection changes. Awake loads the missions and subscribes to the visual's events;
 * when MapBootstrap raises Loaded, Build passes its map to Show, which adds tiles, an outline and
 * a label per district. Without a bootstrap, Show has to be called directly. Highlight later walks
 * the same lists, so their order must follow the map's districts.
 */
using PortKelm.Core.Logging;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.MapOld;

/// <summary>
/// Turns the loaded generated map into tiles, outlines and district labels on the view, colours them by their
/// district's family, and shows the selection.
/// </summary>
public sealed class OldMapView : Component
{
    private List<StoryMissionDefinition> missions = [];

    public required MapVisual Visual { get; init; }

    /// <summary>The loader of the generated map; none where the map comes from elsewhere (the authoring tool).</summary>
    public MapBootstrap? Bootstrap { get; init; }

    public required MapCamera MapCamera { get; init; }

    /// <summary>Tells the player what is selected, or what went wrong.</summary>
    public required Label Status { get; init; }

    /// <summary>The world's story missions behind the tiles; none when the packaged world is missing.</summary>
    public IReadOnlyList<StoryMissionDefinition> Missions => missions;

    /// <summary>Frames the whole city and drops the selection.</summary>
    public void ShowWholeCity()
    {
        Visual.DeselectDistrict();
        MapCamera.ZoomOut(smooth: true);
    }

    protected override void Awake()
    {
        missions = LoadMissions();
        // The lambda reads the field on each call, so the visual sees whatever list the field
        // holds then.
        Visual.StoryMissions = () => missions;
        // MapBootstrap raises Loaded from its Start, so the subscription has to be in place by
        // then or the map is never drawn.
        Visual.Loaded += Build;
        Visual.DistrictSelected += Highlight;
        Visual.DistrictDeSelected += () => Highlight(null);
    }

    protected override void Start()
    {
        // Problem is filled in by MapBootstrap.Start, so the message appears only if that has
        // already run.
        if (Bootstrap?.Problem is { } problem)
        {
            Status.Text = problem;
        }
    }

    protected override void OnDestroy() => Visual.Loaded -= Build;

    private void Build()
    {
        if (Bootstrap?.mapDefinition is { } map)
        {
            Show(map);
            MapCamera.ZoomOut(smooth: false);
        }
    }

    private static List<StoryMissionDefinition> LoadMissions() =>
        Assets.TryLoad<string>(Paths.BuildInWorldPath) is { } world ? [.. WorldJson.Load(world).storyMissions.Values] : [];

    /// <summary>Draws the map in place of what was drawn before.</summary>
    public void Show(MapVisual.Map map)
    {
        ArgumentNullException.ThrowIfNull(map);
        // The old content has to go first: AddDistrict only appends to the visual's lists, and
        // leftover outlines would shift the index pairing that Highlight relies on.
        Visual.Clear();
        Visual.MapDefinition = map;
        foreach (var district in map.MapDistricts)
        {
            AddDistrict(district);
        }

        Visual.ShowUiAndOutlines(true);
        if (Bootstrap is null)
        {
            return;
        }

        Status.Text = $"{map.MapDistricts.Count} districts, {map.GetMapTiles().Count} tiles. Drag to look around; click a district to zoom in.";
    }

    private void AddDistrict(MapVisual.District district)
    {
        var family = MapLook.FamilyOf(district.Id);
        foreach (var definition in district.MapTiles)
        {
            var tile = OldMapTemplates.Tile.Instantiate(SceneObject).GetComponent<MapTile>()!;
            // Highlight reads the family back from the tile to work out its colour again.
            tile.OwnerFamily = family;
            tile.Init(definition, Visual);
            tile.Interactable = true;
            if (tile.Outlines is LineRenderer outline)
            {
                // Repeats the first point at the end to close the ring: four corners give five
                // positions. The tile needs at least one point.
                outline.Positions.AddRange([.. definition.PointPositions(), definition.PointPositions()[0]]);
            }

            tile.ApplyColor(MapLook.Resting(Visual.EnemyColor.GetColor(family)));
            // A mission belongs to a tile when its chapter is the district's id and its number the
            // tile's id. With no missions loaded at all the warning is skipped, or it would repeat
            // for every tile.
            if (missions.Exists(m => m.Chapter == definition.DistrictId && m.Mission == definition.Id))
            {
                tile.UpdateData();
            }
            else if (missions.Count > 0)
            {
                Dbg.Get().LogWarning($"The world has no story mission {definition.Id} in chapter {definition.DistrictId}: its tile shows no limits.");
            }

            Visual.Tiles.Add(tile);
            if (tile.Outlines is { } renderer)
            {
                Visual.outlines.Add(renderer);
            }
        }

        AddDistrictOutline(district);
        AddDistrictLabel(district);
    }

    private void AddDistrictOutline(MapVisual.District district)
    {
        var holder = new SceneObject("DistrictOutline " + district.Id);
        var line = holder.Attach(new LineRenderer { Width = 0.07f, StartColor = MapLook.Outline, EndColor = MapLook.Outline, SortingOrder = 1 });
        // Closes the ring like a tile's outline, so Bounds must not be empty.
        line.Positions.AddRange([.. district.Bounds, district.Bounds[0]]);
        SceneObject.Add(holder);
        // Added once per district, even one without tiles, so that index i here matches
        // MapDistricts[i] in Highlight.
        Visual.districtOutlines.Add(line);
    }

    private void AddDistrictLabel(MapVisual.District district)
    {
        // A district skipped here gets no entry in districtUIs, so a lookup by its id can miss.
        if (Visual.MapDistrictUiPrefab is not { } template || district.MapTiles.Count == 0)
        {
            return;
        }

        var label = template.Instantiate(SceneObject);
        label.Transform.LocalPosition = Tools.GetCentroid([.. district.Bounds]) + new System.Numerics.Vector3(0, 0.45f, 0);
        label.FindChild("Name")!.GetComponent<Label>()!.Text = NameOf(district);
        Visual.districtUIs[district.Id] = label.GetComponent<MapDistrictUi>()!;
    }

    /// <summary>
    /// Takes the last part of the environment id of the chapter's first mission: "city/harbour"
    /// becomes "HARBOUR", and an id without a slash is used whole. A missing or empty id gives, for
    /// district 3, "DISTRICT 3".
    /// </summary>
    private string NameOf(MapVisual.District district) =>
        missions.Find(m => m.Chapter == district.Id)?.EnvironmentId is { Length: > 0 } place
            ? place[(place.LastIndexOf('/') + 1)..].ToUpperInvariant()
            : $"DISTRICT {district.Id}";

    /// <summary>
    /// Recolours everything on each call, so the previous selection needs no separate reset; null
    /// returns all tiles and outlines to their resting look.
    /// </summary>
    private void Highlight(MapVisual.District? selected)
    {
        foreach (var tile in Visual.Tiles)
        {
            var family = Visual.EnemyColor.GetColor(tile.OwnerFamily);
            var chosen = selected is not null && tile.Definition?.DistrictId == selected.Id;
            tile.SetColor(chosen ? MapLook.Selected(family) : MapLook.Resting(family));
        }

        // Stops at the shorter of the two lists, and does nothing while no map is set.
        for (var i = 0; i < Visual.districtOutlines.Count && i < (Visual.MapDefinition?.MapDistricts.Count ?? 0); i++)
        {
            // The cast holds because AddDistrictOutline adds line renderers; another kind of
            // renderer in this list would throw.
            var line = (LineRenderer)Visual.districtOutlines[i];
            var chosen = selected is not null && Visual.MapDefinition!.MapDistricts[i].Id == selected.Id;
            line.StartColor = line.EndColor = chosen ? Game.Ui.Theme.Palette.Gold : MapLook.Outline;
        }

        Status.Text = selected is null
            ? "Click a district to zoom in."
            : $"{NameOf(selected)}: {selected.MapTiles.Count} tiles. Click another district, or see the whole city.";
        Dbg.Get().LogInfo($"Old map: district {selected?.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"} selected");
    }
}
