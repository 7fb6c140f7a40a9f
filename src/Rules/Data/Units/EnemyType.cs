namespace PortKelm.Rules.Data.Units;

/// <summary>The rank of an enemy spawned by a mission.</summary>
public enum EnemyType
{
    Normal,
    Boss,
    Miniboss,
    Support,
}
