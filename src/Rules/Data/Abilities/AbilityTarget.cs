namespace PortKelm.Rules.Data.Abilities;

/// <summary>Whom an ability may be aimed at.</summary>
public enum AbilityTarget
{
    Enemy = 0,
    AllEnemies = 1,
    RandomEnemy = 2,
    Boss = 3,
    Ally = 4,
    AllAllies = 5,
    DeadAlly = 6,
    Self = 7,
    AllyTeam = 8,
    MinHPAlly = 9,
    RandomAlly = 10,
}
