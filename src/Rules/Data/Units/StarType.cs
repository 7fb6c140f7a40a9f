namespace PortKelm.Rules.Data.Units;

/// <summary>The star colour of a unit kind: gold for kinds that can be awakened, silver for the rest.</summary>
public enum StarType
{
    S = 0,
    G = 1,
}
