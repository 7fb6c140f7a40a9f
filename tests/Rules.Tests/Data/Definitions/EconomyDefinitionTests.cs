/*
 * Checks the definitions behind the game's economy: hiring tokens, level bonuses, fusion, gear,
 * awakening, prices, consumables, rewards and the cash shop. Parsing rules are tested on small
 * records made in the test, and FixtureWorld supplies the tables for lookups and totals. Much of
 * the meaning sits in text, such as id endings, comma lists and prices split by a dollar sign, so
 * a changed id format can change behaviour without a compile error.
 */
using PortKelm.Core.Random;
using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Summons;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Definitions;

public sealed class EconomyDefinitionTests
{
    /// <summary>
    /// The ending is matched without regard to case. Both '1_3' and a missing id give the three
    /// traits B, R and Y, and the order of the traits is checked too.
    /// </summary>
    [Theory]
    [InlineData("hiring_token_BLUE", new[] { CharacterTraitName.B })]
    [InlineData("hiring_token_lightdark", new[] { CharacterTraitName.L, CharacterTraitName.D })]
    [InlineData("hiring_token_1_3", new[] { CharacterTraitName.B, CharacterTraitName.R, CharacterTraitName.Y })]
    [InlineData(null, new[] { CharacterTraitName.B, CharacterTraitName.R, CharacterTraitName.Y })]
    public void A_token_hires_the_traits_its_id_ends_in(string? tokenId, CharacterTraitName[] traits)
    {
        Assert.Equal(traits, new SummonDefinition { tokenId = tokenId }.TraitsToSummon);
    }

    [Fact]
    public void A_unit_drops_from_a_token_of_its_base_star_and_trait_unless_it_may_not_drop()
    {
        var world = FixtureWorld.Load();
        var basic = world.summons["hiring_token_1_3"];
        var any = world.summons["hiring_token_4_5"];

        // The enforcer passes with 1 star and fails with 2, so the star must match exactly, not
        // just reach a minimum. The ghost at 4 stars shows that the token decides as well.
        Assert.True(basic.CanDropUnit(world.units["enforcer"], 1));
        Assert.False(basic.CanDropUnit(world.units["enforcer"], 2));
        Assert.False(basic.CanDropUnit(world.units["ghost"], 4));
        Assert.True(any.CanDropUnit(world.units["ghost"], 4));
        Assert.False(any.CanDropUnit(world.units["kingpin"], 3));
    }

    [Fact]
    public void The_summon_economy_adds_level_tokens_to_difficulty_or_mission_tokens()
    {
        var economy = FixtureWorld.Load().summonEconomy!;

        // Level 2 gives 1 token and Hell adds 2; below, level 50 gives 2 and mission 9 adds 2.
        Assert.Equal(1 + 2, economy.GetTotalNumberOfBasicHiringTokensForStory(2, Difficulty.Hell));
        Assert.Equal(2 + 2, economy.GetTotalNumberOfBasicHiringTokensForNonStory(50, 9));
        // The two lookups fail differently: a level outside the table throws ArgumentException, a
        // mission outside it KeyNotFoundException, and neither catches the other.
        Assert.Equal("Invalid user level '100'", Assert.Throws<ArgumentException>(() => economy.BasedOnUserLevel(100)).Message);
        Assert.Equal("Invalid mission number '11'", Assert.Throws<KeyNotFoundException>(() => economy.BasedOnMission(11)).Message);
    }

    [Fact]
    public void Player_levels_and_fusion_recipes_read_their_renamed_keys()
    {
        var world = FixtureWorld.Load();

        Assert.Equal(5, world.playerLevels.MaxLevel);
        Assert.Equal((10, 20, 30, 40, 25), (world.playerLevels.WinBonus, world.playerLevels.FusionBonus,
            world.playerLevels.EvolveBonus, world.playerLevels.FusionRecipeBonus, world.playerLevels.GetSummonBonus(5)));
        // The bonus is looked up under a key made of 'summon' and the number, so 6 fails with the
        // key 'summon6' in the message.
        Assert.EndsWith("'summon6'", Assert.Throws<KeyNotFoundException>(() => world.playerLevels.GetSummonBonus(6)).Message);
        var recipe = world.fusionRecipes["fuse_shade"];
        Assert.Equal(("shade", 5000, 1), (recipe.resultUnitID, recipe.fusePriceSC, recipe.inputUnitSacrificeGrade));
        Assert.Equal(["enforcer", "medic"], recipe.inputUnitIDs);
    }

    /// <summary>
    /// Lists are split at commas, trimmed and freed of empty parts, so 'fury,, guard ' gives two
    /// sets. Slot letters become numbers from 1, making 'a, c' into 1 and 3. Open ends default to
    /// grades 1 to 6 and Common rarity.
    /// </summary>
    [Fact]
    public void Static_gear_reads_its_lists_and_open_ranges()
    {
        var gear = WorldRecords.Read<StaticGearDefinition>("{'id': 'g', 'setId': 'fury,, guard ', 'slot': 'a, c', 'rarityMax': 'Rare', 'sub2': 'SPD'}");
        var bare = WorldRecords.Read<StaticGearDefinition>("{'id': 'h', 'slot': ''}");

        Assert.Equal(["fury", "guard"], gear.setIds);
        Assert.Equal([1, 3], gear.slots);
        Assert.Equal((1, 6, GearRarity.Common, GearRarity.Rare), (gear.gradeMin, gear.gradeMax, gear.rarityMin, gear.rarityMax));
        Assert.Null(gear.mainStat);
        // Only the second substat is written, and the empty first one leaves no gap in the list.
        Assert.Equal([GearStat.SPD], gear.subStats);
        Assert.Empty(bare.slots);
        Assert.Empty(bare.setIds);
        // Rarity must match in case; 'rare' throws instead of falling back to a default.
        Assert.ThrowsAny<ArgumentException>(() => WorldRecords.Read<StaticGearDefinition>("{'id': 'g', 'rarityMin': 'rare'}"));
    }

    [Fact]
    public void A_gear_profile_weighs_only_what_it_names()
    {
        var profile = WorldRecords.Read<GearProfile>("{'profile': 'tank', 'hp': 2}");

        Assert.Equal((2f, 0f, 0f, 0f), (profile.hp, profile.dmg, profile.def, profile.res));
    }

    [Fact]
    public void Gear_tables_of_the_fixture_cover_every_stat_and_grade()
    {
        var world = FixtureWorld.Load();

        // These counts pin the fixture's tables, so adding a stat, a grade or an upgrade entry
        // there means changing them here too.
        Assert.Equal(11, world.gearGrades!.BaseStats.Count);
        Assert.Equal(6, world.gearGrades.SubStats[GearStat.CritDMG].Max.Length);
        Assert.Equal(20, world.gearEconomy!.Chance.Count);
        Assert.Equal(20, world.gearEconomy.Costs[5].Count);
        Assert.Equal(12f, world.gearEconomy.SetModifiers["guard"]);
        Assert.Equal(GearSetBonus.SelfDefense, world.gearSets["guard"].SetBonusType);
        Assert.Equal(StartingGearType.Unit, world.startingGear[^1].Type);
    }

    /// <summary>
    /// Ability steps report a value change of 0. Numbers may carry spaces and a plus sign, so ' +4
    /// ' reads as 4. Four id and amount pairs come before the change, and a pair without an id is
    /// dropped even when its amount is 9.
    /// </summary>
    [Theory]
    [InlineData(AwakeningBonus.HP, "", "0.15", false, 0.15f)]
    [InlineData(AwakeningBonus.SPD, "", " +4 ", false, 4f)]
    [InlineData(AwakeningBonus.AddAbility, "", "volley", true, 0f)]
    [InlineData(AwakeningBonus.ReplaceAbility, "patch", "revive_call", true, 0f)]
    public void An_awakening_step_is_an_ability_or_a_stat_change(AwakeningBonus change, string from, string to, bool ability, float value)
    {
        var step = new AwakeningStep("mat_1", 3, null, 0, "", 9, null, 0, change, from, to);

        Assert.Equal((ability, value), (step.IsAbilityChangingAwakening, step.ValueChange));
        Assert.Equal([new RequiredAwakeningMaterial("mat_1", 3)], step.RequiredMaterials);
    }

    /// <summary>
    /// Replacing an ability needs the old one in 'from', an added ability can't be a number, a stat
    /// change can't have a 'from', and exponent forms such as '1e3' aren't accepted as numbers.
    /// </summary>
    [Theory]
    [InlineData(AwakeningBonus.ReplaceAbility, "", "revive_call")]
    [InlineData(AwakeningBonus.AddAbility, "", "12")]
    [InlineData(AwakeningBonus.HP, "slash", "0.1")]
    [InlineData(AwakeningBonus.DMG, "", "1e3")]
    public void An_inconsistent_awakening_step_fails(AwakeningBonus change, string from, string to)
    {
        var error = Assert.Throws<ArgumentException>(() => new AwakeningStep(null, 0, null, 0, null, 0, null, 0, change, from, to));

        Assert.Equal($"Unknown awakening step type, are values 'from' ({from}) and 'to' ({to}) correct?", error.Message);
    }

    [Fact]
    public void The_fixture_awakening_chains_read_in_order()
    {
        var enforcer = FixtureWorld.Load().awakening["enforcer"];

        Assert.Equal(("enforcer", 2), (enforcer.unitID, enforcer.Count));
        Assert.Equal(AwakeningBonus.AddAbility, enforcer[1].ChangeType);
        Assert.Equal(2, enforcer[1].RequiredMaterials.Count);
        Assert.Single(enforcer.TakeUpTo(1));
        // Asking for more steps than the chain holds returns the whole chain instead of failing.
        Assert.Equal(2, enforcer.TakeUpTo(9).Count);
    }

    [Fact]
    public void The_awakening_economy_sorts_each_mission_by_chance()
    {
        var economy = FixtureWorld.Load().awakeEconomy!;

        // An entry holds the chance followed by the two numbers from the material key; lower
        // chances come first.
        Assert.Equal([new(0.1, 3, 1), new(0.3, 2, 1), new(0.5, 1, 3)], economy[0]);
        Assert.Equal([new(0.2, 3, 1), new(0.4, 1, 3), new(0.4, 2, 1)], economy[1]);
    }

    [Fact]
    public void Awakening_material_keys_read_the_digits_around_the_last_underscore()
    {
        // From 'stone12_3' only the single digit before the underscore counts, giving 2, while
        // everything after it is read, so 'stone1_25' gives 1 and 25. Its list has no second
        // chance, which leaves a blank (0, 0, 0) entry for mission 1.
        var economy = new AwakeEconomy(new() { ["stone12_3"] = [1, 0.2], ["stone1_25"] = [0.5] });

        Assert.Equal([new(0.5, 1, 25), new(1, 2, 3)], economy[0]);
        Assert.Equal([new(0, 0, 0), new(0.2, 2, 3)], economy[1]);
        // A list longer than the first one throws, so the first material must cover every mission;
        // a key without an underscore is a format error.
        Assert.Throws<KeyNotFoundException>(() => new AwakeEconomy(new() { ["a1_1"] = [1], ["b2_2"] = [1, 2] }));
        Assert.Throws<FormatException>(() => new AwakeEconomy(new() { ["stone"] = [1] }));
    }

    /// <summary>
    /// The text is price, currency in either case, and an optional limit, split at the dollar
    /// signs. Without a limit the shop limit is int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("250$hc", 250, CurrencyType.HC, int.MaxValue)]
    [InlineData("250$SC$2", 250, CurrencyType.SC, 2)]
    public void A_price_text_gives_price_currency_and_limit(string text, int price, CurrencyType currency, int limit)
    {
        var pricing = new ItemPricingDefinition { ["x"] = new ItemPricing { ["BlackMarket"] = text } };

        Assert.Equal(new Price(price, currency), pricing.GetPrice("x", "BlackMarket"));
        Assert.Equal(limit, pricing.GetShopLimit("x", "BlackMarket"));
        Assert.Throws<KeyNotFoundException>(() => pricing.GetPrice("y", "BlackMarket"));
    }

    [Fact]
    public void Items_read_their_type_ignoring_case()
    {
        var world = FixtureWorld.Load();

        Assert.Equal(ItemType.XpBooster12h, world.items["xp_booster_12h"].Type);
        // An unknown item type becomes Undefined without an error.
        Assert.Equal(ItemType.Undefined, WorldRecords.Read<ItemDefinition>("{'itemId': 'x', 'type': 'trinket'}").Type);
        Assert.Null(world.items["multi_play_token"].MaxAmount);
    }

    [Fact]
    public void Story_missions_draw_consumables_from_their_difficulty_table_and_dungeons_from_their_own()
    {
        var consumables = FixtureWorld.Load().consumable;
        // The seed makes the draws repeatable, and the three calls share one generator, so
        // reordering them can change what they draw.
        var rng = new MersenneTwister(7);

        Assert.Equal("rank_consumable_2", consumables.GetRandomRankConsumableItemId("PVE0103", Difficulty.Hell, rng));
        Assert.Equal("xp_consumable_small_r", consumables.GetRandomXpConsumableItemId("red01", Difficulty.Normal, rng));
        // A mission without experience consumables yields null, which callers must handle.
        Assert.Null(consumables.GetRandomXpConsumableItemId("gh01", Difficulty.Normal, rng));
        Assert.Equal(900, consumables.rewards[ConsumableDefinition.XP_REWARD][ConsumableSize.Large]);
    }

    /// <summary>
    /// The trait letter is optional and reads as null when absent; the id is decoded without regard
    /// to case.
    /// </summary>
    [Theory]
    [InlineData("xp_consumable_large_r", ConsumableSize.Large, CharacterTraitName.R)]
    [InlineData("xp_consumable_ultimate", ConsumableSize.Ultimate, null)]
    [InlineData("XP_CONSUMABLE_SMALL_D", ConsumableSize.Small, CharacterTraitName.D)]
    public void A_consumable_id_ends_in_its_size_and_optional_trait(string id, ConsumableSize size, CharacterTraitName? trait)
    {
        Assert.Equal((size, trait), ConsumableId.DecodeSizeAndTrait(id));
    }

    [Fact]
    public void Reward_templates_add_up_field_by_field()
    {
        // Each side leaves some fields unset: HC, the item 'u' and the units exist only in the
        // second. The sum must keep these and add shared keys, so 't' becomes 1 + 2 = 3 and key 3
        // of UnitXP 10 + 5 = 15.
        var a = new RewardTemplate { SC = 5, XP = 1, Items = new() { ["t"] = 1 }, UnitXP = { [3] = 10 } };
        var b = new RewardTemplate { SC = 2, HC = 4, Items = new() { ["t"] = 2, ["u"] = 1 }, UnitXP = { [3] = 5 }, Units = [new UnitRewardTemplate { Id = "x" }] };

        var sum = a + b;

        Assert.Equal((7, 4, 1), (sum.SC, sum.HC, sum.XP));
        Assert.Equal((3, 1), (sum.Items!["t"], sum.Items["u"]));
        Assert.Equal(15, sum.UnitXP[3]);
        Assert.Single(sum.Units);
    }

    [Fact]
    public void The_cash_shop_tells_real_money_products_apart()
    {
        var shop = FixtureWorld.Load().cashShop;

        Assert.False(shop["sc_small"].IsIAP);
        Assert.True(shop["hc_small"].IsIAP);
        Assert.Equal(ProductType.HcPack, shop["hc_small"].type);
    }
}
