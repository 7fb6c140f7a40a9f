using System.Numerics;

namespace PortKelm.MapOld;

/// <summary>The generated map's records: districts cut into polygon tiles.</summary>
public sealed partial class MapVisual
{
    /// <summary>The generated map.</summary>
    public sealed class Map
    {
        public List<District> MapDistricts { get; set; } = [];

        /// <summary>A new list of the tiles of all districts, district by district.</summary>
        public List<Tile> GetMapTiles() => [.. MapDistricts.SelectMany(d => d.MapTiles)];

        public District? GetDistrict(int id) => MapDistricts.Find(d => d.Id == id);
    }

    /// <summary>A generated district: its id is the story chapter its tiles stand for.</summary>
    public sealed class District(int id, Vector3[] bounds)
    {
        public int Id { get; set; } = id;

        public List<Tile> MapTiles { get; set; } = [];

        /// <summary>The outline as authored, without the road points the converter inserts.</summary>
        public Vector3[] Bounds { get; set; } = bounds;

        public void AddMapTile(Tile mapTile)
        {
            mapTile.DistrictId = Id;
            MapTiles.Add(mapTile);
        }
    }

    /// <summary>One tile: its id is the mission number within its district's chapter.</summary>
    public sealed class Tile(int id, Vector3 position, Point[] points)
    {
        public int Id { get; set; } = id;

        public int DistrictId { get; set; }

        /// <summary>The polygon's centroid.</summary>
        public Vector3 Position { get; set; } = position;

        /// <summary>The corners in tracing order, relative to <see cref="Position"/>.</summary>
        public Point[] Points { get; set; } = points;

        public Vector3[] PointPositions() => [.. Points.Select(p => p.Position)];
    }

    /// <summary>A tile corner.</summary>
    public sealed class Point(Vector3 position)
    {
        public Vector3 Position { get; set; } = position;

        public List<int> Tiles { get; set; } = [];

        public List<int> Edges { get; set; } = [];
    }
}
