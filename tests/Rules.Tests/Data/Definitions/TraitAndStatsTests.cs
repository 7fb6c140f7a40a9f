/*
 * Checks two parts of the rules data: the table of modifiers between two traits, and the star
 * grades with their coefficients. Some tests load the fixture world, others build the objects from
 * hand-made records to reach inputs the fixture does not contain. The extension class at the end
 * turns a finished trait table back into a record list, so a test can alter one record and build a
 * second table from the result.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Stats;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Definitions;

public sealed class TraitAndStatsTests
{
    [Fact]
    public void A_trait_table_must_hold_every_pair()
    {
        // The full table has five by five traits, 25 records, so dropping one leaves the 24 named
        // in the message.
        var json = FixtureWorld.JsonWith(doc => ((JArray)doc["traits"]!["records"]!).RemoveAt(0));

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => WorldJson.Load(json));
        Assert.Equal("There are 24 records, but 25 were expected", error.Message);
    }

    [Fact]
    public void The_first_record_of_a_pair_wins_and_a_missing_pair_fails_when_asked()
    {
        var records = new CharacterTraitData().Traits().ToList();
        // Index 24 is the last pair, D with D. Overwriting it with a second R pair keeps the count
        // at 25, so construction succeeds and the gap shows only on lookup. The value 2 would
        // surface if the later duplicate won.
        records[24] = new CharacterTraitRecord(CharacterTraitName.R, CharacterTraitName.R, 2f, 0);
        var traits = new CharacterTraitData(records);

        Assert.Equal(1f, traits[CharacterTraitName.R, CharacterTraitName.R]);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => traits[CharacterTraitName.D, CharacterTraitName.D]);
        Assert.Equal("D -> D not found", error.Message);
    }

    [Fact]
    public void Advantage_tests_follow_the_modifier()
    {
        var world = FixtureWorld.Load();
        var traits = world.traits;

        Assert.True(traits.HasAdvantage(CharacterTraitName.R, CharacterTraitName.Y));
        Assert.True(traits.HasDisadvantage(CharacterTraitName.Y, CharacterTraitName.R));
        Assert.True(traits.HasNoAdvantage(CharacterTraitName.R, CharacterTraitName.L));
        Assert.True(traits.HasAdvantageOrNeutral(CharacterTraitName.R, CharacterTraitName.L));
        Assert.False(traits.HasAdvantage(CharacterTraitName.R, CharacterTraitName.L) || traits.HasDisadvantage(CharacterTraitName.R, CharacterTraitName.L));
        Assert.Equal(0.1f, traits.GetCriticalBoost(CharacterTraitName.R, CharacterTraitName.Y));
        Assert.Equal(0.8f, traits.LowestModifier());

        // Lowering one pair below the former minimum of 0.8 shows that LowestModifier takes
        // account of values set after loading.
        traits.Set(CharacterTraitName.L, CharacterTraitName.R, 0.5f, 0);
        Assert.Equal(0.5f, traits.LowestModifier());
    }

    [Fact]
    public void Star_grades_must_run_without_gaps_and_share_one_coefficient_count()
    {
        static StatsGrade Grade(int star, int coefs) => new() { star = star, starUpCoefs = Enumerable.Repeat(1.0, coefs).ToArray() };

        Assert.Equal("Missing star grades in stats?",
            Assert.Throws<ArgumentException>(() => new StatsData([Grade(1, 6), Grade(2, 6), Grade(4, 6)])).Message);
        Assert.Equal("Inconsistent number of star coefs!",
            Assert.Throws<ArgumentException>(() => new StatsData([Grade(1, 4), Grade(2, 5)])).Message);
        // Two grades without coefficients give a maxStar of 0, so it follows the coefficient count
        // and not the number of grades.
        Assert.Equal(0, new StatsData([Grade(1, 0), Grade(2, 0)]).maxStar);
    }

    [Fact]
    public void Fixture_stats_grow_from_the_base_star()
    {
        var stats = FixtureWorld.Load().stats;

        Assert.Equal(6, stats.maxStar);
        // Index 2 has zeros in the two positions before its own, 1 at its own, then steps of 0.35.
        Assert.Equal([0, 0, 1, 1.35, 1.7, 2.05], stats.starUpCoefs[2]);
        Assert.Equal(1.5f, stats.xpNeedCoefs[0]);
        Assert.Equal(40, stats.maxLevel[2]);
    }
}

internal static class TraitTableExtensions
{
    /// <summary>
    /// The first trait varies slowest, so pair (i, j) lands at i * 5 + j. The sequence is lazy and
    /// reads the table when enumerated.
    /// </summary>
    public static IEnumerable<CharacterTraitRecord> Traits(this CharacterTraitData data)
        => Enum.GetValues<CharacterTraitName>().SelectMany(a => Enum.GetValues<CharacterTraitName>()
            .Select(d => new CharacterTraitRecord(a, d, data[a, d], data.GetCriticalBoost(a, d))));
}
