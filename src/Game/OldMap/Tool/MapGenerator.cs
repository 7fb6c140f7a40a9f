using System.Numerics;
using PortKelm.Engine.Scenes;

namespace PortKelm.MapOld;

/// <summary>A generator that fills an outline with tiles by itself, rather than along authored roads.</summary>
public abstract class MapGenerator : Component
{
    public abstract Task<List<MapTileDefinition>> GenerateMapTiles(int density, int seed, float defaultWidth, float gapWidth, Vector3[] bounds, int idOffset);
}

/// <summary>Marks a draggable handle of the authoring scene.</summary>
public sealed class MapToolVertex : Component
{
    public int Index { get; set; }
}
