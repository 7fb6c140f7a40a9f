/*
 * Pins which text keys the game data maps to and how the resulting texts are put together. The
 * constructor registers a small TextTable in the ServiceLocator, where GearTools and extension
 * methods such as DifficultyName find it without being passed one. Field initializers run before
 * the constructor body, so the engine context exists by the time of that registration. Because the
 * table returns an unknown key unchanged, a test can read the key itself from the result.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Texts;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Texts;

public sealed class TextKeyTests : IDisposable
{
    private readonly EngineContext context = EngineContext.Create();
    private readonly TextTable text = new(new()
    {
        ["STR_UI_GEAR_DMG"] = "DMG +{X}%",
        ["STR_UI_GEAR_HP"] = "+{X} HP",
        ["STR_UI_GEAR_SET_RAGE"] = "Rage",
        ["STR_UI_GEAR"] = "Gear",
        ["STR_UI_GEAR_LV"] = "Lv.",
        ["STR_UI_GEAR_SET_FURY_DESC"] = "Damage +{X}%",
        ["STR_GEAR_SET_FURY"] = "F",
        ["STR_UI_UPGRADE_CHANCE"] = "Chance:",
        ["STR_UI_CHANCE_LOW"] = "low",
        ["STR_UI_CHANCE_MEDIUM"] = "medium",
        ["STR_UI_CHANCE_HIGH"] = "high",
        ["STR_UI_CHANCE_GUARANTEED"] = "sure",
        ["STR_DIFFICULTY_HELL"] = "Hell",
        ["STR_UI_ABILITY_COOLDOWN"] = "Cooldown {X}",
    });

    private readonly GearTools tools;

    public TextKeyTests()
    {
        ServiceLocator.Register<IText>(text);
        // The enhance chances are indexed by gear level and sit on both sides of the word limits:
        // 0.15 is low, 0.16 to 0.59 medium, 0.6 to 0.99 high, and 1.0 guaranteed.
        var world = FixtureWorld.LoadWith(document => document["gearEconomy"]!["Chance"] = new JArray(0.15, 0.16, 0.59, 0.6, 0.99, 1.0));
        tools = new GearTools(new User(DateTimeOffset.UnixEpoch), world);
    }

    public void Dispose() => context.Dispose();

    /// <summary>
    /// An effect without a battle text, such as DebuffHP, falls back to its own enum name.
    /// </summary>
    [Theory]
    [InlineData(StatusEffectType.BuffDamage, "STR_BATTLE_BUFF_DAMAGE")]
    [InlineData(StatusEffectType.DebuffCriticalRate, "STR_BATTLE_DEBUFF_CRT_RATE")]
    [InlineData(StatusEffectType.Taunt, "STR_BATTLE_DEBUFF_TAUNT")]
    [InlineData(StatusEffectType.DebuffHP, "DebuffHP")]
    public void Status_effects_name_their_battle_text_or_themselves(StatusEffectType type, string key) =>
        Assert.Equal(key, type.ToTextId());

    [Fact]
    public void A_stat_line_greys_its_label_and_fills_its_value()
    {
        Assert.Equal("<color=#80776E>DMG</color> +12%", tools.GetStat(GearStat.DMG, 12));
        Assert.Equal("DMG +12%", tools.StatToString(GearStat.DMG, 12));
        // GetStat needs a label in front of the value to colour it. The HP text starts with its
        // value and SPD has no text in the table, so both throw, while StatToString fills the
        // value without splitting.
        Assert.Throws<ArgumentOutOfRangeException>(() => tools.GetStat(GearStat.HP, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => tools.GetStat(GearStat.SPD, 3));
    }

    [Fact]
    public void A_piece_is_named_by_its_set_and_optionally_its_level()
    {
        var piece = new GearInfo { GearSetId = "rage", Level = 7 };

        Assert.Equal("Lv. 7 Rage Gear", tools.GetPrettyName(piece, includeLevel: true));
        Assert.Equal("Rage Gear", tools.GetPrettyName(piece, includeLevel: false));
        // The recorded keys prove that the lower-case set id is turned into upper case for the
        // lookup.
        Assert.Contains("STR_UI_GEAR_SET_RAGE", text.Asked);
    }

    /// <summary>
    /// Level 20 lies past the end of the chance table and reads as low instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "Chance: low")]
    [InlineData(1, "Chance: medium")]
    [InlineData(2, "Chance: medium")]
    [InlineData(3, "Chance: high")]
    [InlineData(4, "Chance: high")]
    [InlineData(5, "Chance: sure")]
    [InlineData(20, "Chance: low")]
    public void The_enhance_chance_is_told_in_words(int level, string expected) =>
        Assert.Equal(expected, tools.GetEnhanceChanceText(new GearInfo { Level = level }));

    [Fact]
    public void Slots_sets_difficulties_and_abilities_have_their_texts()
    {
        Assert.Equal("A", tools.GetSlotLabel(1));
        Assert.Equal("F", tools.GetSlotLabel(6));
        // Slots count from one, so 1 is A, 6 is F and 7 runs past the last letter.
        Assert.Throws<IndexOutOfRangeException>(() => tools.GetSlotLabel(7));
        Assert.Equal("Damage +15%", tools.GetSetBonusText(tools.World.gearSets["fury"]));
        Assert.Equal("F", tools.GetSetSymbol("fury"));
        // The set must exist in the world; an unknown id throws rather than showing its key as a
        // missing text would.
        Assert.Throws<KeyNotFoundException>(() => tools.GetSetSymbol("no_set"));
        Assert.Equal("Hell", Difficulty.Hell.DifficultyName());

        var patch = tools.World.abilities["patch"];
        // These two keys are absent from the table and come back as they are, which shows how they
        // are built from the ability id.
        Assert.Equal("STR_ABILITY_PATCH_NAME", text.GetAbilityName(patch));
        Assert.Equal("STR_ABILITY_PATCH_DESC", text.GetAbilityDescription(patch));
        Assert.Equal("Cooldown " + patch.cooldown, text.GetAbilityCooldown(patch));
    }
}
