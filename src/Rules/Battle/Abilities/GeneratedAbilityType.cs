namespace PortKelm.Rules.Battle.Abilities;

/// <summary>Why an ability runs outside the turn order.</summary>
[Flags]
public enum GeneratedAbilityType
{
    CounterAttack = 1,
    TauntAttack = 2,
    ConfuseAttack = 4,
}
