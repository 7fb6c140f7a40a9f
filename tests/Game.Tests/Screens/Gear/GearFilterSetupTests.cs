/*
 * Checks the gear filter on its own, without a game: which pieces pass, when the filter counts as
 * active, and how it is stored and read back. The Cases table changes one fresh filter per row and
 * tests it against the single shared Piece. The storage tests compare filters by their JSON text,
 * which covers every stored field at once.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Game.Screens.Gear.Filter;
using PortKelm.Rules.Data.Gear;
using static PortKelm.Game.Screens.Gear.Filter.GearFilterSetup;

namespace PortKelm.Game.Tests.Screens.Gear;

public sealed class GearFilterSetupTests
{
    // Slot 2, grade 4, rare, main stat damage, sub stats speed and crit rate.
    private static readonly GearInfo Piece = Make(2, 4, GearRarity.Rare, GearStat.DMG, GearStat.SPD, GearStat.CritRate);

    /// <summary>
    /// Each row starts from the default filter, which lets everything through. Slots count from
    /// zero, so Slots[1] is slot 2, the piece's own. A grade or rarity has no effect until a
    /// comparison is set: Stars = 6 alone still passes a grade 4 piece. Sub stat conditions look at
    /// sub stats only, so the main stat DMG does not satisfy one. An exclude flag turns its
    /// condition round, and as all conditions must hold, asking for SPD while excluding it fails.
    /// </summary>
    public static TheoryData<string, Action<GearFilterSetup>, bool> Cases => new()
    {
        { "default", _ => { }, true },
        { "its slot off", f => f.Slots[1] = false, false },
        { "another slot off", f => f.Slots[0] = false, true },
        { "grade more than 3", f => (f.Stars, f.StarsOp) = (3, Comparison.MoreThan), true },
        { "grade more than 4", f => (f.Stars, f.StarsOp) = (4, Comparison.MoreThan), false },
        { "grade less than 4", f => (f.Stars, f.StarsOp) = (4, Comparison.LessThan), false },
        { "grade set without comparison", f => f.Stars = 6, true },
        { "rarity equal to rare", f => (f.Rarity, f.RarityOp) = ((GearRarity)3, Comparison.EqualTo), true },
        { "rarity equal to none", f => f.RarityOp = Comparison.EqualTo, false },
        { "rarity more than none", f => f.RarityOp = Comparison.MoreThan, true },
        { "rarity less than common", f => (f.Rarity, f.RarityOp) = ((GearRarity)1, Comparison.LessThan), false },
        { "main stat matches", f => f.MainStat = GearStat.DMG, true },
        { "main stat differs", f => f.MainStat = GearStat.HP, false },
        { "sub stat carried", f => f.SubStats[2] = GearStat.SPD, true },
        { "sub stat only the main stat", f => f.SubStats[0] = GearStat.DMG, false },
        { "sub stat excluded and carried", f => (f.SubStats[0], f.SubStatExcludes[0]) = (GearStat.CritRate, true), false },
        { "sub stat excluded and absent", f => (f.SubStats[0], f.SubStatExcludes[0]) = (GearStat.ACC, true), true },
        { "same stat asked and excluded", f => (f.SubStats[0], f.SubStats[1], f.SubStatExcludes[1]) = (GearStat.SPD, GearStat.SPD, true), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_piece_passes_only_the_conditions_it_meets(string name, Action<GearFilterSetup> change, bool passes)
    {
        var filter = new GearFilterSetup();
        change(filter);

        // Assert.True is used instead of Assert.Equal because it takes a message, so a failing row
        // is reported by its name.
        Assert.True(passes == filter.Passes(Piece), name);
    }

    [Fact]
    public void Only_a_condition_with_its_comparison_makes_the_filter_active()
    {
        Assert.False(new GearFilterSetup().FilterActive());
        // Values without a comparison filter nothing, so they must not mark the filter as active
        // either.
        Assert.False(new GearFilterSetup { Stars = 4, Rarity = GearRarity.Rare }.FilterActive());
        Assert.True(new GearFilterSetup { StarsOp = Comparison.EqualTo }.FilterActive());
        var excluding = new GearFilterSetup();
        // The flag counts even though no sub stat has been chosen for that place.
        excluding.SubStatExcludes[2] = true;
        Assert.True(excluding.FilterActive());
        var slotless = new GearFilterSetup();
        slotless.Slots[5] = false;
        Assert.True(slotless.FilterActive());
    }

    [Fact]
    public void The_stored_form_lists_the_fields_in_order_with_numbers_and_nulls()
    {
        var filter = new GearFilterSetup { Stars = 2, StarsOp = Comparison.MoreThan, MainStat = GearStat.SPD };
        filter.SubStats[1] = GearStat.HPp;

        var stored = JObject.Parse(filter.ToJson());

        // The order of the names is part of the check, so moving or renaming a stored member
        // breaks this test.
        Assert.Equal(["Slots", "Stars", "StarsOp", "Rarity", "RarityOp", "MainStat", "SubStats", "SubStatExcludes"], stored.Properties().Select(p => p.Name));
        Assert.Equal(2, (int)stored["StarsOp"]!);
        Assert.Equal(6, (int)stored["MainStat"]!);
        // Three places are stored whatever is chosen: the empty ones as null, HPp as its number 1.
        Assert.Equal([null, 1, null], stored["SubStats"]!.Select(s => (int?)s));
        // Storing, reading and storing again must give the same text, so nothing is lost on the
        // way.
        Assert.Equal(filter.ToJson(), FromJson(filter.ToJson()).ToJson());
    }

    /// <summary>
    /// Covers absent text, broken JSON, the wrong kind of root, lists of the wrong length and a
    /// stat number that does not exist. Reading must not throw for any of them; it falls back to
    /// the default filter.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"Slots":[true,false]}""")]
    [InlineData("""{"SubStats":[null,null]}""")]
    [InlineData("""{"SubStatExcludes":[false,false,false,true]}""")]
    [InlineData("""{"MainStat":42}""")]
    public void A_damaged_stored_filter_reads_as_the_default(string? stored)
    {
        Assert.Equal(new GearFilterSetup().ToJson(), FromJson(stored).ToJson());
    }

    [Fact]
    public void Members_missing_from_the_stored_filter_keep_their_defaults()
    {
        // A missing member is not damage: the two given values are kept, 3 being EqualTo, and the
        // rest stay at their defaults.
        var read = FromJson("""{"Stars":5,"StarsOp":3}""");

        Assert.Equal(5, read.Stars);
        Assert.Equal(Comparison.EqualTo, read.StarsOp);
        Assert.All(read.Slots, Assert.True);
        Assert.Equal(3, read.SubStats.Count);
    }

    /// <summary>
    /// The main stat must be added first and the sub stats after it, since the position in Stats is
    /// the only thing that tells them apart here. The amounts 10 and 3 play no part in the cases.
    /// </summary>
    private static GearInfo Make(int slot, int grade, GearRarity rarity, GearStat main, params GearStat[] subs)
    {
        var gear = new GearInfo { Slot = slot, Grade = grade, Rarity = rarity };
        gear.Stats.Add(new GearStatValue(main, 10));
        gear.Stats.AddRange(subs.Select(s => new GearStatValue(s, 3)));
        return gear;
    }
}
