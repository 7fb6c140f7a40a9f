namespace PortKelm.Rules.Data.Units;

/// <summary>The four gang families a unit can belong to.</summary>
public enum Family
{
    ZRV = 0,
    BIK = 1,
    NAR = 2,
    YAK = 3,
}
