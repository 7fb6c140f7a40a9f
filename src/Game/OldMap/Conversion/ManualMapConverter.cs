using System.Numerics;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.MapOld;

/// <summary>
/// Cuts every authored district into polygon tiles along its roads: outline road points are inserted into a
/// working outline, the faces between outline and roads are traced (the border chain, then the inner chain),
/// repeated faces are dropped, and the tiles are numbered by distance from the district's origin. Road points
/// are compared by identity, and only one conversion may run at a time.
/// </summary>
public static class ManualMapConverter
{
    private const float SamePointSquared = 1e-10f;

    private static ConverterState State => EngineContext.Current.Slot(() => new ConverterState());

    /// <summary>Whether a drawn run is going; a save must wait for it.</summary>
    public static bool IsDisplaying => State.Freeze;

    /// <summary>Whether any conversion is going; only one may run at a time.</summary>
    public static bool IsConverting => State.Converting;

    /// <summary>The generated map; the authored one comes back unchanged.</summary>
    public static async Task<MapVisual.Map> Convert(ManualMapDefinition mapDefinition)
    {
        ArgumentNullException.ThrowIfNull(mapDefinition);
        Dbg.EnableSections(LogConst.Map);
        var state = State;
        if (state.Converting)
        {
            throw new InvalidOperationException("A map conversion is already going; only one may run at a time.");
        }

        state.Converting = true;
        state.Cleanup.Clear();
        state.ProcessedBoundIntersectors.Clear();
        state.ProcessedInnerPoints.Clear();
        var map = new MapVisual.Map();
        try
        {
            foreach (var authored in mapDefinition.DistrictDefinitions)
            {
                map.MapDistricts.Add(await ConvertDistrict(authored));
            }
        }
        finally
        {
            RunCleanup(state);
            state.Converting = false;
        }

        return map;
    }

    /// <summary>A conversion drawn step by step on a line of the map view, one new tile a frame.</summary>
    public static void Display(ManualMapDefinition mapDefinition, MapVisual mapVisual) => DisplayAsync(mapDefinition, mapVisual).Forget();

    internal static async Task DisplayAsync(ManualMapDefinition mapDefinition, MapVisual mapVisual)
    {
        var state = State;
        if (state.Freeze || state.Converting)
        {
            return;
        }

        state.Freeze = true;
        var line = mapVisual.GetComponent<LineRenderer>() ?? mapVisual.SceneObject.AddComponent<LineRenderer>();
        state.LineRenderer = line;
        line.Positions.Clear();
        line.StartColor = SKColors.Red;
        line.EndColor = SKColors.White;
        line.Positions.AddRange([Vector3.Zero, Vector3.Zero]);
        try
        {
            await Convert(mapDefinition);
            mapVisual.RaiseLoaded();
        }
        finally
        {
            line.Positions.Clear();
            state.LineRenderer = null;
            state.Freeze = false;
        }
    }

    /// <summary>The tiles of one district, in tracing order.</summary>
    public static async Task<List<MapVisual.Tile>> CreateTiles(DistrictDefinition district)
    {
        ArgumentNullException.ThrowIfNull(district);
        var working = WorkingCopy(district);
        var tiles = new List<MapVisual.Tile>();
        if (await AddBorderTiles(0, tiles, working) && tiles.Count > 0)
        {
            await AddInnerTiles(tiles.Max(t => t.Id) + 1, tiles, working);
        }

        return tiles;
    }

    /// <summary>Starts the border chain at the first outline road point; false for a district without corners.</summary>
    public static async Task<bool> AddBorderTiles(int id, List<MapVisual.Tile> result, DistrictDefinition district)
    {
        ArgumentNullException.ThrowIfNull(district);
        if (district.Bounds.Length == 0)
        {
            return false;
        }

        await NextTile(1, result, district, district.RoadPoints.Find(p => p.OnBound));
        return true;
    }

    /// <summary>Traces the border tile that starts at the intersector, then the one that starts where it ended.</summary>
    public static async Task NextTile(int id, List<MapVisual.Tile> result, DistrictDefinition district, RoadPoint? intersector)
    {
        ArgumentNullException.ThrowIfNull(district);
        if (district.Bounds.Length == 0)
        {
            return;
        }

        var vertices = new List<Vector3>();
        RoadPoint? end;
        if (intersector is not null)
        {
            State.ProcessedBoundIntersectors.Add(intersector);
            vertices.Add(intersector.Position);
            end = await IterateOverBoundsUntilIntersection(vertices, district, intersector.BoundIndex + 1);
        }
        else
        {
            end = await IterateOverBoundsUntilIntersection(vertices, district, 0);
        }

        if (end is not null)
        {
            await IterateLinesUntilLoopClosedOrBounds(vertices, district, end);
        }

        await MakeTile(vertices, id, result, centroidOfCopy: true);
        if (end is not null && !HoldsSame(State.ProcessedBoundIntersectors, end))
        {
            await NextTile(id + 1, result, district, end);
        }
    }

    /// <summary>Starts the inner tile of the first road between two inner points that has not been traced from.</summary>
    public static async Task AddInnerTiles(int id, List<MapVisual.Tile> result, DistrictDefinition district)
    {
        ArgumentNullException.ThrowIfNull(district);
        var processed = State.ProcessedInnerPoints;
        foreach (var road in district.Roads)
        {
            var (first, second) = (road.RoadPoints[0], road.RoadPoints[1]);
            if (first.OnBound || second.OnBound)
            {
                continue;
            }

            if (!HoldsSame(processed, first))
            {
                await NextTile(id, result, district, first, second);
                return;
            }

            if (!HoldsSame(processed, second))
            {
                await NextTile(id, result, district, second, first);
                return;
            }
        }
    }

    /// <summary>Traces the inner tile that leaves <paramref name="fromPoint"/> towards <paramref name="toPoint"/>, then the next.</summary>
    public static async Task NextTile(int id, List<MapVisual.Tile> result, DistrictDefinition district, RoadPoint fromPoint, RoadPoint toPoint)
    {
        ArgumentNullException.ThrowIfNull(fromPoint);
        ArgumentNullException.ThrowIfNull(toPoint);
        var processed = State.ProcessedInnerPoints;
        if (!HoldsSame(processed, fromPoint))
        {
            processed.Add(fromPoint);
        }

        var vertices = new List<Vector3> { fromPoint.Position, toPoint.Position };
        await IterateLinesUntilLoopClosedOrBounds(vertices, district, toPoint);
        await MakeTile(vertices, id, result, centroidOfCopy: false);
        await AddInnerTiles(id + 1, result, district);
    }

    public static bool AlreadyThere(Vector3 centroid, List<MapVisual.Tile> otherTiles)
    {
        ArgumentNullException.ThrowIfNull(otherTiles);
        return otherTiles.Exists(t => SamePoint(t.Position, centroid));
    }

    /// <summary>The outline walk: appends corners from <paramref name="fromIndex"/> on until an outline road point.</summary>
    public static Task<RoadPoint?> IterateOverBoundsUntilIntersection(List<Vector3> result, DistrictDefinition district, int fromIndex)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(district);
        var bounds = district.Bounds;
        var n = bounds.Length;
        for (var i = 0; i < n; i++)
        {
            var idx = (i + fromIndex) % n;
            var corner = bounds[idx];
            if (float.IsNaN(corner.X))
            {
                continue;
            }

            if (result.Contains(corner))
            {
                return Task.FromResult<RoadPoint?>(null);
            }

            result.Add(corner);
            ShowLine(corner, bounds[(idx + 1) % n]);
            if (district.RoadPoints.Find(p => p.OnBound && p.BoundIndex == idx) is { } found)
            {
                return Task.FromResult<RoadPoint?>(found);
            }
        }

        return Task.FromResult<RoadPoint?>(null);
    }

    /// <summary>
    /// The road walk: from <paramref name="point"/>, the list's last vertex, takes the sharpest left turn along the
    /// roads, measured from the previous vertex, until the polygon closes or the walk reaches the outline.
    /// </summary>
    public static async Task IterateLinesUntilLoopClosedOrBounds(List<Vector3> result, DistrictDefinition district, RoadPoint point)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(district);
        ArgumentNullException.ThrowIfNull(point);
        while (true)
        {
            var prev = result.Count >= 2 ? result[^2] : result[^1];
            var (next, closed) = SharpestLeftTurn(result, district, point, prev);
            if (closed || next is null)
            {
                return;
            }

            result.Add(next.Position);
            if (!next.OnBound)
            {
                point = next;
                continue;
            }

            var end = await IterateOverBoundsUntilIntersection(result, district, next.BoundIndex + 1);
            if (end is null || SamePoint(end.Position, result[0]))
            {
                return;
            }

            point = end;
        }
    }

    /// <summary>Moves the tile's corners to be relative to its centroid, which becomes its position.</summary>
    public static void SetPositionToCentroid(MapVisual.Tile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        var centroid = Tools.GetCentroid([.. tile.PointPositions()]) - tile.Position;
        foreach (var corner in tile.Points)
        {
            corner.Position -= centroid;
        }

        tile.Position = centroid;
    }

    private static async Task<MapVisual.District> ConvertDistrict(DistrictDefinition authored)
    {
        var district = new MapVisual.District(authored.Id + 1, authored.Bounds);
        var tiles = await CreateTiles(authored);
        var ordered = tiles.OrderBy(t => (t.Position - authored.Origin).LengthSquared()).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].Id = i + 1;
            district.AddMapTile(ordered[i]);
        }

        return district;
    }

    /// <summary>
    /// The working copy: the authored outline with every outline road point inserted in order along its edge, and
    /// the very road points and roads of the district, whose bound indices now count in the new outline.
    /// </summary>
    private static DistrictDefinition WorkingCopy(DistrictDefinition district)
    {
        var working = new DistrictDefinition(district.Id + 1, [.. district.Bounds])
        {
            RoadPoints = [.. district.RoadPoints],
            Roads = [.. district.Roads],
        };
        var outline = new List<Vector3>(working.Bounds);
        var order = working.RoadPoints.OrderBy(p => p.NormalizedBoundPosition + p.BoundIndex).ToList();
        foreach (var point in order.Where(p => p.OnBound))
        {
            InsertIntoOutline(point, working.RoadPoints, outline);
        }

        working.Bounds = [.. outline];
        return working;
    }

    private static void InsertIntoOutline(RoadPoint point, List<RoadPoint> all, List<Vector3> outline)
    {
        var before = point.BoundIndex;
        var key = point.NormalizedBoundPosition + before;
        foreach (var other in all)
        {
            if (ReferenceEquals(other, point) || key <= other.NormalizedBoundPosition + other.BoundIndex)
            {
                other.BoundIndex++;
                State.Cleanup.Add(() => other.BoundIndex--);
            }
        }

        if (point.BoundIndex > outline.Count)
        {
            Dbg.Get().LogError(LogConst.Map, $"{before}~{point.BoundIndex}/{outline.Count}");
            return;
        }

        outline.Insert(point.BoundIndex, point.Position);
    }

    private static (RoadPoint? Next, bool Closed) SharpestLeftTurn(List<Vector3> result, DistrictDefinition district, RoadPoint point, Vector3 prev)
    {
        var best = float.PositiveInfinity;
        RoadPoint? next = null;
        foreach (var road in district.Roads)
        {
            if (!ReferenceEquals(road.RoadPoints[0], point) && !ReferenceEquals(road.RoadPoints[1], point))
            {
                continue;
            }

            foreach (var candidate in road.RoadPoints)
            {
                if (ReferenceEquals(candidate, point) || SamePoint(candidate.Position, prev))
                {
                    continue;
                }

                if (result.Contains(candidate.Position))
                {
                    return (null, true);
                }

                ShowLine(road.RoadPoints[0].Position, road.RoadPoints[1].Position);
                var angle = SignedAngle(Normalise(point.Position - prev), Normalise(candidate.Position - prev));
                if (angle < best)
                {
                    best = angle;
                    next = candidate;
                }
            }
        }

        return (next, false);
    }

    private static async Task MakeTile(List<Vector3> vertices, int id, List<MapVisual.Tile> result, bool centroidOfCopy)
    {
        var points = vertices.Select(v => new MapVisual.Point(v)).ToArray();
        var centroid = Tools.GetCentroid(centroidOfCopy ? [.. vertices] : vertices);
        if (AlreadyThere(centroid, result))
        {
            return;
        }

        var tile = new MapVisual.Tile(id, Vector3.Zero, points);
        SetPositionToCentroid(tile);
        result.Add(tile);
        if (State.LineRenderer is { } line)
        {
            line.Positions.Clear();
            line.Positions.AddRange(vertices);
        }

        await Clock.NextFrame();
    }

    /// <summary>Degrees from a to b about the axis pointing into the screen: negative is a left turn.</summary>
    private static float SignedAngle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0;
        }

        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * 180 / MathF.PI;
        return (a.X * b.Y) - (a.Y * b.X) > 0 ? -angle : angle;
    }

    private static Vector3 Normalise(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    private static bool SamePoint(Vector3 a, Vector3 b) => (a - b).LengthSquared() < SamePointSquared;

    private static bool HoldsSame(List<RoadPoint> points, RoadPoint point) => points.Exists(p => ReferenceEquals(p, point));

    private static void ShowLine(Vector3 from, Vector3 to)
    {
        if (State.LineRenderer is { } line)
        {
            line.Positions.Clear();
            line.Positions.AddRange([from, to]);
        }
    }

    private static void RunCleanup(ConverterState state)
    {
        foreach (var restore in state.Cleanup)
        {
            restore();
        }

        state.Cleanup.Clear();
    }
}
