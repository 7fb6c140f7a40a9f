namespace PortKelm.MapOld;

/// <summary>A straight road between two road points of its district.</summary>
public sealed class Road
{
    public Road(int id, RoadPoint[] roadPoints)
    {
        ArgumentNullException.ThrowIfNull(roadPoints);
        if (roadPoints.Length != 2)
        {
            throw new ArgumentException($"Road {id} has {roadPoints.Length} ends; a road has exactly two.", nameof(roadPoints));
        }

        Id = id;
        RoadPoints = [roadPoints[0], roadPoints[1]];
    }

    public int Id { get; set; }

    /// <summary>The two ends; not owned by the road but by its district's list.</summary>
    public RoadPoint[] RoadPoints { get; set; }
}
