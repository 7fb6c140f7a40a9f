using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Units;

/// <summary>
/// Unit numbers from the world's tables. Integer statistics scale with star and level in double precision;
/// gear profiles and gear bonuses are single-precision products rounded up.
/// </summary>
public sealed class UnitCalculator(WorldData world, IGearTools gearTools) : IUnitCalculator
{
    public int MaxStar() => world.stats.maxStar;

    public int MaxStar(UnitInfo unit) => MaxStar();

    public int Damage(UnitInfo unit) => DamageSplit(unit).Sum();

    public int MaxHealth(UnitInfo unit) => MaxHealthSplit(unit).Sum();

    public int Defence(UnitInfo unit) => DefenceSplit(unit).Sum();

    public int Speed(UnitInfo unit) => SpeedSplit(unit).Sum();

    /// <summary>The kind's critical damage with profile and awakening; gear is left out here.</summary>
    public float CriticalDamageRelative(UnitInfo unit) => CriticalDamageRelativeSplit(unit).BaseValue;

    /// <summary>Counts the gear's damage but not the gear's critical damage.</summary>
    public int CriticalDamageAbsolute(UnitInfo unit) =>
        (int)MathF.Ceiling((CriticalDamageRelative(unit) + 1f) * Damage(unit));

    public float Accuracy(UnitInfo unit) => AccuracySplit(unit).Sum();

    public float Resistance(UnitInfo unit) => ResistanceSplit(unit).Sum();

    public float CriticalRate(UnitInfo unit) => CriticalRateSplit(unit).Sum();

    public GearBonus<int> DamageSplit(UnitInfo unit) =>
        WithIntegerGear(unit, KindOf(unit).Damage(unit), GearStat.DMGp, GearStat.DMG);

    public GearBonus<int> MaxHealthSplit(UnitInfo unit) =>
        WithIntegerGear(unit, KindOf(unit).Health(unit), GearStat.HPp, GearStat.HP);

    public GearBonus<int> DefenceSplit(UnitInfo unit) =>
        WithIntegerGear(unit, KindOf(unit).Defence(unit), GearStat.DEFp, GearStat.DEF);

    public GearBonus<int> SpeedSplit(UnitInfo unit) =>
        WithIntegerGear(unit, KindOf(unit).Speed(unit), null, GearStat.SPD);

    public GearBonus<float> CriticalDamageRelativeSplit(UnitInfo unit) =>
        new(KindOf(unit).CriticalDamage(unit), gearTools.GetGearBonusValueRelative(GearStat.CritDMG, unit));

    public GearBonus<float> AccuracySplit(UnitInfo unit) => WithRateGear(unit, KindOf(unit).Accuracy(unit), GearStat.ACC);

    public GearBonus<float> ResistanceSplit(UnitInfo unit) => WithRateGear(unit, KindOf(unit).Resistance(unit), GearStat.RES);

    public GearBonus<float> CriticalRateSplit(UnitInfo unit) => WithRateGear(unit, KindOf(unit).CriticalRate(unit), GearStat.CritRate);

    public int MaxLevel(UnitInfo unit) => MaxLevel(unit.Star);

    public int MaxLevel(UnitInfo unit, int forStar) => MaxLevel(forStar);

    public int MaxLevel(int forStar) => world.stats.maxLevel[forStar - 1];

    public int XpNeeded(UnitInfo unit) => XpNeeded(unit.Star, unit.Level);

    public int XpNeeded(UnitInfo unit, int forStar, int forLevel) => XpNeeded(forStar, forLevel);

    /// <summary>The exponent is a single-precision product; the rest is double.</summary>
    public int XpNeeded(int forStar, int forLevel)
    {
        var star = forStar - 1;
        var exponent = world.stats.xpNeedCoefs[star] * forLevel;
        return (int)Math.Ceiling(Math.Exp(exponent) * world.stats.xpNeedConsts[star]);
    }

    public int XpReceived(UnitInfo unit) => XpReceived(unit.Star, unit.Level);

    public int XpReceived(UnitInfo unit, int forStar, int forLevel) => XpReceived(forStar, forLevel);

    /// <summary>What a unit yields when it is fed to another.</summary>
    public int XpReceived(int forStar, int forLevel)
    {
        var star = forStar - 1;
        return (int)Math.Ceiling(((forLevel - 1) * (double)world.stats.xpGainCoefs[star]) + world.stats.xpGainConsts[star]);
    }

    public int XpReceivedFromConsumable(UnitInfo target, string consumableId) =>
        XpReceivedFromConsumable(world.units[target.PrototypeId].trait, consumableId);

    /// <summary>A consumable of the target's own trait gives the bonus table's amount.</summary>
    public int XpReceivedFromConsumable(CharacterTraitName targetTrait, string consumableId)
    {
        var (size, trait) = ConsumableId.DecodeSizeAndTrait(consumableId);
        var table = trait == targetTrait ? ConsumableDefinition.XP_REWARD_BONUS : ConsumableDefinition.XP_REWARD;
        return world.consumable.rewards[table].GetValueOrDefault(size);
    }

    public int LevelUpCost(UnitInfo target, int foodCount) => foodCount * world.globals.LevelUpCost * target.Star;

    public int TierUpCost(UnitInfo target) => world.globals.TierUpCost * target.Star;

    /// <summary>
    /// A level is gained only while the carried experience is strictly above the level's need; experience
    /// beyond the last level of the star is not taken.
    /// </summary>
    public LevelUpInfo LevelUpInfo(UnitInfo target, int xp)
    {
        var level = target.Level;
        if (xp == 0)
        {
            return new LevelUpInfo(level, target.Xp, 0);
        }

        var max = MaxLevel(target.Star);
        if (level == max)
        {
            return new LevelUpInfo(level, 0, 0);
        }

        var carry = target.Xp + xp;
        var need = XpNeeded(target);
        while (carry > need && level < max)
        {
            level++;
            carry -= need;
            need = XpNeeded(target.Star, level);
        }

        return level == max ? new LevelUpInfo(max, 0, xp - carry) : new LevelUpInfo(level, carry, xp);
    }

    /// <summary>
    /// Visible ids change with awakening; the hidden list stays as the kind defines it, so an ability gained by
    /// awakening is built once. The result runs normal abilities, then passive ones, then leader skills.
    /// </summary>
    public string[] CurrentAbilityIDs(UnitInfo unit, bool getHiddenIDs)
    {
        var kind = world.units[unit.PrototypeId];
        var ids = (getHiddenIDs ? kind.hiddenAbilityIDs : kind.abilityIDs).Distinct().ToList();
        if (!getHiddenIDs && world.awakening.TryGetValue(kind.id, out var chain))
        {
            foreach (var step in chain.Take(unit.AwakeningState))
            {
                ApplyAbilityStep(ids, step);
            }
        }

        var leaders = ids.Where(world.IsLeaderSkill).ToList();
        var passives = ids.Except(leaders).Where(id => world.abilities[id].isPassiveAbility).ToList();
        return [.. ids.Except(leaders).Except(passives), .. passives, .. leaders];
    }

    /// <summary>
    /// Checks the star and level against the tables, then scales the base value by the star-up coefficient,
    /// the level growth and the awakening bonus, rounding up once at the end.
    /// </summary>
    public double RecalcToStarAndLevel(int baseStar, double baseValue, int star, int level, float awakeningBonus)
    {
        var maxStar = MaxStar();
        if (baseStar < 1 || baseStar > maxStar)
        {
            throw new ArgumentOutOfRangeException(nameof(baseStar), $"baseStar({baseStar}) arg must be in range <1; {maxStar}>");
        }

        if (star < baseStar || star > maxStar)
        {
            throw new ArgumentOutOfRangeException(nameof(star), $"star({star}) arg must be in range <{baseStar}; {maxStar}>");
        }

        if (level < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(level), $"level({level}) arg must be in range <1; n>");
        }

        var adjusted = world.stats.starUpCoefs[baseStar - 1][star - 1] * baseValue * ((world.stats.levelUpCoefs[star - 1] * (level - 1)) + 1);
        return Math.Ceiling((awakeningBonus + 1.0) * adjusted);
    }

    /// <summary>The sum of the first <paramref name="state"/> steps' changes of one statistic.</summary>
    public float AwakeningBonusOf(string unitId, int state, AwakeningBonus type)
    {
        if (state <= 0 || !world.awakening.TryGetValue(unitId, out var chain))
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var step in chain.Take(state))
        {
            if (!step.IsAbilityChangingAwakening && step.ChangeType == type)
            {
                sum += step.ValueChange;
            }
        }

        return sum;
    }

    private static void ApplyAbilityStep(List<string> ids, AwakeningStep step)
    {
        if (step.ChangeType == AwakeningBonus.AddAbility)
        {
            AddOnce(ids, step.ToAbility);
        }
        else if (step.ChangeType == AwakeningBonus.ReplaceAbility)
        {
            var place = string.IsNullOrEmpty(step.FromAbility) ? -1 : ids.IndexOf(step.FromAbility);
            if (place < 0)
            {
                AddOnce(ids, step.ToAbility);
            }
            else if (ids.Contains(step.ToAbility))
            {
                ids.RemoveAt(place);
            }
            else
            {
                ids[place] = step.ToAbility;
            }
        }
    }

    private static void AddOnce(List<string> ids, string id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    private GearBonus<int> WithIntegerGear(UnitInfo unit, int baseValue, GearStat? percentStat, GearStat absoluteStat)
    {
        var relative = percentStat is { } stat ? gearTools.GetGearBonusValueRelative(stat, unit) : 0f;
        var absolute = gearTools.GetGearBonusValue(absoluteStat, unit);
        return new GearBonus<int>(baseValue, (int)MathF.Ceiling((baseValue * relative) + absolute));
    }

    /// <summary>Rates never pass 1, so their gear bonus is cut to what is left below it.</summary>
    private GearBonus<float> WithRateGear(UnitInfo unit, float baseValue, GearStat stat) =>
        new(baseValue, Math.Clamp(gearTools.GetGearBonusValueRelative(stat, unit), 0f, 1f - baseValue));

    private KindStats KindOf(UnitInfo unit) => new(this, world, world.units[unit.PrototypeId]);
}
