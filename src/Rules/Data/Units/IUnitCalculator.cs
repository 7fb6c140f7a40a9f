/*
 * Defines the questions callers may ask about a unit's numbers. Overloads with a UnitInfo sit
 * beside ones that take a star, a level or a trait directly, so limits and experience can be asked
 * for without a unit record. The Split methods return a statistic as a GearBonus, which keeps the
 * unit's own value apart from its gear's share; GearBonusExtensions adds the two.
 */
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Rules.Data.Units;

/// <summary>
/// The one place where a unit's numbers are computed: star and level limits, the nine statistics, experience,
/// costs and the abilities it has after awakening.
/// </summary>
public interface IUnitCalculator
{
    int MaxStar();

    int MaxStar(UnitInfo unit);

    int Damage(UnitInfo unit);

    int CriticalDamageAbsolute(UnitInfo unit);

    float CriticalDamageRelative(UnitInfo unit);

    int MaxHealth(UnitInfo unit);

    int Defence(UnitInfo unit);

    int Speed(UnitInfo unit);

    float Accuracy(UnitInfo unit);

    float Resistance(UnitInfo unit);

    float CriticalRate(UnitInfo unit);

    int MaxLevel(UnitInfo unit);

    int MaxLevel(UnitInfo unit, int forStar);

    int MaxLevel(int forStar);

    int XpNeeded(UnitInfo unit);

    /// <summary>
    /// Takes star and level as arguments beside the record, so a state other than the unit's
    /// current one can be asked about.
    /// </summary>
    int XpNeeded(UnitInfo unit, int forStar, int forLevel);

    int XpNeeded(int forStar, int forLevel);

    int XpReceived(UnitInfo unit);

    int XpReceived(UnitInfo unit, int forStar, int forLevel);

    int XpReceived(int forStar, int forLevel);

    int XpReceivedFromConsumable(UnitInfo target, string consumableId);

    /// <summary>
    /// Needs only the target's trait, for callers without a unit record.
    /// </summary>
    int XpReceivedFromConsumable(CharacterTraitName targetTrait, string consumableId);

    int LevelUpCost(UnitInfo target, int foodCount);

    LevelUpInfo LevelUpInfo(UnitInfo target, int xp);

    int TierUpCost(UnitInfo target);

    string[] CurrentAbilityIDs(UnitInfo unit, bool getHiddenIDs);

    GearBonus<int> DamageSplit(UnitInfo unit);

    GearBonus<float> CriticalDamageRelativeSplit(UnitInfo unit);

    GearBonus<int> MaxHealthSplit(UnitInfo unit);

    GearBonus<int> DefenceSplit(UnitInfo unit);

    GearBonus<int> SpeedSplit(UnitInfo unit);

    GearBonus<float> AccuracySplit(UnitInfo unit);

    GearBonus<float> ResistanceSplit(UnitInfo unit);

    GearBonus<float> CriticalRateSplit(UnitInfo unit);
}
