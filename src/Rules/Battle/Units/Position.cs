namespace PortKelm.Rules.Battle.Units;

/// <summary>A unit's slot in its side's line-up.</summary>
public enum Position
{
    First,
    Second,
    Third,
    Fourth,
}
