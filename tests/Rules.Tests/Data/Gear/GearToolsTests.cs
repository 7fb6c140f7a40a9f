/*
 * Checks how gear is generated, enhanced, priced, dropped and worn. A piece stores a seed and a
 * few fields, and its stats and price are worked out from them, so many tests compare two pieces
 * made by different routes. RecalculateGearStats does this for a single piece, while building
 * GearTools does it for the gear the user already owns and for gear in shop stock. Tests that rely
 * on the latter must fill the user first and call Tools afterwards. Random choices come from a
 * seeded generator, and where the outcome is still open the tests check the permitted range.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Core.Random;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Gear;

public sealed class GearToolsTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly WorldData world = FixtureWorld.Load();
    private readonly User user = new(Now);

    [Fact]
    public void Pieces_with_the_same_fields_have_the_same_statistics_whatever_else_was_made_first()
    {
        var tools = Tools();
        var first = Piece(seed: 424242, slot: 4, grade: 3, rarity: GearRarity.Unique, level: 9);
        tools.RecalculateGearStats(first);
        // Other pieces are made in between, and the second piece comes from a fresh GearTools.
        // Equal results mean that no random state carries over from one piece to the next.
        for (var seed = 1; seed < 20; seed++)
        {
            tools.RecalculateGearStats(Piece(seed, slot: 5, grade: 2, rarity: GearRarity.Rare, level: 12));
        }

        var second = Piece(seed: 424242, slot: 4, grade: 3, rarity: GearRarity.Unique, level: 9);
        Tools().RecalculateGearStats(second);

        Assert.Equal(first.Stats, second.Stats);
        Assert.Equal(first.Price, second.Price);
    }

    [Fact]
    public void A_piece_enhanced_step_by_step_ends_as_one_made_at_that_level()
    {
        var tools = Tools();
        var stepped = Piece(seed: 77, slot: 6, grade: 4, rarity: GearRarity.Uncommon, level: 1);
        tools.RecalculateGearStats(stepped);
        // Remembered before levelling, because enhancement must leave the price as it was at level
        // 1.
        var priceAtLevel1 = stepped.Price;

        tools.AutoLevel(stepped, GearTools.MAX_LEVEL);
        var made = Piece(seed: 77, slot: 6, grade: 4, rarity: GearRarity.Uncommon, level: GearTools.MAX_LEVEL);
        tools.RecalculateGearStats(made);

        Assert.Equal(made.Stats, stepped.Stats);
        Assert.Equal(priceAtLevel1, stepped.Price);
        // The arrays are indexed from zero, so grade 4 reads Max[3]. At the top level the main
        // stat equals this listed maximum.
        Assert.Equal(world.gearGrades!.BaseStats[stepped.BaseStatType].Max[3], stepped.BaseStatValue);
        // One main stat and four sub stats, although an uncommon piece starts with fewer.
        Assert.Equal(5, stepped.Stats.Count);
    }

    [Fact]
    public void A_common_piece_gains_its_first_sub_stat_at_level_4_and_a_legendary_one_raises_a_sub_stat()
    {
        var tools = Tools();
        var common = Piece(seed: 5, slot: 1, grade: 1, rarity: GearRarity.Common, level: 1);
        tools.RecalculateGearStats(common);

        // At level 1 a common piece has its main stat and no sub stats.
        Assert.Equal([new GearStatValue(GearStat.DMG, 10)], common.Stats);
        Assert.Equal(80, common.Price);

        common.Level = 4;
        tools.RecalculateGearStats(common);
        Assert.Equal(2, common.Stats.Count);
        // Level 4 is three steps above level 1: 1.5 * 3 = 4.5 is cut to 4, so the value is 14.
        Assert.Equal(10 + (int)(1.5f * 3), common.BaseStatValue);

        var legendary = Piece(seed: 5, slot: 3, grade: 2, rarity: GearRarity.Legendary, level: 1);
        tools.RecalculateGearStats(legendary);
        // The main stat is first in the list, so skipping one leaves the sub stats. The list is
        // copied because the next calculation would otherwise change what is being compared.
        var subsAtLevel1 = legendary.Stats.Skip(1).ToList();
        legendary.Level = 4;
        tools.RecalculateGearStats(legendary);
        var subsAtLevel4 = legendary.Stats.Skip(1).ToList();

        Assert.Equal(4, subsAtLevel1.Select(sub => sub.Stat).Distinct().Count());
        Assert.DoesNotContain(GearStat.HP, subsAtLevel1.Select(sub => sub.Stat));
        Assert.Equal(subsAtLevel1.Select(sub => sub.Stat), subsAtLevel4.Select(sub => sub.Stat));
        // The legendary piece already has four sub stats at level 1, so level 4 raises one instead
        // of adding a fifth. Pairing by position works because the line above proved the same
        // order.
        Assert.Single(subsAtLevel1.Zip(subsAtLevel4), pair => pair.First.Value != pair.Second.Value);
    }

    /// <summary>Saved pieces hold only their seed: a change in the order of the draws would change every one of them.</summary>
    [Fact]
    public void The_draw_order_of_a_stored_piece_stays_fixed()
    {
        // The seed needs all its digits: a double would round it to 9007199254740992, and the
        // piece would come from another seed.
        var piece = Piece(seed: 9_007_199_254_740_993L, slot: 5, grade: 6, rarity: GearRarity.Rare, level: 16);
        Tools().RecalculateGearStats(piece);

        // The exact text is pinned on purpose. A rare piece starts with two sub stats and shows
        // four at level 16, so both the starting draws and the later ones are covered.
        Assert.Equal("HPp 195, SPD 38, RES 15, ACC 12, HP 15; price 462", string.Join(", ", piece.Stats.Select(stat => $"{stat.Stat} {stat.Value}")) + $"; price {piece.Price}");
    }

    [Fact]
    public void At_the_top_level_nothing_more_can_be_enhanced()
    {
        var tools = Tools();
        var top = Piece(seed: 3, slot: 2, grade: 2, rarity: GearRarity.Rare, level: GearTools.MAX_LEVEL);
        tools.RecalculateGearStats(top);
        var before = top.Stats.ToList();

        // Enhancing at the cap is a silent no-op: level and stats stay the same and nothing is
        // thrown. Chance and cost are both 0 there, so a caller should not read cost 0 as a free
        // upgrade.
        tools.EnhanceGear(top);

        Assert.Equal(GearTools.MAX_LEVEL, top.Level);
        Assert.Equal(before, top.Stats);
        Assert.Equal(0f, tools.GetEnhanceChance(top.Level));
        Assert.Equal(0, tools.GetEnhanceCost(top));
        Assert.Equal(0.96f, tools.GetEnhanceChance(1));
        Assert.Equal(250, tools.GetEnhanceCost(Piece(1, 1, 2, GearRarity.Common, 1)));
        Assert.Equal(60, tools.GetUnequipCost(3));
    }

    [Fact]
    public void The_next_enhancement_preview_shows_the_main_stat_value_it_will_reach()
    {
        var tools = Tools();
        var piece = Piece(seed: 8, slot: 1, grade: 2, rarity: GearRarity.Common, level: 7);
        tools.RecalculateGearStats(piece);

        // The preview is for level 8, seven steps above level 1: 20 + 3 * 7 = 41.
        Assert.Equal((GearStat.DMG, 20 + (int)(3f * 7)), tools.GetLevelUpPreview(piece));
        piece.Level = 19;
        tools.RecalculateGearStats(piece);
        // Nineteen steps would give 20 + 57 = 77, yet 80 is expected, so the final level takes a
        // set maximum and not the step formula.
        Assert.Equal((GearStat.DMG, 80), tools.GetLevelUpPreview(piece));
    }

    [Fact]
    public void A_restarted_profile_regenerates_owned_gear_and_the_gear_offered_in_shop_stock()
    {
        var owned = Piece(seed: 1234, slot: 4, grade: 5, rarity: GearRarity.Unique, level: 11);
        var offered = Piece(seed: 99, slot: 6, grade: 1, rarity: GearRarity.Rare, level: 1);
        offered.Id = GearInfo.PREVIEW_ID;
        user.Gear[owned.Id] = owned;
        user.Shops[WorldData.BLACK_MARKET_ID] = new ShopData { items = { new ShopItem(offered, new Price(900, CurrencyType.SC)) } };
        // The instance is dropped; building it is what fills the stats and price of both pieces.
        // Without this call the comparisons below would have no calculated values to compare
        // against.
        Tools();

        var restarted = ProfileFile.FromJson(ProfileFile.ToJson(user), Now);
        // The reloaded profile gets the same treatment, which rebuilds its gear from the saved
        // fields.
        Tools(restarted);

        Assert.Equal(owned.Stats, restarted.Gear[owned.Id].Stats);
        var offer = restarted.Shops[WorldData.BLACK_MARKET_ID].items[0].gear!;
        Assert.Equal(offered.Stats, offer.Stats);
        Assert.Equal(offered.Price, offer.Price);
        // Rules out that the two prices are equal merely because neither was calculated.
        Assert.True(offer.Price > 0);
    }

    [Fact]
    public void A_unit_gets_the_sum_of_its_pieces_and_each_full_set_it_wears()
    {
        // The pieces must be in the user before Tools runs, since Wearer does not calculate their
        // stats itself.
        var unit = Wearer(1, ("fury", 1), ("fury", 3), ("guard", 2));
        var tools = Tools();

        var expectedDamage = user.Gear.Values.Where(gear => gear.EquippedBy == unit.Id)
            .SelectMany(gear => gear.Stats).Where(stat => stat.Stat == GearStat.DMG).Sum(stat => stat.Value);
        var expectedDamagePercent = user.Gear.Values.SelectMany(gear => gear.Stats).Where(stat => stat.Stat == GearStat.DMGp).Sum(stat => stat.Value);

        Assert.Equal(expectedDamage, tools.GetGearBonusValue(GearStat.DMG, unit));
        // Two fury pieces complete the set and add 15. The single guard piece adds its own stats
        // but no set bonus.
        Assert.Equal(expectedDamagePercent + 15, tools.GetGearBonusValue(GearStat.DMGp, unit));
        Assert.Equal((expectedDamagePercent + 15) / 100f, tools.GetGearBonusValueRelative(GearStat.DMGp, unit));
        Assert.Equal(["fury"], tools.GetActiveSets(unit).Select(set => set.SetId));
        // The id for "no unit" gives 0, while an ordinary id that the user does not own throws in
        // the set test further down.
        Assert.Equal(0, tools.GetGearBonusValue(GearStat.DMG, new UnitInfo { Id = WorldData.NO_UNIT_ID }));
        Assert.Same(unit, tools.GetUnitWithGear(unit.EquippedGear[3]));
    }

    [Fact]
    public void The_cached_bonus_changes_only_once_the_unit_is_invalidated()
    {
        var unit = Wearer(1, ("fury", 1));
        var tools = Tools();
        var before = tools.GetGearBonusValue(GearStat.DMG, unit);

        unit.EquippedGear.Clear();
        // The equipment is already gone, but the cached sum still answers. Code that changes a
        // unit's gear must call InvalidateCache or the old bonus stays in use.
        Assert.Equal(before, tools.GetGearBonusValue(GearStat.DMG, unit));

        tools.InvalidateCache(unit.Id, gearWasChanged: true);
        Assert.Equal(0, tools.GetGearBonusValue(GearStat.DMG, unit));
        // The piece still names the unit in EquippedBy, yet nobody is found, so the lookup follows
        // the unit's EquippedGear.
        Assert.Null(tools.GetUnitWithGear(1));
    }

    [Fact]
    public void Five_pieces_of_a_two_piece_set_make_it_active_twice()
    {
        var unit = Wearer(1, ("fury", 1), ("fury", 2), ("fury", 3), ("fury", 4), ("fury", 5));

        // Five pieces hold two full pairs, so the set is listed twice and the fifth piece adds
        // nothing to the count.
        Assert.Equal(2, Tools().GetActiveSets(unit).Count);
        Assert.Throws<KeyNotFoundException>(() => Tools().GetActiveSets(new UnitInfo { Id = 77, PrototypeId = "enforcer" }));
    }

    [Fact]
    public void New_pieces_take_the_next_id_and_previews_keep_theirs()
    {
        user.GearInstanceCounter = 41;
        var tools = Tools(random: new SystemRandom(7));

        // RANDOM_SLOT leaves the slot to the generator, which must stay within 1 to 6. The new
        // piece takes 42, the counter's 41 plus one, and the preview must not use up an id.
        var piece = tools.CreateGear("guard", 2, GearRarity.Rare, GearTools.RANDOM_SLOT, GearStat.ACC, false, [GearStat.SPD]);
        var preview = tools.CreateGear("guard", 2, GearRarity.Rare, 3, null, true, null);

        Assert.Equal(42, piece.Id);
        Assert.Equal(GearInfo.PREVIEW_ID, preview.Id);
        Assert.Equal(42, user.GearInstanceCounter);
        Assert.InRange(piece.Slot, 1, 6);
        Assert.Equal(3, preview.Slot);
        // One main stat plus the two sub stats a rare piece starts with.
        Assert.Equal(3, piece.Stats.Count);
        Assert.InRange(piece.StatRngSeed, 0, long.MaxValue);
        // A piece that already has an id is refused and the counter does not move, so asking twice
        // cannot waste or replace an id.
        Assert.False(tools.TryAssignNewGearId(piece));
        Assert.Equal(42, user.GearInstanceCounter);
    }

    [Fact]
    public void A_fixed_piece_takes_its_set_grade_rarity_slot_and_listed_stats_from_its_definition()
    {
        var tools = Tools(random: new SystemRandom(3));

        // Grade and rarity are drawn from the definition's range, so one piece would prove little;
        // twenty draws cover more of it.
        for (var i = 0; i < 20; i++)
        {
            var piece = tools.CreateGear(world.staticGear["starter_blade"], preview: true);

            Assert.Equal("fury", piece.GearSetId);
            Assert.InRange(piece.Grade, 1, 2);
            Assert.InRange((int)piece.Rarity, (int)GearRarity.Common, (int)GearRarity.Rare);
            Assert.Equal(1, piece.Slot);
            Assert.Equal(GearStat.DMG, piece.BaseStatType);
            // At this level the number of sub stats equals the numeric value of the rarity: none
            // for Common, two for Rare.
            Assert.Equal(1 + (int)piece.Rarity, piece.Stats.Count);
            // A common piece has no sub stat, so index 1 exists only from Uncommon upwards, where
            // the listed SPD must come first.
            if (piece.Rarity > GearRarity.Common)
            {
                Assert.Equal(GearStat.SPD, piece.Stats[1].Stat);
            }
        }
    }

    /// <summary>
    /// A valid quality is a rarity name followed by a grade. The rows lack the grade, name no known
    /// rarity, use the wrong case, or give a number where the name belongs.
    /// </summary>
    [Theory]
    [InlineData("Rare")]
    [InlineData("Foo3")]
    [InlineData("rare3")]
    [InlineData("13")]
    public void A_drop_whose_quality_names_no_rarity_and_grade_gives_nothing(string quality)
    {
        // The odd quality becomes the only entry of the table, so the draw cannot land on a valid
        // one.
        var odd = FixtureWorld.LoadWith(document => document["gearRarityTable"]!["Normal"] = new JObject { [quality] = 1 });

        Assert.Null(Tools(world: odd).GenerateGearDrop("pve0101", BattleType.Story, Difficulty.Normal));
    }

    [Fact]
    public void A_story_drop_takes_its_slot_from_the_mission_number_and_a_dungeon_drop_its_quality_from_the_mission()
    {
        var tools = Tools(random: new SystemRandom(11));

        var story = tools.GenerateGearDrop("pve0102", BattleType.Story, Difficulty.Hard)!;
        var dungeon = tools.GenerateGearDrop("gh01", BattleType.GearHunt, Difficulty.Normal)!;

        // The mission pve0102 ends in 02, which gives slot 2.
        Assert.Equal(2, story.Slot);
        Assert.Contains((story.Rarity, story.Grade), new[] { (GearRarity.Uncommon, 2), (GearRarity.Rare, 3) });
        Assert.Contains((dungeon.Rarity, dungeon.Grade), new[] { (GearRarity.Rare, 2), (GearRarity.Unique, 3) });
        // Drops are real pieces and not previews, so they take increasing ids from the user's
        // counter.
        Assert.True(story.Id > 0 && dungeon.Id > story.Id);
        // A battle type without gear drops is an error that names the type, unlike an unreadable
        // quality, which gives null.
        var missing = Assert.Throws<KeyNotFoundException>(() => tools.GenerateGearDrop("red01", BattleType.AwakeningRed, Difficulty.Normal));
        Assert.Contains("AwakeningRed", missing.Message);
    }

    [Fact]
    public void Shop_previews_are_priced_by_their_rarity_and_grade()
    {
        var tools = Tools(random: new SystemRandom(5));

        var preview = tools.GenerateGearPreview(WorldData.BLACK_MARKET_ID)!;

        Assert.Equal(GearInfo.PREVIEW_ID, preview.Id);
        // The stock draw can give either quality, so the expected price follows the rarity that
        // came out.
        Assert.Equal(preview.Rarity == GearRarity.Rare ? 900 : 200, tools.GetShopPrice(WorldData.BLACK_MARKET_ID, preview));
        Assert.Equal("Unknown shop 'Pawnshop' (Parameter 'shopType')", Assert.Throws<ArgumentException>(() => tools.GenerateGearPreview("Pawnshop")).Message);
    }

    /// <summary>
    /// Builds the tools over the test's own user and world unless others are given. Construction
    /// has a side effect: it calculates the stats of gear already in the profile.
    /// </summary>
    private GearTools Tools(IUserData? profile = null, WorldData? world = null, IRandom? random = null) =>
        new(profile ?? user, world ?? this.world, random ?? new SystemRandom(1));

    /// <summary>
    /// Makes a piece with its fields only; stats and price stay uncalculated until
    /// RecalculateGearStats runs. The id is 1 for every piece, so two of them cannot share one gear
    /// dictionary.
    /// </summary>
    private static GearInfo Piece(long seed, int slot, int grade, GearRarity rarity, int level) =>
        new() { Id = 1, StatRngSeed = seed, GearSetId = "fury", Slot = slot, Grade = grade, Rarity = rarity, Level = level };

    /// <summary>
    /// Adds a unit to the user with one new piece per entry, each with its own id and seed. The
    /// link is stored on both sides, EquippedBy on the piece and EquippedGear on the unit, and the
    /// tests read both.
    /// </summary>
    private UnitInfo Wearer(int unitId, params (string Set, int Slot)[] pieces)
    {
        var unit = new UnitInfo { Id = unitId, PrototypeId = "enforcer", Level = 1, Star = 1 };
        user.Units[unitId] = unit;
        foreach (var (set, slot) in pieces)
        {
            var id = user.Gear.Count + 1;
            user.Gear[id] = new GearInfo { Id = id, StatRngSeed = 1000 + id, GearSetId = set, Slot = slot, Grade = 3, Rarity = GearRarity.Rare, Level = 8, EquippedBy = unitId };
            unit.EquippedGear[slot] = id;
        }

        return unit;
    }
}
