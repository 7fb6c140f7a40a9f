using System.Numerics;

namespace PortKelm.MapOld;

/// <summary>The authoring tool's input for one district.</summary>
public sealed class DistrictInput
{
    public int Index { get; set; }

    public int Density { get; set; }

    public Vector3[] Bounds { get; set; } = [];
}
