using System.Numerics;

namespace PortKelm.MapOld;

/// <summary>One authored district: its counter-clockwise outline, its roads and every end point of them.</summary>
public sealed class DistrictDefinition(int id, Vector3[] bounds)
{
    public int Id { get; set; } = id;

    /// <summary>Corners in order; the last connects back to the first.</summary>
    public Vector3[] Bounds { get; set; } = bounds;

    public List<Road> Roads { get; set; } = [];

    /// <summary>Every road end of the district, each once; roads refer to these very objects.</summary>
    public List<RoadPoint> RoadPoints { get; set; } = [];

    /// <summary>The point from which the district's tiles are numbered by distance.</summary>
    public Vector3 Origin { get; set; }

    public int NextRoadId() => Roads.Count == 0 ? 0 : Roads.Max(r => r.Id) + 1;

    public int NextRoadPointId() => RoadPoints.Count == 0 ? 0 : RoadPoints.Max(p => p.Id) + 1;

    /// <summary>Replaces a road by two that meet at the splitter point; the new ids may reuse the old one.</summary>
    public void SplitRoad(Road roadToSplit, RoadPoint splitterPoint)
    {
        Roads.Remove(roadToSplit);
        var id = NextRoadId();
        var (first, second) = (roadToSplit.RoadPoints[0], roadToSplit.RoadPoints[1]);
        var a = new Road(id, [first, splitterPoint]);
        var b = new Road(id + 1, [splitterPoint, second]);
        splitterPoint.RoadIds.Add(a.Id);
        splitterPoint.RoadIds.Add(b.Id);
        Relink(first, roadToSplit.Id, a.Id);
        Relink(second, roadToSplit.Id, b.Id);
        if (!RoadPoints.Any(p => ReferenceEquals(p, splitterPoint)))
        {
            RoadPoints.Add(splitterPoint);
        }

        Roads.Add(a);
        Roads.Add(b);
    }

    private static void Relink(RoadPoint end, int oldRoad, int newRoad)
    {
        end.RoadIds.Remove(oldRoad);
        end.RoadIds.Add(newRoad);
    }
}
