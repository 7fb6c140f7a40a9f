namespace PortKelm.Rules.Data.Actions;

/// <summary>
/// The condition an action set-up must pass. Stored values are packed: bits 0 to 15 hold the condition,
/// bits 16 to 23 an optional game-mode restriction (mode + 1) and bits 24 to 31 an optional trait restriction (trait + 1).
/// </summary>
public enum TriggerCondition
{
    Undefined = 0,
    Always = 1,
    Never = 2,
    Kill = 3,
    Critical = 4,
    PrevActionTrigger = 5,
    IsPoisoned = 6,
    IsOnFire = 7,
    IsBleeding = 8,
    IsNotOnFire = 9,
    IsMaxHP = 10,
    IsNotMaxHP = 11,
    PrevActionNotTrigger = 12,
    HalfHealth = 13,
    Hit2xInAttack = 14,
    Hit3xInAttack = 15,
    IsWeakened = 16,
    PrevActionTriggerAny = 17,
}
