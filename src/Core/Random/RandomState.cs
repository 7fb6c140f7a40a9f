namespace PortKelm.Core.Random;

/// <summary>A snapshot of a generator, its kind included.</summary>
public struct RandomState
{
    public byte[] State;
}
