namespace PortKelm.Rules.Data.Units;

/// <summary>The part a unit plays in a squad.</summary>
public enum RoleType
{
    Attack,
    Tank,
    CrowdControl,
    Healer,
    Buffer,
}
