namespace PortKelm.Rules.Data.Summons;

/// <summary>The relative chance of one star grade in a summon.</summary>
public struct StarWeight
{
    public int chance;
    public int star;
}
