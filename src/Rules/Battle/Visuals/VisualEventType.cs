namespace PortKelm.Rules.Battle.Visuals;

/// <summary>
/// The kinds of battle events. Codes below <see cref="VisualEvent.FIRST_UNIT_EVENT"/> frame an ability; codes from
/// it up concern the display of one unit.
/// </summary>
public enum VisualEventType
{
    INVALID = 0,
    AbilityStart = 1,
    AbilityEnd = 2,
    ActionStart = 3,
    ActionEnd = 4,
    PassiveActionStart = 5,
    PassiveActionEnd = 6,
    LeaderAbilityStart = 7,
    LeaderAbilityEnd = 8,
    AttackDamage = 100,
    EffectDamage = 101,
    Heal = 102,
    Message = 103,
    StatusEffect = 104,
    VisualEffect = 105,
    EnergyChange = 106,
    AttackPose = 107,
    HitPose = 108,
}

/// <summary>An extra effect the presentation plays over a unit after the numbers.</summary>
public enum VisualEffectID
{
    NONE = 0,
    Healing = 1,
}
