using System.Numerics;

namespace PortKelm.MapOld;

/// <summary>An end of one or more roads; on the outline it also knows the edge it lies on.</summary>
public sealed class RoadPoint(int id, Vector3 position, int roadId)
{
    public int Id { get; set; } = id;

    public bool OnBound { get; set; }

    /// <summary>For a point on the outline: the edge from corner i to the next on which it lies.</summary>
    public int BoundIndex { get; set; } = -1;

    /// <summary>The squared distance from the edge's first corner over the edge's squared length; orders points along it.</summary>
    public float NormalizedBoundPosition { get; set; }

    public Vector3 Position { get; set; } = position;

    /// <summary>The roads ending here: one marks a loose end, two or more a junction.</summary>
    public List<int> RoadIds { get; set; } = [roadId];

    public override string ToString() => $"RoadPoint {Id} at {Position}";
}
