/*
 * Keeps the base values the calculator works out from UnitInfo and derives the unit's current
 * statistics from them. RefreshBaseStats fills the fields in the constructor and again when Level
 * or Star is set, before health is refilled. Percentage changes are not stored: a read walks
 * statusEffects through BuffSum, then Multiplied scales amounts and Added shifts rates, so a
 * status counts only while it is in the container. MaxHealth differs, as it sums bonuses stored
 * when statuses come and go.
 */
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Units;

/// <summary>The unit's statistics: the formulas' base values, changed by buffs, debuffs and status bonuses.</summary>
public sealed partial class Unit
{
    // A battle unit's statistics are those of its owned-unit record, gear included; they are read again when star or
    // level change.
    private int baseMaxHealth;
    private int baseDamage;
    private int baseDefence;
    private int baseSpeed;
    private float baseAccuracy;
    private float baseResistance;
    private float baseCriticalRate;
    private int baseCriticalDamageAbsolute;
    private float baseCriticalDamageRelative;

    public int BaseMaxHealth => baseMaxHealth;

    /// <summary>
    /// No BuffSum here: ApplyHealthBuff and ApplyThickSkin keep the two bonuses up to date and
    /// adjust current health along with them.
    /// </summary>
    public int MaxHealth => baseMaxHealth + thiccHealthBonus + healthBuffBonus;

    public int BaseDamage => baseDamage;

    public int BonusDamage => FightingSpiritBonus;

    /// <summary>
    /// The flat bonus joins the base before the percentage, so buffs enlarge it too: base 100,
    /// bonus 20 and a buff of 0.5 give 180, not 170.
    /// </summary>
    public float CurrentDamage =>
        Multiplied(baseDamage + FightingSpiritBonus, StatusEffectType.BuffDamage, StatusEffectType.DebuffDamage);

    public float DamageBuffsAndDebuffs => BuffSum(StatusEffectType.BuffDamage, StatusEffectType.DebuffDamage);

    public int BaseDefence => baseDefence;

    public int BonusDefence => WillToLiveBonus;

    public int Defence =>
        Multiplied(baseDefence + WillToLiveBonus, StatusEffectType.BuffDefence, StatusEffectType.DebuffDefence);

    public int BaseSpeed => baseSpeed;

    public int Speed => Multiplied(baseSpeed, StatusEffectType.BuffSpeed, StatusEffectType.DebuffSpeed);

    public float BaseAccuracy => baseAccuracy;

    public float BaseResistance => baseResistance;

    public float BaseCriticalRate => baseCriticalRate;

    public float Accuracy =>
        Added(baseAccuracy, StatusEffectType.BuffAccuracy, StatusEffectType.DebuffAccuracy);

    public float Resistance =>
        Added(baseResistance, StatusEffectType.BuffResistance, StatusEffectType.DebuffResistance);

    public float CriticalRate =>
        Added(baseCriticalRate, StatusEffectType.BuffCriticalRate, StatusEffectType.DebuffCriticalRate);

    public int BaseCriticalDamageAbsolute => baseCriticalDamageAbsolute;

    public float BaseCriticalDamageRelative => baseCriticalDamageRelative;

    public float CriticalDamageBuffs =>
        BuffSum(StatusEffectType.BuffCriticalDamage, StatusEffectType.DebuffCriticalDamage);

    public int MaxLevel => calculator.MaxLevel(Star);

    public int XpNeeded => calculator.XpNeeded(Star, Level);

    public int XpReceived => calculator.XpReceived(Star, Level);

    /// <summary>
    /// The buffs of one type minus the debuffs of its counterpart, each counted by the size of the power that laid
    /// it, whatever that power's sign.
    /// </summary>
    public float BuffSum(StatusEffectType buff, StatusEffectType debuff)
    {
        // Powers add up and do not compound: two buffs of 0.25 and a debuff of 0.1 give 0.4.
        var sum = 0f;
        foreach (var effect in statusEffects)
        {
            var type = effect.Definition.Type;
            if (type == buff)
            {
                sum += Math.Abs(effect.ParentActionSetup.pwr_1);
            }
            else if (type == debuff)
            {
                sum -= Math.Abs(effect.ParentActionSetup.pwr_1);
            }
        }

        return sum;
    }

    /// <summary>
    /// Scales, then rounds up: 101 with a sum of 0.25 is 126.25 and becomes 127. Debuffs summing
    /// past -1 would make the product negative, so it stops at 0.
    /// </summary>
    private int Multiplied(int value, StatusEffectType buff, StatusEffectType debuff) =>
        (int)MathF.Ceiling(Math.Max(0f, (1f + BuffSum(buff, debuff)) * value));

    /// <summary>
    /// Shifts by points, not in proportion: 0.25 with a sum of 0.5 becomes 0.75. The result stays
    /// within 0..1, so 0.75 with the same sum ends at 1.
    /// </summary>
    private float Added(float value, StatusEffectType buff, StatusEffectType debuff) =>
        Math.Clamp(Math.Max(0f, value + BuffSum(buff, debuff)), 0f, 1f);

    /// <summary>
    /// Leaves health and the status bonuses alone; callers set health to MaxHealth afterwards,
    /// which then reads the new base.
    /// </summary>
    private void RefreshBaseStats()
    {
        baseMaxHealth = calculator.MaxHealth(UnitInfo);
        baseDamage = calculator.Damage(UnitInfo);
        baseDefence = calculator.Defence(UnitInfo);
        baseSpeed = calculator.Speed(UnitInfo);
        baseAccuracy = calculator.Accuracy(UnitInfo);
        baseResistance = calculator.Resistance(UnitInfo);
        baseCriticalRate = calculator.CriticalRate(UnitInfo);
        baseCriticalDamageAbsolute = calculator.CriticalDamageAbsolute(UnitInfo);
        // Unlike the record's own value, a combatant's relative critical damage includes its gear.
        baseCriticalDamageRelative = calculator.CriticalDamageRelativeSplit(UnitInfo).Sum();
    }
}
