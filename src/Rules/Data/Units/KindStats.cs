/*
 * Computes a unit's statistics before worn gear. Each value starts from the kind's definition, is
 * adjusted by the gear profile named in the record, and then receives the awakening bonus from the
 * calculator. Damage, health and defence also grow with star and level; the other statistics do
 * not.
 */
using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Units;

/// <summary>
/// The statistics of one unit kind at a record's star, level, awakening state and enemy gear profile, before
/// the gear the record wears.
/// </summary>
internal readonly struct KindStats(UnitCalculator calculator, WorldData world, UnitDefinition kind)
{
    /// <summary>
    /// The profile is applied to the base value first, so star and level growth acts on the raised
    /// value.
    /// </summary>
    public int Damage(UnitInfo unit) => Scaled(unit, WithProfile(kind.damage, Profile(unit)?.dmg), AwakeningBonus.DMG);

    public int Health(UnitInfo unit) => Scaled(unit, WithProfile(kind.health, Profile(unit)?.hp), AwakeningBonus.HP);

    public int Defence(UnitInfo unit) => Scaled(unit, WithProfile(kind.defence, Profile(unit)?.def), AwakeningBonus.DEF);

    /// <summary>Speed does not grow with star or level.</summary>
    public int Speed(UnitInfo unit) =>
        WithProfile(kind.speed, Profile(unit)?.spd) + (int)Bonus(unit, AwakeningBonus.SPD);

    /// <summary>
    /// Unlike the rates below, critical damage is not limited to 1.
    /// </summary>
    public float CriticalDamage(UnitInfo unit) =>
        WithProfile(kind.criticalDamage, Profile(unit)?.critDmg) + Bonus(unit, AwakeningBonus.CDMG);

    public float Accuracy(UnitInfo unit) => Rate(unit, kind.accuracy, Profile(unit)?.acc, AwakeningBonus.ACC);

    public float Resistance(UnitInfo unit) => Rate(unit, kind.resistance, Profile(unit)?.res, AwakeningBonus.RES);

    public float CriticalRate(UnitInfo unit) => Rate(unit, kind.criticalRate, Profile(unit)?.critRate, AwakeningBonus.CRATE);

    /// <summary>
    /// The weight is a share of the value, rounded up: 10 with 0.25 gives 12.5, so 13. Without a
    /// weight the value stays as it is.
    /// </summary>
    private static int WithProfile(int value, float? weight) =>
        weight is { } p ? (int)MathF.Ceiling((value * p) + value) : value;

    /// <summary>
    /// Here the weight is added, not multiplied: 0.5 with 0.25 gives 0.75.
    /// </summary>
    private static float WithProfile(float value, float? weight) => weight is { } p ? value + p : value;

    /// <summary>
    /// Clamped after both additions, so 0.9 plus 0.25 ends at 1.
    /// </summary>
    private float Rate(UnitInfo unit, float value, float? weight, AwakeningBonus type) =>
        Math.Clamp(WithProfile(value, weight) + Bonus(unit, type), 0f, 1f);

    /// <summary>
    /// The cast drops any fraction of the scaled result.
    /// </summary>
    private int Scaled(UnitInfo unit, int value, AwakeningBonus type) =>
        (int)calculator.RecalcToStarAndLevel(kind.baseStarGrade, value, unit.Star, unit.Level, Bonus(unit, type));

    private float Bonus(UnitInfo unit, AwakeningBonus type) => calculator.AwakeningBonusOf(kind.id, unit.AwakeningState, type);

    /// <summary>
    /// An empty or unknown profile name gives null, which the callers pass on as a null weight,
    /// leaving the kind's value unchanged.
    /// </summary>
    private GearProfile? Profile(UnitInfo unit) =>
        !string.IsNullOrEmpty(unit.gearProfile) && world.gearProfiles.TryGetValue(unit.gearProfile, out var profile) ? profile : null;
}
