/*
 * Pins down how the world document is turned into objects: which gaps are filled by defaults,
 * which ones fail, and how odd values are converted. Tests edit the fixture document in a
 * callback, then either let FixtureWorld.LoadWith load it or take the text from JsonWith and call
 * WorldJson.Load themselves when a failure is expected. The last tests leave the world aside and
 * check the serializer settings and the contract resolver directly.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Rules.Data.Json;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Json;

public sealed class WorldJsonConventionTests
{
    /// <summary>
    /// Only the tail is trimmed: [1.5, 0, 2, 0, 0] becomes [1.5, 0, 2]. The zero in the middle has
    /// to stay, or later coefficients would move to a lower star. The expected maxStar of 3 equals
    /// the trimmed length.
    /// </summary>
    [Fact]
    public void Trailing_zeros_of_star_up_coefficients_are_cut_and_inner_zeros_kept()
    {
        var world = FixtureWorld.LoadWith(doc =>
        {
            foreach (var grade in ((JObject)doc["stats"]!).Properties())
            {
                grade.Value["starUpCoefs"] = new JArray(1.5, 0, 2.0, 0, 0);
            }
        });

        Assert.Equal([1.5, 0, 2.0], world.stats.starUpCoefs[0]);
        Assert.Equal(3, world.stats.maxStar);
    }

    /// <summary>
    /// The digit must lead the key. "5th grade" is accepted as star 5, while "grade5" holds a digit
    /// but fails with an error naming the key.
    /// </summary>
    [Theory]
    [InlineData("5th grade", null)]
    [InlineData("grade5", "StatsConverter - parsing problem 'grade5'")]
    public void A_stats_key_gives_its_star_by_its_first_digit(string key, string? error)
    {
        var json = FixtureWorld.JsonWith(doc =>
        {
            var stats = (JObject)doc["stats"]!;
            var five = stats.Property("5star")!;
            // Renames the key and keeps its place and content. The value already has a parent, so
            // Json.NET puts a copy of it into the new property.
            five.Replace(new JProperty(key, five.Value));
        });

        if (error is null)
        {
            Assert.Equal(6, WorldJson.Load(json).stats.maxLevel.Length);
        }
        else
        {
            Assert.StartsWith(error, Assert.Throws<JsonSerializationException>(() => WorldJson.Load(json)).Message);
        }
    }

    /// <summary>
    /// Stats are strict where globals are lenient: one absent key in one grade stops the whole load
    /// instead of falling back to a default.
    /// </summary>
    [Fact]
    public void A_stats_grade_without_one_of_its_keys_fails()
    {
        var json = FixtureWorld.JsonWith(doc => ((JObject)doc["stats"]!["3star"]!).Remove("xPGainConst"));

        Assert.Throws<JsonSerializationException>(() => WorldJson.Load(json));
    }

    /// <summary>
    /// A missing key and a null differ. The removed RefillPriceHC keeps its default of 20, but a
    /// null RevivePriceHC becomes 0. An integer is accepted for a float field, and an unknown key
    /// is ignored.
    /// </summary>
    [Fact]
    public void Globals_keep_defaults_for_missing_keys_and_take_null_as_zero()
    {
        var world = FixtureWorld.LoadWith(doc =>
        {
            var globals = (JObject)doc["globals"]!;
            globals.Remove("RefillPriceHC");
            globals["RevivePriceHC"] = null;
            globals["CashBackEnergyRate"] = 1;
            globals["HiddenTutorialUnit"] = "ghost";
            globals["SomethingElse"] = true;
        });

        Assert.Equal(20, world.globals.RefillPriceHC);
        Assert.Equal(0, world.globals.RevivePriceHC);
        Assert.Equal(1.0f, world.globals.CashBackEnergyRate);
        Assert.Equal("ghost", world.globals.HiddenTutorialUnit);
        Assert.Equal(30, world.globals.MaxUserEnergy);
    }

    [Fact]
    public void Each_missing_globals_key_is_logged_as_a_warning()
    {
        using var context = EngineContext.Create();
        // The sink and the log sections must be set up before loading, because the warnings are
        // raised while the document is read.
        var log = new MemoryLogSink();
        Dbg.Get().Sink = log;
        Dbg.EnableAllSections();

        FixtureWorld.LoadWith(doc => doc["globals"] = new JObject { ["MaxUserEnergy"] = 30 });

        Assert.Contains("JSON is missing key 'RefillPriceHC' for object type 'PortKelm.Rules.Data.World.GlobalData'", log.Warnings);
        // One warning per public field of GlobalData, less the single key supplied above. The
        // count comes from reflection, so a new public field must be warned about too or this
        // fails.
        Assert.Equal(typeof(GlobalData).GetFields().Length - 1, log.Warnings.Count());
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// A fraction or a boolean for a whole-number field and an array for AutoplayUnlock must fail
    /// rather than be rounded or converted. The exception type is left open on purpose of the
    /// assertion, so callers cannot rely on a particular one from this test.
    /// </summary>
    [Theory]
    [InlineData("MaxUserEnergy", "20.5")]
    [InlineData("MaxUserEnergy", "true")]
    [InlineData("AutoplayUnlock", "[\"pve00\"]")]
    public void Globals_refuse_values_that_do_not_suit_their_field(string key, string value)
    {
        // Parsing the text first gives a typed token, so 20.5 enters the document as a number and
        // not as a string.
        var json = FixtureWorld.JsonWith(doc => doc["globals"]![key] = JToken.Parse(value));

        Assert.ThrowsAny<Exception>(() => WorldJson.Load(json));
    }

    [Fact]
    public void Timers_are_read_over_their_defaults()
    {
        var world = FixtureWorld.LoadWith(doc => ((JObject)doc["timers"]!).Remove("DungeonUnlockKeyDurationS"));

        Assert.Equal(300, world.timers.EnergyDurationS);
        Assert.Equal(3600, world.timers.DungeonUnlockKeyDurationS);
    }

    /// <summary>
    /// At section level null and missing mean the same, unlike a null inside globals, which becomes
    /// zero. Modificators fall back to six entries, but gearEconomy has no default and stays null,
    /// so its readers must allow for that.
    /// </summary>
    [Fact]
    public void Null_or_missing_sections_leave_the_fresh_values()
    {
        var world = FixtureWorld.LoadWith(doc =>
        {
            doc["globals"] = null;
            doc["items"] = null;
            doc.Remove("modificators");
            doc.Remove("gearEconomy");
        });

        Assert.Equal(20, world.globals.RefillPriceHC);
        Assert.Empty(world.items);
        Assert.Equal(6, world.modificators.Count);
        Assert.Equal(1f, world.modificators[GameMode.PvP].HCModifier);
        Assert.Null(world.gearEconomy);
    }

    /// <summary>
    /// Loads the fixture unedited, so the expected 5 and 1.5 depend on its modificators section;
    /// changing that section means changing this test.
    /// </summary>
    [Fact]
    public void Modificators_named_in_the_document_replace_the_defaults_of_their_mode()
    {
        var world = FixtureWorld.Load();

        Assert.Equal(5f, world.modificators[GameMode.StoryMissions].SC_X);
        Assert.Equal(1.5f, world.modificators[GameMode.Dungeon].XPModifier);
        Assert.Equal(1f, world.modificators[GameMode.Dungeon].SCModifier);
    }

    /// <summary>
    /// Json.NET would normally expect Key and Value properties here. These settings use the
    /// property name as the key, so {"gold": 7} is the pair (gold, 7). Further properties are
    /// dropped, which means reading and writing back can lose data.
    /// </summary>
    [Fact]
    public void A_key_value_pair_is_the_first_property_of_its_object()
    {
        var settings = WorldJson.CreateSettings();

        var pair = JsonConvert.DeserializeObject<KeyValuePair<string, int>>("{\"gold\": 7, \"silver\": 9}", settings);
        Assert.Equal(new KeyValuePair<string, int>("gold", 7), pair);
        Assert.Equal("{\"gold\":7}", JsonConvert.SerializeObject(pair, settings));

        var error = Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<KeyValuePair<string, int>>("{\"gold\": \"lots\"}", settings));
        Assert.StartsWith("Unable to get value (lots) in correct type (Int32)", error.Message);
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<KeyValuePair<string, int>>("[1]", settings));
    }

    /// <summary>
    /// Assert.Throws wants this exact type, so the constructor's exception must not arrive wrapped
    /// in a serialization error. The whole message is compared too, which rules out the suffix .NET
    /// adds when a parameter name is given. The value 1.01 lies just above the upper bound.
    /// </summary>
    [Fact]
    public void Record_constructor_errors_reach_the_caller_with_their_own_text()
    {
        var json = FixtureWorld.JsonWith(doc => doc["units"]!["medic"]!["accuracy"] = 1.01);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => WorldJson.Load(json));
        Assert.Equal("accuracy must be between <0, 1>", error.Message);
    }

    /// <summary>
    /// Both rules are registered under the type and the C# property name. Without them the output
    /// would be {"Name":"Kelm","Secret":"x"}.
    /// </summary>
    [Fact]
    public void Contract_resolver_hides_and_renames_properties_of_one_type()
    {
        var resolver = new CustomJsonContractResolver()
            .BlackList(typeof(Sample), "Secret")
            .RenameProperty(typeof(Sample), "Name", "title");
        var settings = new JsonSerializerSettings { ContractResolver = resolver };

        var json = JsonConvert.SerializeObject(new Sample { Name = "Kelm", Secret = "x" }, settings);

        Assert.Equal("{\"title\":\"Kelm\"}", json);
    }

    private sealed class Sample
    {
        public string Name { get; set; } = string.Empty;

        public string Secret { get; set; } = string.Empty;
    }
}
