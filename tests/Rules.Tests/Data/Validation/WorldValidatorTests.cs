/*
 * Runs the world validator over the fixture world, either untouched or broken by edits to its
 * JSON, and checks what is thrown, logged and returned. The first argument of ValidateWorld
 * decides whether errors are thrown as one exception or logged and returned; the result holds the
 * warnings, then the errors. A fault inside the checks is thrown in either case. Each test has its
 * own engine context and a log kept in memory, so log entries can be counted.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Validation;

public sealed class WorldValidatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the context exists when the
    /// constructor calls Dbg.Get().
    /// </summary>
    private readonly EngineContext context = EngineContext.Create();
    private readonly MemoryLogSink log = new();

    public WorldValidatorTests()
    {
        Dbg.Get().Sink = log;
        Dbg.EnableAllSections();
    }

    public void Dispose() => context.Dispose();

    [Fact]
    public void The_fixture_world_has_no_errors()
    {
        var (_, errors) = FixtureWorld.Load().Validator.ValidateWorld(true, false);

        // The list must be empty and not null, since Assert.Empty refuses null.
        Assert.Empty(errors!);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_broken_world_is_refused_with_every_error_each_naming_its_entry()
    {
        var world = FixtureWorld.LoadWith(BreakEverything);

        var refusal = Assert.Throws<WorldValidationExcetion>(() => world.Validator.ValidateWorld(true, false));

        // The message is a header followed by the errors, each led by a line break and a tab, so
        // element 0 is the header and the rest are errors.
        var lines = refusal.Message.Split("\n\t");
        Assert.Equal("<color=red>Some errors in world:</color>", lines[0]);
        // Both sides are sorted, so the order of the checks is free, but a missing, extra or
        // reworded error fails the test.
        Assert.Equal(ExpectedErrors.Order(StringComparer.Ordinal), lines.Skip(1).Order(StringComparer.Ordinal));
        Assert.Equal(lines.Length, lines.Distinct().Count());
        // Errors that are thrown are not logged as well.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Without_throwing_the_errors_are_logged_once_and_returned_with_the_warnings()
    {
        var world = FixtureWorld.LoadWith(document =>
        {
            // Indexing gives the value, which cannot be taken out of its property; removing the
            // parent drops key and value together.
            document["summons"]!["hiring_token_4_5"]!.Parent!.Remove();
            // A boss mission without a boss is only a warning, so the error list below still holds
            // one entry.
            document["storyMissions"]!["pve0101"]!["Type"] = "StoryBoss";
        });

        var (warnings, errors) = world.Validator.ValidateWorld(false, false);

        Assert.Equal(["summons - 'hiring_token_4_5' is not defined"], errors!);
        Assert.Contains("story mission: pve0101 - boss fight w/o any boss unit", warnings!);
        var line = Assert.Single(log.Errors);
        Assert.Contains("<color=red>Some errors in world:</color>\n\tsummons - 'hiring_token_4_5' is not defined", line);
    }

    [Fact]
    public void A_fault_inside_the_checks_always_fails_as_the_validator_on_fire()
    {
        // Here the unknown effect makes a lookup inside the checks fail, so it surfaces as the
        // inner exception although throwing is switched off. The same edit on heal_30 in the next
        // test gives an ordinary error.
        var world = FixtureWorld.LoadWith(document => document["actions"]!["stun_1"]!["statusEffectIds"] = new JArray("no_such_effect"));

        var fire = Assert.Throws<WorldValidationExcetion>(() => world.Validator.ValidateWorld(false, false));

        Assert.Equal("Validator is on fire!", fire.Message);
        Assert.IsType<KeyNotFoundException>(fire.InnerException);
    }

    [Fact]
    public void An_unknown_effect_on_an_action_that_adds_none_is_reported_as_missing()
    {
        var world = FixtureWorld.LoadWith(document => document["actions"]!["heal_30"]!["statusEffectIds"] = new JArray("no_such_effect"));

        var (_, errors) = world.Validator.ValidateWorld(false, false);

        Assert.Equal(["action: heal_30 - missing status effect 'no_such_effect'"], errors!);
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData(4.9, true)]
    [InlineData(0, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void A_position_power_must_name_one_of_the_five_positions(double power, bool valid)
    {
        var world = FixtureWorld.LoadWith(document =>
        {
            // The set-up below gives no power of its own, so loading fills it from this action.
            // That is why the error names pwr_1 of the ability's set-up and not the action.
            document["actions"]!["stand_first"] = new JObject { ["type"] = "PassivePositionActivation", ["power"] = power };
            document["abilities"]!["thick_hide"]!["actions"] = new JArray(new JObject { ["action"] = "stand_first", ["chance"] = 1, ["duration"] = 1, ["target"] = "Self" });
        });

        var (_, errors) = world.Validator.ValidateWorld(false, false);

        Assert.Equal(valid ? [] : ["ability: 'thick_hide.stand_first.pwr_1' must be in range <0; 4>"], errors!);
    }

    [Fact]
    public void Doubtful_but_usable_entries_give_warnings_only()
    {
        var world = FixtureWorld.LoadWith(document =>
        {
            document["staticGear"]!["starter_blade"]!["rarityMax"] = "Common";
            var ghost = (JObject)document["units"]!["ghost"]!;
            ghost["availableInGame"] = false;
            // The list is taken first because removing properties while enumerating the same
            // object would fail.
            foreach (var key in ghost.Properties().Where(p => p.Name.StartsWith("ability", StringComparison.Ordinal)).ToList())
            {
                key.Remove();
            }
        });

        var (warnings, errors) = world.Validator.ValidateWorld(true, false);

        Assert.Empty(errors!);
        // The order counts here: warnings about units come before those about static gear.
        Assert.Equal(
            [
                "unit: " + world.units["ghost"].name + " (ghost) - no abilities - (it's OK -> unit is not available in game)",
                "static gear - 'starter_blade' - too many sub stats, Common should have 0",
            ],
            warnings!);
    }

    /// <summary>
    /// The full set of errors that BreakEverything must cause, so an edit there needs its line
    /// changed here too. The order is free, as the test sorts both sides.
    /// </summary>
    private static readonly string[] ExpectedErrors =
    [
        "unit: Dockside Enforcer (enforcer) - missing ability 'no_such_move'",
        "ability: 'thick_hide' - ability needs 1 or more action setups",
        "action: poison_2 - can add only non-passive effects, use 'AddPassiveEffect'",
        "gear location - 'SM_Chapter_2' is not defined",
        "mission wave: pve0101 - only one boss unit per wave",
        "mission wave: pve0101 - unrecognized unit 'nobody'",
        "mission wave: pve0102 - unit medic is defined with smaller star (1) than it's base star (2)",
        "dungeon wave red01 - unit enforcer is using undefined gear profile 'tank'",
        "weightTable drop: story_normal - unrecognized drop 'mystery_box'",
        "gear rarity table contains invalid quality 'Foo3' in 'Normal' column",
        "gear rarity table has column 'nowhere' but is not referenced by any mission/dungeon",
        "summons - 'hiring_token_3_5' is not defined",
        "consumable - 'SM_Nightmare' is not valid mission ID",
        "goals - 'daily_battles' - there is cyclic condition reference",
        "goals - 'daily_login' - invalid condition, use only story mission IDs, others goals' IDs or time codition",
        "static gear - 'starter_blade' - invalid slot",
        "starting gear - item - unknown item id 'golden_ticket'",
    ];

    /// <summary>
    /// Makes all the edits on one document, so that a single run must report every fault and not
    /// stop at the first. The edits must still let the world load, because the validator runs only
    /// on a loaded world.
    /// </summary>
    private static void BreakEverything(JObject document)
    {
        document["units"]!["enforcer"]!["ability3"] = "no_such_move";
        document["abilities"]!["thick_hide"]!["actions"] = new JArray();
        // The fault shows up on the action poison_2, which adds this effect, and not on the effect
        // itself.
        document["statusEffects"]!["poison"]!["isPassive"] = true;
        document["gearLocationTable"]!["SM_Chapter_2"]!.Parent!.Remove();
        var normalWave = (JArray)document["storyMissions"]!["pve0101"]!["Difficulties"]![0]!["Units"]!;
        // Two bosses in one wave give one error for the wave, not one for each unit.
        normalWave.Add(new JObject { ["stars"] = 3, ["level"] = 1, ["unit"] = "kingpin", ["enemyType"] = "Boss" });
        normalWave.Add(new JObject { ["stars"] = 3, ["level"] = 1, ["unit"] = "kingpin", ["enemyType"] = "Boss" });
        normalWave.Add(new JObject { ["stars"] = 1, ["level"] = 1, ["unit"] = "nobody" });
        document["storyMissions"]!["pve0101"]!["Type"] = "StoryBoss";
        ((JArray)document["storyMissions"]!["pve0102"]!["Difficulties"]![0]!["Units"]!).Add(new JObject { ["stars"] = 1, ["level"] = 1, ["unit"] = "medic" });
        document["dungeons"]!["AwakeningRed"]!["Missions"]![0]!["Waves"]![0]![0]!["gearProfile"] = "tank";
        ((JArray)document["weightTable"]!["story_normal"]!).Add(new JObject { ["ItemId"] = "mystery_box", ["Chance"] = 1 });
        // Two separate faults: an invalid quality inside a column in use, and below it a column
        // that no mission or dungeon refers to.
        document["gearRarityTable"]!["Normal"]!["Foo3"] = 1;
        document["gearRarityTable"]!["nowhere"] = new JObject { ["Common1"] = 1 };
        document["summons"]!["hiring_token_3_5"]!.Parent!.Remove();
        document["consumable"]!["consumableXp"]!["SM_Nightmare"] = new JObject { ["xp_consumable_small_r"] = 1 };
        // A goal that names itself is the shortest possible cycle.
        document["goals"]!["daily_battles"]!["condition"] = "daily_battles";
        document["goals"]!["daily_login"]!["condition"] = "fortnight:2";
        document["staticGear"]!["starter_blade"]!["slot"] = "A, G";
        ((JArray)document["startingGear"]!).Add(new JObject { ["Type"] = "Item", ["Id"] = "golden_ticket", ["Amount"] = 1 });
    }
}
