/*
 * Checks which units may join, leave or complete a fusion recipe, and how being attached limits
 * destroying and evolving them. The fixture recipe is re-keyed first, then Ready makes units that
 * meet its demands and Attach puts them into the shared user with a progress entry. FusionTools is
 * built over that same user, so later changes to its currency or units affect the next answer.
 * Tests start from a fusable state and spoil one condition at a time.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Data.Units;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Fusion;

public sealed class FusionToolsTests
{
    private const string Recipe = "shade";

    // A recipe is keyed by the unit it makes.
    private readonly WorldData world = FixtureWorld.LoadWith(document =>
    {
        var recipes = (JObject)document["fusionRecipes"]!;
        // Json.NET clones a token that already has a parent, so this copies the recipe under the
        // new key. It must come before the removal, which would leave nothing to copy.
        recipes[Recipe] = recipes["fuse_shade"];
        recipes.Remove("fuse_shade");
    });
    private readonly User user = new(DateTimeOffset.UnixEpoch) { SC = 5000 };

    [Fact]
    public void A_recipe_with_every_ingredient_ready_and_the_price_held_can_be_fused()
    {
        var tools = Attach(Ready(1, "enforcer"), Ready(2, "medic"));

        Assert.True(tools.CanFuseRecipe(Recipe, out var definition, out var progress));
        Assert.Equal("shade", definition!.resultUnitID);
        Assert.Equal([1, 2], progress!.attachedUnits.Order());

        // 5000 was enough and 4999 is not, so the price is 5000 and holding exactly that amount
        // passes.
        user.SC = 4999;
        Assert.False(tools.CanFuseRecipe(Recipe));
    }

    [Theory]
    [InlineData("level")]
    [InlineData("awakening")]
    [InlineData("star")]
    [InlineData("detached")]
    public void An_ingredient_short_of_the_recipe_blocks_the_fusion(string shortfall)
    {
        var unit = Ready(2, "medic");
        // Each case spoils one field of an otherwise ready unit. Star 2 blocks too, although it is
        // higher than the ready value of 1: the star must match, not merely be reached.
        switch (shortfall)
        {
            case "level": unit.Level--; break;
            case "awakening": unit.AwakeningState = 0; break;
            case "star": unit.Star = 2; break;
            case "detached": unit.fusionRecipe = ""; break;
        }

        var tools = Attach(Ready(1, "enforcer"), unit);

        Assert.False(tools.CanFuseRecipe(Recipe));
        // Asking about unit 2 alone shows that this ingredient is the cause.
        Assert.False(tools.UnitReadyToUse(2, world.fusionRecipes[Recipe], null));
    }

    [Fact]
    public void A_missing_recipe_progress_or_ingredient_blocks_the_fusion()
    {
        var tools = Attach(Ready(1, "enforcer"));

        Assert.False(tools.CanFuseRecipe(Recipe));
        Assert.False(tools.CanFuseRecipe("no_such_recipe", out var definition, out var progress));
        Assert.Null(definition);
        Assert.Null(progress);
    }

    [Fact]
    public void Only_free_units_join_a_known_recipe_and_attached_ones_rank_up_only_below_its_grade()
    {
        var attached = Ready(1, "enforcer");
        var free = Ready(2, "medic");
        free.fusionRecipe = null;
        var tools = Attach(attached);
        // Added after Attach, so the unit is owned but not listed in the recipe's progress.
        user.Units[2] = free;

        Assert.True(tools.CanIncludeToRecipe(Recipe, 2, out var included));
        Assert.Same(free, included);
        Assert.False(tools.CanIncludeToRecipe(Recipe, 1));
        Assert.False(tools.CanIncludeToRecipe("no_such_recipe", 2));
        // This profile has no progress entry for the recipe, so a first unit can join before any
        // fusion was started.
        Assert.True(new FusionTools(new User(DateTimeOffset.UnixEpoch) { Units = { [2] = free } }, world, Calculator()).CanIncludeToRecipe(Recipe, 2));

        Assert.True(tools.CanDestroyUnit(2));
        Assert.False(tools.CanDestroyUnit(1));
        Assert.True(tools.CanEvolveUnit(2));
        Assert.False(tools.CanEvolveUnit(1));
        // An attached unit may evolve from star 0 up to the recipe's grade of 1, but not from star
        // 1 onwards. At star 2 it counts as overleveled and can still be removed.
        attached.Star = 0;
        Assert.True(tools.CanEvolveUnit(1));
        attached.Star = 2;
        Assert.True(tools.UnitOverleveled(1, world.fusionRecipes[Recipe]));
        Assert.True(tools.CanRemoveFromRecipe(Recipe, 1, out var removed, out _));
        Assert.Same(attached, removed);
        Assert.Throws<KeyNotFoundException>(() => tools.CanDestroyUnit(99));
    }

    /// <summary>
    /// Owns the units and records them as the ingredients of the recipe, replacing any earlier
    /// progress entry. It changes the user field, which the returned tools keep reading.
    /// </summary>
    private FusionTools Attach(params UnitInfo[] units)
    {
        foreach (var unit in units)
        {
            user.Units[unit.Id] = unit;
        }

        user.Progress.FusionsInProgress[Recipe] = new FusionRecipeProgress(Recipe, [.. units.Select(unit => unit.Id)]);
        return new FusionTools(user, world, Calculator());
    }

    private UnitCalculator Calculator() => new(world, new FixedGearBonus(world));

    /// <summary>
    /// The level is the cap of the first star grade, so taking one off is enough to make the unit
    /// unready.
    /// </summary>
    private UnitInfo Ready(int id, string kind) =>
        new() { Id = id, PrototypeId = kind, Star = 1, AwakeningState = 1, Level = world.stats.maxLevel[0], fusionRecipe = Recipe };
}
