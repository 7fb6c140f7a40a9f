using System.Numerics;

namespace PortKelm.MapOld;

/// <summary>A polygon corner with its place in the tile's point list, which is also its mesh index.</summary>
public sealed class Vertex(Vector3 position, int index)
{
    public Vector3 Position { get; } = position;

    public int Index { get; } = index;
}
