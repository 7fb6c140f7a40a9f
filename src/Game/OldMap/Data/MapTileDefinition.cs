using System.Numerics;

namespace PortKelm.MapOld;

/// <summary>A tile made by a map generator: a polygon of points it may share with neighbouring tiles.</summary>
public sealed class MapTileDefinition(int id, Vector3 position, SharedPoint[] sharedPoints)
{
    public int Id { get; set; } = id;

    public int DistrictId { get; set; }

    public Vector3 Position { get; set; } = position;

    public SharedPoint[] Points { get; set; } = sharedPoints;

    public Vector3[] PointPositions() => [.. Points.Select(p => p.Position)];
}

/// <summary>A corner of generated tiles, with the tiles it belongs to.</summary>
public sealed class SharedPoint(int junctionId, Vector3 position, int firstTile)
{
    public int JunctionId { get; set; } = junctionId;

    public Vector3 Position { get; set; } = position;

    public List<int> OnTiles { get; set; } = [firstTile];
}
