namespace PortKelm.Rules.Battle.Driver;

/// <summary>How fast battles play.</summary>
public enum BattleSpeed
{
    Standard = 0,
    Fast = 1,
    SuperFast = 2,
}
