namespace PortKelm.Core.Random;

/// <summary>The two words of an xorshift128+ generator.</summary>
public struct XorShift128pState
{
    public ulong a;
    public ulong b;
}
