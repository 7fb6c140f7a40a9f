/*
 * Pins what a finished battle pays: experience and soft currency from the kills, hard currency
 * from the start time, and cash back rolled kill by kill. Setup and Record build the battle and
 * its kill list, which the tests pass to GameModeCalculator or CashBackCalculator. Cash back draws
 * from a CashBackRandom built from the setup alone, so equal setups repeat the same rolls. Both
 * the number and the order of draws therefore matter, and several tests compare two runs instead
 * of fixed amounts.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Rewards;

public sealed class RewardCalculatorTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 15, 0, 0, 123, TimeSpan.Zero);

    private readonly WorldData world = FixtureWorld.Load();

    [Fact]
    public void Experience_and_soft_currency_scale_with_the_levels_killed_per_game_mode()
    {
        var modes = FixtureWorld.LoadWith(document => document["modificators"] = new JObject
        {
            ["StoryMissions"] = new JObject { ["XPModifier"] = 1.5, ["SCModifier"] = 1, ["SC_X"] = 2.5 },
        });
        var calculator = new GameModeCalculator(modes);
        var story = Setup(BattleType.Story, Difficulty.Normal);
        var record = Record(story, 3, 4, 3);

        // The killed levels 3, 4 and 3 add up to 10, and the story modifier 1.5 makes 15. UnitHunt
        // has no entry in the replaced table, so its experience stays at the plain sum of 10.
        Assert.Equal(15, calculator.XP(story, record));
        Assert.Equal(18, calculator.SC(story, record));
        Assert.Equal(10, calculator.XP(Setup(BattleType.UnitHunt, Difficulty.Normal), record));
        Assert.Equal(0, calculator.SC(story, Record(story)));
    }

    [Fact]
    public void Hard_currency_is_decided_by_the_start_time_alone()
    {
        var calculator = new GameModeCalculator(world);
        // Sixty start times, one millisecond apart, are enough for both outcomes, 0 and 3, to
        // appear. Each is computed with and without kills to show that the record plays no part.
        var results = Enumerable.Range(0, 60)
            .Select(i => Setup(BattleType.Story, Difficulty.Normal, Start.AddMilliseconds(i)))
            .Select(setup => (Once: calculator.HC(setup, Record(setup)), Again: calculator.HC(setup, Record(setup, 5, 5))))
            .ToList();

        Assert.All(results, result => Assert.Equal(result.Once, result.Again));
        Assert.Equal([0, 3], results.Select(result => result.Once).Distinct().Order());
    }

    [Theory]
    [InlineData(Difficulty.Normal, 5, 2)]
    [InlineData(Difficulty.Hard, 6, 3)]
    [InlineData(Difficulty.Hell, 6, 6)]
    public void Energy_comes_back_up_to_the_cap_of_the_mission(Difficulty difficulty, int energyCost, int cap)
    {
        var calculator = new CashBackCalculator(world);
        var setup = Setup(BattleType.Story, difficulty, energyCost: energyCost);

        // So many kills let the energy rolls reach the cap, which is 2 of 5 on Normal, 3 of 6 on
        // Hard and the full 6 on Hell.
        var total = calculator.CalculateCashBackRewards(setup, Record(setup, [.. Enumerable.Repeat(1, 400)]));

        Assert.Equal(cap, total.energy);
        Assert.InRange(total.hc, 1, 60);
    }

    [Fact]
    public void Once_the_cap_is_reached_each_kill_draws_only_its_hard_currency_roll()
    {
        var calculator = new CashBackCalculator(world);
        var setup = Setup(BattleType.Story, Difficulty.Hard, energyCost: 6);
        var rng = new CashBackRandom(setup);
        var twin = new CashBackRandom(setup);

        // The energy cap here is 3, so a running total of 3 skips the energy roll and uses one
        // draw, while a total of 2 uses two. The twin generator makes the expected draws by hand;
        // comparing states catches an extra draw even when the reward happens to be the same.
        calculator.CalcCashBackPerOneKill(new CashBack(3, 0), rng);
        twin.NextDouble();
        Assert.Equal(twin.State, rng.State);

        calculator.CalcCashBackPerOneKill(new CashBack(2, 0), rng);
        twin.NextDouble();
        twin.NextDouble();
        Assert.Equal(twin.State, rng.State);
    }

    [Fact]
    public void The_drops_shown_kill_by_kill_add_up_to_the_total_awarded()
    {
        var calculator = new CashBackCalculator(world);
        var setup = Setup(BattleType.AwakeningRed, Difficulty.Normal, energyCost: 20, mission: 9);
        var record = Record(setup, [.. Enumerable.Repeat(2, 50)]);

        var rng = new CashBackRandom(setup);
        var shown = new CashBack(0, 0);
        foreach (var _ in record.kills)
        {
            // The running total goes back in because the cap is checked against it, and one
            // generator serves all kills. A new generator per kill would repeat the same rolls and
            // drift from the awarded total.
            shown += calculator.CalcCashBackPerOneKill(shown, rng);
        }

        Assert.Equal(shown, calculator.CalculateCashBackRewards(setup, record));
        Assert.Equal(new CashBack(0, 0), calculator.CalculateCashBackRewards(setup, Record(setup)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void A_dungeon_mission_number_outside_one_to_ten_gives_no_cash_back(int mission)
    {
        var setup = Setup(BattleType.Arena, Difficulty.Normal, mission: mission);

        var error = Assert.Throws<ArgumentException>(() => new CashBackCalculator(world).CalculateCashBackRewards(setup, Record(setup, 1)));

        // Only the start is compared, since ArgumentException may append the parameter name to its
        // message.
        Assert.StartsWith($"Invalid mission '{mission}'", error.Message);
    }

    /// <summary>
    /// The start is nullable because a DateTimeOffset cannot be a constant default; null falls back
    /// to the shared Start.
    /// </summary>
    private static BattleSetup Setup(BattleType type, Difficulty difficulty, DateTimeOffset? start = null, int energyCost = 6, int mission = 1) =>
        new(start ?? Start) { BattleType = type, Difficulty = difficulty, EnergyCost = energyCost, Mission = mission, MissionId = "m" };

    private static BattleRecord Record(BattleSetup setup, params int[] killedLevels)
    {
        var record = new BattleRecord(setup, false);
        record.kills.AddRange(killedLevels.Select((level, i) => new BattleRecord.Kill(2000 + i, "brute", level, EnemyType.Normal)));
        return record;
    }
}
