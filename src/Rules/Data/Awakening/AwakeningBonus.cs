namespace PortKelm.Rules.Data.Awakening;

/// <summary>What one awakening step does: add or replace an ability, or raise one stat.</summary>
public enum AwakeningBonus
{
    AddAbility = 0,
    ReplaceAbility = 1,
    HP = 2,
    DMG = 3,
    DEF = 4,
    SPD = 5,
    CRATE = 6,
    CDMG = 7,
    ACC = 8,
    RES = 9,
}
