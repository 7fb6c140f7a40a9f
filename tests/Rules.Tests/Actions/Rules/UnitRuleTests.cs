/*
 * Checks the unit actions of UserActionLogic: summoning, feeding, ranking up, awakening and fusing
 * by recipe. Each test puts units, items and currency on a RuleBench profile, calls the action,
 * often through the small helpers at the end of the class that pass the bench's services on, and
 * reads the result code and the profile. Refusals are proved by comparing bench.Snapshot() before
 * and after, so the snapshot has to be taken once the setup is complete.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Results;

namespace PortKelm.Rules.Tests.Actions.Rules;

public sealed class UnitRuleTests
{
    [Fact]
    public void The_first_basic_token_hires_the_chosen_recruit_once()
    {
        using var bench = new RuleBench(FixtureGoals.Edit(document => document["globals"]!["FirstGuaranteedRecruit1_3"] = "kingpin"));
        bench.User.Items["hiring_token_1_3"] = 5;

        // The first summon gives the configured unit whatever the draw. The other four draw from
        // the bench's generator, whose fixed seed makes them the same on each run.
        var first = Summon(bench, "hiring_token_1_3");
        var later = Enumerable.Range(0, 4).Select(_ => Summon(bench, "hiring_token_1_3").UnitInfo!.PrototypeId).ToList();

        Assert.Equal("kingpin", first.UnitInfo!.PrototypeId);
        Assert.DoesNotContain("kingpin", later);
        // Spending the last token removes its entry instead of leaving a zero.
        Assert.False(bench.User.Items.ContainsKey("hiring_token_1_3"));
        Assert.Equal(5, bench.User.Units.Count);
    }

    [Fact]
    public void A_summon_priced_in_both_currencies_charges_only_hard_currency_and_needs_no_token()
    {
        // The fixture summon gets a soft currency price beside its hard one. The profile could pay
        // either, so the untouched 300 shows which is charged: 250 less 200 leaves 50.
        using var bench = new RuleBench(FixtureGoals.Edit(document => document["summons"]!["SummonHC"]!["priceSc"] = 300));
        bench.User.SC = 300;
        bench.User.HC = 250;

        var result = Summon(bench, "SummonHC");

        Assert.True(result.Success);
        Assert.Equal((300, 50), (bench.User.SC, bench.User.HC));
        // The call is compared as whole text, so a change to the event name, the order of its
        // arguments or the amount breaks this test.
        Assert.Contains($"TrackVirtualPayment(unit_summmon,unit,{result.UnitInfo!.PrototypeId},200,HC,1)", bench.Tracker.Calls);
    }

    [Fact]
    public void Pages_hire_only_once_enough_are_held_and_then_all_are_used()
    {
        using var bench = new RuleBench();
        // 30 pages make one summon, so 29 is the largest number that must still be refused.
        bench.User.Items["hiring_token_page_3_5"] = 29;
        var before = bench.Snapshot();

        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_TOKENS, Summon(bench, "hiring_token_page_3_5").ErrorCode);
        Assert.Equal(before, bench.Snapshot());

        bench.User.Items["hiring_token_page_3_5"] = 30;
        Assert.True(Summon(bench, "hiring_token_page_3_5").Success);
        Assert.False(bench.User.Items.ContainsKey("hiring_token_page_3_5"));
    }

    /// <summary>
    /// A name that is unknown and one that cannot be used to summon give the same code. The last
    /// two cases can be used to summon, but the new profile has neither the currency nor the token
    /// for them.
    /// </summary>
    [Theory]
    [InlineData("no_such_token", ErrorCodeResult.ITEM_NOT_AVAILABLE)]
    [InlineData("multi_play_token", ErrorCodeResult.ITEM_NOT_AVAILABLE)]
    [InlineData("SummonHC", ErrorCodeResult.NOT_ENOUGH_CURRENCY)]
    [InlineData("hiring_token_4_5", ErrorCodeResult.NOT_ENOUGH_TOKENS)]
    public void A_refused_summon_changes_nothing(string token, ErrorCodeResult expected)
    {
        using var bench = new RuleBench();
        var before = bench.Snapshot();

        Assert.Equal(expected, Summon(bench, token).ErrorCode);
        Assert.Equal(before, bench.Snapshot());
    }

    [Fact]
    public void A_summon_counts_its_star_and_trait_and_the_gang_size()
    {
        using var bench = new RuleBench(FixtureGoals.World(
            ("four_star_light", "summon_4star_l", "1"), ("hire_two", "hire_gangster", "2"), ("two_yakuza", "hire_yakuza", "2")));
        bench.Goals.RefreshGoals();
        // This unit is put into the profile without telling the goals. One summon then finishes
        // both goals that ask for two, which shows that they count the units held and not the
        // summons made.
        bench.Unit("kingpin");
        bench.User.Items["hiring_token_4_5"] = 1;
        // A constant draw makes the result certain. It has to be set before Summon, which reads
        // bench.Random when it is called.
        bench.Random = new FixedRandom(0.0);

        var result = Summon(bench, "hiring_token_4_5");

        Assert.Equal("ghost", result.UnitInfo!.PrototypeId);
        Assert.Contains("four_star_light", bench.Finished);
        Assert.Contains("hire_two", bench.Finished);
        Assert.Contains("two_yakuza", bench.Finished);
    }

    [Fact]
    public void Feeding_units_and_consumables_gives_the_target_their_experience_and_destroys_the_food_with_its_gear()
    {
        using var bench = new RuleBench();
        var target = bench.Unit("enforcer");
        var food = bench.Unit("medic", level: 20);
        var foodGear = bench.Piece(wornBy: food);
        bench.User.Items["xp_consumable_small_r"] = 1;
        bench.User.SC = 10_000;
        // The expected experience and cost are worked out first, because the food and the
        // consumable are gone after the fusion.
        var (xp, cost, _, _) = UserActionLogicTools.CalculateFuseUnitXP(bench.User, bench.World, bench.Calc, target.Id, [food.Id], ["xp_consumable_small_r"]);

        var result = UserActionLogic.FuseUnits(
            bench.User, bench.World, bench.Fusion, bench.Calc, bench.Goals, bench.Tracker, target.Id, [food.Id], ["xp_consumable_small_r"]);

        Assert.True(result.Success);
        Assert.Equal(xp, result.RealXp);
        Assert.Equal(xp, target.Xp);
        Assert.Equal(10_000 - cost, bench.User.SC);
        // The player earns a fusion bonus too, separate from the experience that goes to the
        // target unit.
        Assert.Equal(bench.World.playerLevels.FusionBonus, bench.User.XP);
        Assert.False(bench.User.Units.ContainsKey(food.Id));
        Assert.False(bench.User.Gear.ContainsKey(foodGear.Id));
        Assert.False(bench.User.Items.ContainsKey("xp_consumable_small_r"));
    }

    [Fact]
    public void Feeding_is_refused_for_attached_food_missing_consumables_or_too_little_soft_currency()
    {
        using var bench = new RuleBench();
        var target = bench.Unit("enforcer");
        var attached = bench.Unit("medic");
        // Being attached to a recipe is enough to protect a unit from being fed to another.
        attached.fusionRecipe = "fuse_shade";
        var food = bench.Unit("brute");
        var before = bench.Snapshot();

        Assert.Equal(ErrorCodeResult.CANNOT_BE_DESTROYED, Fuse([attached.Id], []));
        // The price for this food is missing here as well, as the next call shows, yet the
        // consumable is what gets reported: items are checked before currency.
        Assert.Equal(ErrorCodeResult.ITEM_NOT_AVAILABLE, Fuse([food.Id], ["xp_consumable_small_r"]));
        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, Fuse([food.Id], []));
        Assert.Equal(before, bench.Snapshot());

        ErrorCodeResult Fuse(List<int> sources, List<string> consumables) => UserActionLogic.FuseUnits(
            bench.User, bench.World, bench.Fusion, bench.Calc, bench.Goals, bench.Tracker, target.Id, sources, consumables).ErrorCode;
    }

    [Fact]
    public void A_rank_up_takes_as_many_sacrifices_as_stars_and_starts_the_unit_again_at_level_one()
    {
        using var bench = new RuleBench();
        // The medic has two stars and so needs two sacrifices: one other medic and one consumable
        // that stands for a two-star unit.
        var target = bench.Unit("medic", level: 12);
        var sacrifice = bench.Unit("medic").Id;
        bench.User.Items["rank_consumable_2"] = 1;
        // The price is read before the rank up, which changes the star and level of the target.
        // Holding exactly that much must be enough and leaves zero.
        bench.User.SC = bench.Calc.TierUpCost(target);

        var result = Evolve(bench, target.Id, [sacrifice], ["rank_consumable_2"]);

        Assert.True(result.Success);
        Assert.Equal((1, 3), (target.Level, target.Star));
        Assert.Equal(0, bench.User.SC);
        Assert.Single(bench.User.Units);
        Assert.Empty(bench.User.Items);
    }

    [Fact]
    public void A_rank_up_with_the_wrong_sacrifices_or_without_the_price_changes_nothing()
    {
        using var bench = new RuleBench();
        var target = bench.Unit("brute", level: 12);
        // The brute has three stars and needs three sacrifices of three stars. The first call
        // gives only two and the second swaps one for a two-star medic. The third is correct and
        // lacks only the price, and since the profile is just as poor in the first two, the
        // sacrifices are checked before the currency.
        var threeStars = new List<int> { bench.Unit("kingpin").Id, bench.Unit("brute").Id, bench.Unit("brute").Id };
        var twoStar = bench.Unit("medic").Id;
        var before = bench.Snapshot();

        Assert.Equal(ErrorCodeResult.CANNOT_EVOLVE_UNIT, Evolve(bench, target.Id, threeStars[..2], []).ErrorCode);
        Assert.Equal(ErrorCodeResult.CANNOT_EVOLVE_UNIT, Evolve(bench, target.Id, [threeStars[0], threeStars[1], twoStar], []).ErrorCode);
        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, Evolve(bench, target.Id, threeStars, []).ErrorCode);
        Assert.Equal(before, bench.Snapshot());
    }

    [Fact]
    public void Awakening_spends_the_step_materials_and_is_refused_without_them()
    {
        using var bench = new RuleBench();
        var unit = bench.Unit("enforcer");
        bench.User.Items["awaken_red_1"] = 5;

        var awoken = UserActionLogic.AwakeUnit(bench.User, bench.World, bench.Goals, unit.Id);
        // Taken between the two calls, so that the comparison covers only the refused one.
        var before = bench.Snapshot();
        var refused = UserActionLogic.AwakeUnit(bench.User, bench.World, bench.Goals, unit.Id);

        Assert.True(awoken.Success);
        Assert.Equal(1, unit.AwakeningState);
        // All five materials go into the first step. Unlike a spent hiring token, the entry stays
        // in the profile with a count of zero.
        Assert.Equal(0, bench.User.Items["awaken_red_1"]);
        Assert.Equal(ErrorCodeResult.CANNOT_AWAKE_UNIT, refused.ErrorCode);
        Assert.Equal(before, bench.Snapshot());
    }

    [Fact]
    public void A_recipe_takes_free_units_once_and_drops_its_progress_when_the_last_one_leaves()
    {
        using var bench = new RuleBench();
        var unit = bench.Unit("enforcer");

        Assert.True(UserActionLogic.IncludeUnitToFusionRecipe(bench.User, bench.Fusion, "fuse_shade", unit.Id).Success);
        // The unit is attached already, so a second attempt is refused and the first attachment
        // stays.
        Assert.Equal(ErrorCodeResult.UNIT_RECIPE_ERROR, UserActionLogic.IncludeUnitToFusionRecipe(bench.User, bench.Fusion, "fuse_shade", unit.Id).ErrorCode);
        Assert.Equal("fuse_shade", unit.fusionRecipe);

        Assert.True(UserActionLogic.RemoveUnitFromFusionRecipe(bench.User, bench.Fusion, "fuse_shade", unit.Id).Success);
        Assert.Null(unit.fusionRecipe);
        // The recipe's progress entry exists only while a unit is attached, so removing the only
        // one must delete it and not leave it empty.
        Assert.Empty(bench.User.Progress.FusionsInProgress);
    }

    [Fact]
    public void A_recipe_fusion_makes_the_recipe_unit_and_keeps_the_sacrifices_gear_unworn()
    {
        using var bench = new RuleBench(FixtureGoals.Edit(RecipeKeyedByResult));
        // The medic is set to one star instead of its usual two. Both units get their level, star
        // and awakening state before they are attached to the recipe.
        var sacrifices = new[] { bench.Unit("enforcer", level: 20), bench.Unit("medic", level: 20, star: 1) };
        var kept = bench.Piece(wornBy: sacrifices[0]);
        foreach (var unit in sacrifices)
        {
            unit.AwakeningState = 1;
            UserActionLogic.IncludeUnitToFusionRecipe(bench.User, bench.Fusion, "shade", unit.Id);
        }

        // One short of the price of 5000. The refusal must leave both units attached, as the
        // second attempt succeeds without attaching them again.
        bench.User.SC = 4999;
        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, FuseRecipe(bench).ErrorCode);
        bench.User.SC = 5000;
        var result = FuseRecipe(bench);

        Assert.True(result.Success);
        Assert.Equal("shade", Assert.Single(bench.User.Units.Values).PrototypeId);
        // Zero means worn by nobody. A recipe gives the gear back, whereas feeding a unit to
        // another destroys what it wears.
        Assert.Equal(0, bench.User.Gear[kept.Id].EquippedBy);
        Assert.Equal(0, bench.User.SC);
        Assert.Empty(bench.User.Progress.FusionsInProgress);
    }

    /// <summary>
    /// Moves the recipe from the key fuse_shade to shade, the name of the unit it makes. Json.NET
    /// copies a token that already has a parent when it is assigned, so removing the old key leaves
    /// the new entry whole.
    /// </summary>
    private static void RecipeKeyedByResult(JObject document)
    {
        var recipes = (JObject)document["fusionRecipes"]!;
        recipes["shade"] = recipes["fuse_shade"];
        recipes.Remove("fuse_shade");
    }

    /// <summary>
    /// Takes the generator from the bench at each call, so a test can replace bench.Random between
    /// summons.
    /// </summary>
    private static SummonUnitResult Summon(RuleBench bench, string token) =>
        UserActionLogic.SummonUnitFromToken(bench.User, bench.World, bench.Random, bench.Goals, bench.Tracker, token, false);

    private static EvolveUnitResult Evolve(RuleBench bench, int target, List<int> sources, List<string> consumables) =>
        UserActionLogic.EvolveUnit(bench.User, bench.World, bench.Calc, bench.Fusion, bench.Goals, bench.Tracker, target, sources, consumables);

    /// <summary>
    /// The recipe name is fixed, so this works only on a world edited by RecipeKeyedByResult.
    /// </summary>
    private static SummonUnitResult FuseRecipe(RuleBench bench) =>
        UserActionLogic.FuseRecipeUnits(bench.User, bench.World, bench.Gear, bench.Tracker, bench.Goals, bench.Fusion, "shade");
}
