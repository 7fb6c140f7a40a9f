/*
 * Pins the unit formulas: statistics with and without gear, experience and its costs, ability
 * lists and argument ranges. Calculator pairs a UnitCalculator with a FixedGearBonus over the same
 * world, and Unit builds the unit to measure, so each expected number depends only on the fixture
 * and the gear table of the test. Where a rule hangs on one fixture value, the test loads a world
 * with that value changed. Split methods return base and gear bonus separately, and the tests
 * check them beside the combined results.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Units;

public sealed class UnitCalculatorTests
{
    private readonly WorldData world = FixtureWorld.Load();

    [Fact]
    public void Damage_health_and_defence_grow_with_star_level_and_awakening_rounded_up_once()
    {
        var calculator = Calculator();
        var enforcer = Unit("enforcer", star: 1, level: 11);

        Assert.Equal(165, calculator.Damage(enforcer));
        Assert.Equal(1350, calculator.MaxHealth(enforcer));

        // This awakening step raises health alone, so damage must stay at 165.
        enforcer.AwakeningState = 1;
        Assert.Equal(1553, calculator.MaxHealth(enforcer));
        Assert.Equal(165, calculator.Damage(enforcer));

        var starred = Unit("enforcer", star: 3, level: 1);
        Assert.Equal((int)Math.Ceiling(1.7 * 60), calculator.Defence(starred));
    }

    [Fact]
    public void Speed_ignores_star_and_level_and_truncates_its_awakening_bonus()
    {
        var calculator = Calculator();

        Assert.Equal(105, calculator.Speed(Unit("medic", star: 2, level: 1)));
        Assert.Equal(105, calculator.Speed(Unit("medic", star: 5, level: 60)));
        Assert.Equal(109, calculator.Speed(Unit("medic", star: 2, level: 1, awakening: 2)));

        // A bonus of 4.9 on a speed of 105 still gives 109, because the fraction is cut off,
        // unlike the other statistics here, which round up.
        var fractional = FixtureWorld.LoadWith(document => document["awakening"]!["medic"]!["steps"]![1]!["to"] = "4.9");
        Assert.Equal(109, Calculator(fractional).Speed(Unit("medic", star: 2, level: 1, awakening: 2)));
    }

    [Fact]
    public void An_enemy_gear_profile_weights_the_statistics_of_its_kind()
    {
        // The bruiser profile triples health, doubles damage and leaves defence alone. A profile
        // name the world does not know counts as no profile rather than an error.
        var bruiser = Unit("brute", star: 3, level: 1);
        bruiser.gearProfile = "bruiser";
        var plain = Unit("brute", star: 3, level: 1);
        var unknown = Unit("brute", star: 3, level: 1);
        unknown.gearProfile = "no_such_profile";
        var calculator = Calculator();

        Assert.Equal(3 * calculator.MaxHealth(plain), calculator.MaxHealth(bruiser));
        Assert.Equal(2 * calculator.Damage(plain), calculator.Damage(bruiser));
        Assert.Equal(calculator.Defence(plain), calculator.Defence(bruiser));
        Assert.Equal(calculator.MaxHealth(plain), calculator.MaxHealth(unknown));
    }

    [Fact]
    public void Gear_adds_its_percentage_of_the_base_and_its_flat_points_rounded_up()
    {
        var calculator = Calculator(gear: new() { [GearStat.DMGp] = 10, [GearStat.DMG] = 3, [GearStat.SPD] = 7, [GearStat.HPp] = 33 });
        var enforcer = Unit("enforcer", star: 1, level: 11);

        // Ten percent of 165 is 16.5, and 3 flat points make 19.5, rounded up once to 20. Rounding
        // the percentage first would also give 20 here, so the sum is what to keep in mind: 165 +
        // 20 = 185.
        Assert.Equal(new GearBonus<int>(165, (int)MathF.Ceiling((165 * 0.1f) + 3)), calculator.DamageSplit(enforcer));
        Assert.Equal(165 + 20, calculator.Damage(enforcer));
        Assert.Equal(new GearBonus<int>(100, 7), calculator.SpeedSplit(enforcer));
        // A third of a kind: 33 percent of 1350 is 445.5, so the bonus is 446.
        Assert.Equal((int)MathF.Ceiling(1350 * 0.33f), calculator.MaxHealthSplit(enforcer).BonusValue);
    }

    [Fact]
    public void Rates_with_gear_never_pass_one_while_critical_damage_is_not_capped()
    {
        var sharp = FixtureWorld.LoadWith(document => document["units"]!["enforcer"]!["accuracy"] = 0.95);
        var calculator = Calculator(sharp, new() { [GearStat.ACC] = 20, [GearStat.CritDMG] = 80, [GearStat.RES] = 5 });
        var enforcer = Unit("enforcer", star: 1, level: 1);

        // Gear offers 0.2 accuracy, but only 0.05 fits below the limit of 1, so the bonus part is
        // cut and the base kept. The tolerance absorbs single-precision error in that subtraction.
        var accuracy = calculator.AccuracySplit(enforcer);
        Assert.Equal(0.95f, accuracy.BaseValue);
        Assert.Equal(0.05f, accuracy.BonusValue, 0.000001f);
        Assert.Equal(1f, calculator.Accuracy(enforcer), 0.000001f);
        Assert.Equal(new GearBonus<float>(0.1f, 0.05f), calculator.ResistanceSplit(enforcer));
        Assert.Equal(new GearBonus<float>(0.5f, 0.8f), calculator.CriticalDamageRelativeSplit(enforcer));
        // Both combined critical damage queries leave the gear bonus of 0.8 out: the factor stays
        // 1.5, not 2.3. Gear shows only in the split, whose parts sum to 130 percent, above the
        // limit that holds for rates.
        Assert.Equal(0.5f, calculator.CriticalDamageRelative(enforcer));
        Assert.Equal((int)MathF.Ceiling(1.5f * 110), calculator.CriticalDamageAbsolute(enforcer));
        Assert.Equal(130, new GearBonus<float>(0.5f, 0.8f).SumPercentage());
    }

    /// <summary>
    /// The needs of 225 and 1005 for the first two levels at one star are the amounts the level-up
    /// tests below subtract.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 225)]
    [InlineData(1, 2, 1005)]
    [InlineData(2, 1, 449)]
    public void Experience_needed_grows_exponentially_with_the_level(int star, int level, int expected) =>
        Assert.Equal(expected, Calculator().XpNeeded(star, level));

    [Fact]
    public void Experience_given_by_a_fed_unit_and_the_costs_of_feeding_and_ranking_up()
    {
        var calculator = Calculator();
        var target = Unit("enforcer", star: 3, level: 1);

        // Experience given can be asked by star and level or by the unit itself. The 2 in the
        // feeding cost is the second argument of LevelUpCost.
        Assert.Equal(31, calculator.XpReceived(1, 10));
        Assert.Equal(20, calculator.XpReceived(Unit("enforcer", star: 1, level: 1)));
        Assert.Equal(2 * 200 * 3, calculator.LevelUpCost(target, 2));
        Assert.Equal(2000 * 3, calculator.TierUpCost(target));
        Assert.Equal(40, calculator.MaxLevel(3));
        Assert.Equal(6, calculator.MaxStar(target));
    }

    /// <summary>
    /// The suffix of the consumable id names its trait, compared without regard to case. The
    /// enforcer has trait R, so the small one gives 150 with a matching suffix and 100 with another
    /// suffix or none.
    /// </summary>
    [Theory]
    [InlineData("xp_consumable_small_r", 150)]
    [InlineData("xp_consumable_small_b", 100)]
    [InlineData("xp_consumable_small", 100)]
    [InlineData("xp_consumable_Large_R", 1350)]
    public void A_consumable_of_the_unit_own_trait_gives_the_bonus_amount(string consumable, int expected)
    {
        Assert.Equal(expected, Calculator().XpReceivedFromConsumable(Unit("enforcer", star: 1, level: 1), consumable));
        Assert.Equal(expected, Calculator().XpReceivedFromConsumable(CharacterTraitName.R, consumable));
    }

    [Fact]
    public void Experience_levels_a_unit_only_while_it_is_strictly_above_the_need()
    {
        var calculator = Calculator();
        var unit = Unit("enforcer", star: 1, level: 1);
        unit.Xp = 10;

        // The result holds the new level, the experience left in it and the amount taken. Here 10
        // + 300 = 310 passes the need of 225 and leaves 85 at level 2. With 215 the sum is exactly
        // 225, which is not enough, and a unit at its top level takes nothing.
        Assert.Equal(new LevelUpInfo(2, 85, 300), calculator.LevelUpInfo(unit, 300));
        Assert.Equal(new LevelUpInfo(1, 225, 215), calculator.LevelUpInfo(unit, 215));
        Assert.Equal(new LevelUpInfo(1, 10, 0), calculator.LevelUpInfo(unit, 0));
        Assert.Equal(new LevelUpInfo(20, 0, 0), calculator.LevelUpInfo(Unit("enforcer", star: 1, level: 20), 500));
    }

    [Fact]
    public void Experience_past_the_top_level_of_the_star_is_not_taken()
    {
        var shallow = FixtureWorld.LoadWith(document => document["stats"]!["1star"]!["maxLevel"] = 3);

        var info = Calculator(shallow).LevelUpInfo(Unit("enforcer", star: 1, level: 1), 2000);

        // From 2000, levels 1 and 2 use 225 + 1005 = 1230, which brings the unit to its top level
        // 3. The remaining 770 are not taken, and the unit ends with no experience towards a
        // further level.
        Assert.Equal(new LevelUpInfo(3, 0, 2000 - (2000 - 225 - 1005)), info);
    }

    [Fact]
    public void Awakening_changes_the_visible_abilities_only_and_orders_normal_passive_then_leader()
    {
        var world = FixtureWorld.LoadWith(document =>
        {
            // The slots are filled out of order on purpose: volley in slot 4 must come before the
            // passive in slot 3 and the leader ability in slot 2.
            var enforcer = (JObject)document["units"]!["enforcer"]!;
            enforcer["ability2"] = "lead_fury";
            enforcer["ability3"] = "thick_hide";
            enforcer["ability4"] = "volley";
            enforcer["ability5"] = "patch";
        });
        var calculator = Calculator(world);

        Assert.Equal(["slash", "volley", "thick_hide", "lead_fury"], calculator.CurrentAbilityIDs(Unit("enforcer", 1, 1), false));
        Assert.Equal(["slash", "volley", "stun_bash", "thick_hide", "lead_fury"], calculator.CurrentAbilityIDs(Unit("enforcer", 1, 1, awakening: 2), false));
        // The flag asks for the other list, which holds only patch from slot 5; the ability added
        // by awakening does not appear there.
        Assert.Equal(["patch"], calculator.CurrentAbilityIDs(Unit("enforcer", 1, 1, awakening: 2), true));
    }

    [Fact]
    public void A_replacing_awakening_keeps_the_new_ability_in_the_old_place()
    {
        var calculator = Calculator();

        Assert.Equal(["slash", "patch"], calculator.CurrentAbilityIDs(Unit("medic", 2, 1), false));
        // Here revive_call takes the place of patch instead of being added at the end, so the
        // position of an ability stays stable.
        Assert.Equal(["slash", "revive_call"], calculator.CurrentAbilityIDs(Unit("medic", 2, 1, awakening: 1), false));
    }

    /// <summary>
    /// The base star is checked first, so 7 and 7 complains about the base. A star may not lie
    /// below its base star, as 1 with base 2 shows, and a level must be at least 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, "baseStar(0) arg must be in range <1; 6>")]
    [InlineData(7, 7, 1, "baseStar(7) arg must be in range <1; 6>")]
    [InlineData(2, 1, 1, "star(1) arg must be in range <2; 6>")]
    [InlineData(1, 1, 0, "level(0) arg must be in range <1; n>")]
    public void Stars_and_levels_outside_the_tables_are_refused(int baseStar, int star, int level, string message)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new UnitCalculator(world, new FixedGearBonus(world)).RecalcToStarAndLevel(baseStar, 100, star, level, 0));

        Assert.StartsWith(message, error.Message);
    }

    private UnitCalculator Calculator(WorldData? other = null, Dictionary<GearStat, int>? gear = null)
    {
        // One world serves both the calculator and the gear rules, so a changed fixture cannot
        // disagree with itself.
        var w = other ?? world;
        return new UnitCalculator(w, new FixedGearBonus(w, gear));
    }

    private static UnitInfo Unit(string kind, int star, int level, int awakening = 0) =>
        new() { Id = 5, PrototypeId = kind, Star = star, Level = level, AwakeningState = awakening };
}
