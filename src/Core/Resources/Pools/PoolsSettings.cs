namespace PortKelm.Core.Resources.Pools;

/// <summary>The pools a scene keeps: which templates, how many copies up front, and whether a pool may grow.</summary>
public sealed class PoolsSettings
{
    public List<SinglePool> Pools { get; init; } = [];
}
