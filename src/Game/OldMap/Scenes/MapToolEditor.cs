/*
 * Turns button commands, clicks and corner drags into changes to the tool's current district, then
 * rebuilds what is seen. Clicks go by mode from OnPointerClick to PlaceRoadEnd or SplitNear, while
 * drags come from CornerHandle to MoveCorner. Redraw destroys the lines and markers and makes them
 * again from the district; Preview converts the map in the background and hands the tiles to the
 * view. Preview, the drawn run and the save share ManualMapConverter, so its busy flags are tested
 * before each starts. A failed load sets damaged, which blocks saving until a load succeeds.
 */
using System.Numerics;
using PortKelm.Core.Logging;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.MapOld;

/// <summary>
/// The authoring scene's editing: draws every district's outline and the current district's roads, lets the
/// author drag corners, place roads by two clicks and split a road where it is clicked, and runs the tool's
/// commands, telling the author what happened.
/// </summary>
public sealed class MapToolEditor : Component, IPointerClickHandler
{
    // How near, in world units, a click must fall to an existing road point or road to use it.
    private const float PickRadius = 0.2f;
    private const float HandleSize = 0.16f;

    /// <summary>
    /// Kept apart from handles so that a corner drag can rebuild these while the handle under the
    /// pointer survives.
    /// </summary>
    private readonly List<SceneObject> drawn = [];
    private readonly List<SceneObject> handles = [];
    /// <summary>
    /// The first end of a half-placed road, null between roads. A new point stays out of the
    /// district's list until the second click, so dropping it leaves the district as it was.
    /// </summary>
    private RoadPoint? roadStart;
    /// <summary>
    /// The message of the last failed load; while it is not null, SaveAsync refuses to write.
    /// </summary>
    private string? damaged;
    private EditMode mode = EditMode.Road;

    public enum EditMode
    {
        Corners,
        Road,
        Split,
    }

    public required ManualMapTool Tool { get; init; }

    public required OldMapView View { get; init; }

    public required Camera Camera { get; init; }

    public required Label Status { get; init; }

    /// <summary>Switched off while a corner is dragged, so that the map stays put.</summary>
    public MapCameraDriver? Panning { get; set; }

    public EditMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            // A road begun before the switch is dropped, so the next click in road mode starts a
            // new one.
            roadStart = null;
            Tell(value switch
            {
                EditMode.Corners => "Drag a corner of the current district.",
                EditMode.Road => "Click twice to place a road; its loose ends snap onto the outline.",
                _ => "Click on a road to split it there.",
            });
            Redraw();
        }
    }

    /// <summary>Reads the authored map; a damaged file is reported and kept, and nothing is saved over it.</summary>
    public void Load()
    {
        try
        {
            Tool.LoadMap();
            // Reached when LoadMap did not throw, which lifts the block on saving.
            damaged = null;
            Tell($"Loaded {Tool.MapDefinition!.DistrictDefinitions.Count} districts.");
            Preview();
        }
        catch (MapFileException e)
        {
            damaged = e.Message;
            Dbg.Get().LogError(e.Message);
            Tell(e.Message + " The file is kept as it is: mend or remove it, then load again.");
        }

        Redraw();
    }

    public void NewDistrict()
    {
        Tool.NewDistrict();
        Tell($"District {Tool.CurrentDistrict!.Id} added: drag its corners, then place its roads.");
        Mode = EditMode.Corners;
    }

    public void RemoveDistrict()
    {
        Tool.RemoveDistrict();
        Tell($"{Tool.MapDefinition?.DistrictDefinitions.Count ?? 0} districts left.");
        Redraw();
    }

    public void NextDistrict()
    {
        var count = Tool.MapDefinition?.DistrictDefinitions.Count ?? 0;
        // Steps round the list: with three districts, index 1 gives 2 and index 2 gives 0. The
        // clamp first pulls a stale index into range, so 5 counts as 2, and the zero test keeps an
        // empty list from an invalid clamp and a division by zero.
        Tool.CurrentDistrictIndex = count == 0 ? 0 : (Math.Clamp(Tool.CurrentDistrictIndex, 0, count - 1) + 1) % count;
        Tell($"Editing district {Tool.CurrentDistrict?.Id}.");
        Redraw();
    }

    public void Generate()
    {
        if (Tool.CurrentDistrict is null && Tool.DistrictInputs.Count == 0)
        {
            Tell("There is no district yet: add one first.");
            return;
        }

        Tool.Generate();
        Tell("Road ends snapped onto the outline.");
        Redraw();
        Preview();
    }

    /// <summary>Draws the conversion step by step on the map.</summary>
    public void Display()
    {
        if (Tool.MapDefinition is not { } map)
        {
            Tell("There is no map to draw yet.");
            return;
        }

        if (ManualMapConverter.IsConverting)
        {
            Tell("Wait a moment: the map is being cut into tiles.");
            return;
        }

        // The run draws onto an emptied map; DrawRunAsync brings the tiles back when it ends.
        View.Visual.Clear();
        DrawRunAsync(map).Forget();
    }

    public async Task SaveAsync()
    {
        if (damaged is not null)
        {
            Tell("Not saved: " + damaged);
            return;
        }

        // A drawn run makes the save give up at once, whereas a plain conversion is waited for
        // below.
        if (ManualMapConverter.IsDisplaying)
        {
            Tell("Not saved: wait until the drawn run has finished.");
            return;
        }

        if (Tool.CurrentDistrict is null && Tool.DistrictInputs.Count == 0)
        {
            Tool.NewDistrict();
        }

        // A preview may still be converting; the save's own conversion waits for it.
        while (ManualMapConverter.IsConverting)
        {
            // Gives the frame back between tests, so the running conversion can go on and finish.
            await Clock.NextFrame();
        }

        MapVisual.Map generated;
        try
        {
            generated = await Tool.SaveAsync();
        }
        catch (MapFileException e)
        {
            Tell("Not saved: " + e.Message);
            return;
        }

        // The save returns the map it generated, so it is shown directly and no preview is needed.
        View.Show(generated);
        Redraw();
        Tell($"Saved {generated.MapDistricts.Count} districts and {generated.GetMapTiles().Count} tiles to {Path.GetDirectoryName(MapResources.FileOf(MapFiles.AuthoredResource))}.");
    }

    public void OnPointerClick(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (Tool.CurrentDistrict is not { } district)
        {
            return;
        }

        // In corner mode the click falls through both branches, as the handles take the drags
        // themselves.
        var at = WorldPoint(e.Position);
        if (mode == EditMode.Road)
        {
            PlaceRoadEnd(district, at);
        }
        else if (mode == EditMode.Split)
        {
            SplitNear(district, at);
        }
    }

    /// <summary>Moves a corner of the current district, which its input shares.</summary>
    internal void MoveCorner(CornerHandle handle, Vector2 pixel)
    {
        // The index was fixed when the handle was made, so it is checked against the bounds of the
        // district that is current now.
        if (Tool.CurrentDistrict is { } district && handle.Index < district.Bounds.Length)
        {
            district.Bounds[handle.Index] = WorldPoint(pixel);
            handle.Transform.Position = district.Bounds[handle.Index];
            // Rebuilding the handles here would destroy the one being dragged, so it is moved by
            // hand above and just the lines and points are redrawn.
            Redraw(withHandles: false);
        }
    }

    protected override void Start()
    {
        Panning = Camera.GetComponent<MapCameraDriver>();
        // No text means that no map was authored yet, so a fresh district is started; otherwise
        // Load decides whether the text is usable.
        if (MapResources.ReadText(MapFiles.AuthoredResource) is not null)
        {
            Load();
        }
        else
        {
            Tool.NewDistrict();
            Tell("No map yet: this district is new. Drag its corners, place roads, then save.");
            Mode = EditMode.Corners;
        }
    }

    private Vector3 WorldPoint(Vector2 pixel)
    {
        // The depth is the camera's distance from the plane z = 0: a camera at z -10 gives 10. Z
        // is then set to exactly 0, so that distances to road points are measured within the map.
        var point = Camera.ScreenToWorldPoint(pixel, -Camera.Transform.Position.Z, RenderWorld.Current.View);
        return point with { Z = 0 };
    }

    /// <summary>
    /// Runs once per click. The first click stores roadStart and returns; the second makes the
    /// road, generates, and refreshes the drawing and the tiles.
    /// </summary>
    private void PlaceRoadEnd(DistrictDefinition district, Vector3 at)
    {
        // Takes the first listed point within the radius, not the nearest. Reusing a point is what
        // joins roads into a junction.
        var end = district.RoadPoints.Find(p => Vector3.Distance(p.Position, at) < PickRadius);
        if (roadStart is null)
        {
            // The road has no id until the second click, so -1 holds its place and AddEnd removes
            // it.
            roadStart = end ?? new RoadPoint(district.NextRoadPointId(), at, -1);
            Tell("Now click where the road ends.");
            Redraw();
            return;
        }

        var start = roadStart;
        roadStart = null;
        var id = district.NextRoadId();
        // A new start is not in the list yet, so NextRoadPointId may give its id again. If both
        // clicks get 7, the start keeps 7 and the end becomes 8.
        end ??= new RoadPoint(Math.Max(district.NextRoadPointId(), start.Id + 1), at, id);
        AddEnd(district, start, id);
        AddEnd(district, end, id);
        district.Roads.Add(new Road(id, [start, end]));
        Tool.Generate();
        Tell($"Road {id} placed.");
        Redraw();
        Preview();
    }

    private static void AddEnd(DistrictDefinition district, RoadPoint point, int roadId)
    {
        point.RoadIds.Remove(-1);
        // A newly made end already carries the road's id from its constructor, so it must not be
        // added twice.
        if (!point.RoadIds.Contains(roadId))
        {
            point.RoadIds.Add(roadId);
        }

        // Compares by reference, so a reused point stays listed once.
        if (!district.RoadPoints.Contains(point))
        {
            district.RoadPoints.Add(point);
        }
    }

    private void SplitNear(DistrictDefinition district, Vector3 at)
    {
        var flat = Tools.Flat(at);
        // Finds the closest point on each road to the click and keeps the nearest within the
        // radius. With no match the default tuple has a null Road, which the next test catches.
        var nearest = district.Roads
            .Select(r => (Road: r, Point: Tools.GetClosestPointOnLineSegment(Tools.Flat(r.RoadPoints[0].Position), Tools.Flat(r.RoadPoints[1].Position), flat)))
            .Where(c => Vector2.Distance(c.Point, flat) < PickRadius)
            .OrderBy(c => Vector2.Distance(c.Point, flat))
            .FirstOrDefault();
        if (nearest.Road is null)
        {
            Tell("There is no road there.");
            return;
        }

        // The new point lies on the road itself, not where the click fell beside it.
        var splitter = new RoadPoint(district.NextRoadPointId(), new Vector3(nearest.Point, 0), -1);
        // Drops the -1 placeholder, so SplitRoad gets a point that belongs to no road yet.
        splitter.RoadIds.Clear();
        district.SplitRoad(nearest.Road, splitter);
        Tell("Road split: a road placed from the new point makes a junction.");
        Redraw();
        Preview();
    }

    // The drawn run only draws its steps: once it ends, the tiles it cut are shown again.
    private async Task DrawRunAsync(ManualMapDefinition map)
    {
        Tell("Drawing the cut, one tile a frame.");
        try
        {
            await ManualMapConverter.DisplayAsync(map, View.Visual);
            Tell("Drawn run finished.");
        }
        finally
        {
            // Runs even when the drawing throws, since Display has already emptied the map.
            Preview();
        }
    }

    private void Preview() => PreviewAsync().Forget();

    private async Task PreviewAsync()
    {
        // A request made during a conversion is dropped, not queued.
        if (Tool.MapDefinition is not { } map || ManualMapConverter.IsConverting)
        {
            return;
        }

        try
        {
            View.Show(await ManualMapConverter.Convert(map));
        }
        catch (InvalidOperationException e)
        {
            Tell("The districts cannot be cut into tiles yet: " + e.Message);
        }
    }

    private void Tell(string text) => Status.Text = text;

    private void Redraw(bool withHandles = true)
    {
        Clear(drawn);
        if (withHandles)
        {
            Clear(handles);
        }

        var districts = Tool.MapDefinition?.DistrictDefinitions ?? [];
        var current = Tool.CurrentDistrict;
        foreach (var district in districts)
        {
            // The first corner is repeated to close the outline: four corners make five points.
            Line(district == current ? Palette.Gold : Palette.Muted, 0.05f, [.. district.Bounds, district.Bounds[0]]);
        }

        if (current is null)
        {
            return;
        }

        foreach (var road in current.Roads)
        {
            Line(Palette.Text, 0.06f, [road.RoadPoints[0].Position, road.RoadPoints[1].Position]);
        }

        foreach (var point in current.RoadPoints)
        {
            Marker(point.Position, point.OnBound ? Palette.Gold : Palette.Energy, corner: -1);
        }

        if (roadStart is not null)
        {
            Marker(roadStart.Position, Palette.Gain, corner: -1);
        }

        // Without withHandles the old handles were not cleared, so making more would double them.
        if (mode == EditMode.Corners && withHandles)
        {
            for (var i = 0; i < current.Bounds.Length; i++)
            {
                Marker(current.Bounds[i], Palette.Gold, corner: i);
            }
        }
    }

    private void Line(SKColor colour, float width, Vector3[] points)
    {
        var holder = new SceneObject("Line");
        var line = holder.Attach(new LineRenderer { Width = width, StartColor = colour, EndColor = colour, SortingOrder = 10 });
        line.Positions.AddRange(points);
        SceneObject.Add(holder);
        drawn.Add(holder);
    }

    private void Marker(Vector3 at, SKColor colour, int corner)
    {
        var holder = new SceneObject(corner >= 0 ? "Corner " + corner : "RoadPoint");
        holder.Transform.Position = at;
        var size = corner >= 0 ? HandleSize * 1.6f : HandleSize;
        holder.Attach(new MeshRenderer { Mesh = Mesh.Quad(size, size), Color = colour, SortingOrder = corner >= 0 ? 20 : 11 });
        SceneObject.Add(holder);
        if (corner >= 0)
        {
            holder.Attach(new MapToolVertex { Index = corner });
            holder.Attach(new CornerHandle { Editor = this, Index = corner });
            handles.Add(holder);
        }
        else
        {
            drawn.Add(holder);
        }
    }

    private static void Clear(List<SceneObject> objects)
    {
        foreach (var item in objects)
        {
            item.Destroy();
        }

        // Emptied so that the next redraw does not destroy the same objects again.
        objects.Clear();
    }
}

/// <summary>A corner handle of the authoring scene: dragging it moves the corner.</summary>
internal sealed class CornerHandle : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public required MapToolEditor Editor { get; init; }

    public int Index { get; init; }

    public void OnBeginDrag(PointerEvent e)
    {
        if (Editor.Panning is { } panning)
        {
            // With the driver off, the same drag does not also scroll the map; OnEndDrag turns it
            // on again.
            panning.Enabled = false;
        }
    }

    public void OnDrag(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Editor.MoveCorner(this, e.Position);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (Editor.Panning is { } panning)
        {
            panning.Enabled = true;
        }
    }
}
