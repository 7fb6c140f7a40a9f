/*
 * Checks the arithmetic and ordering behind the gear inventory without opening a screen: how many
 * columns fit, how many empty cells fill the last row, and which pieces are listed in what order.
 * The listing tests build a bare UserData through Add and compare the ids that come back.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Game.Screens.Gear.Filter;
using PortKelm.Game.Screens.Gear.Inventory;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.Screens.Gear;

public sealed class GearInventoryTests
{
    [Fact]
    public void The_grid_fits_whole_cells_between_its_insets()
    {
        // Five cells with four gaps need 5 × 100 + 4 × 20 = 580, which fits; a sixth would need
        // 700.
        Assert.Equal(5, GearInventorySetWidget.ColumnsFor(640, new Padding(20, 0, 20, 0), 100, 20));
        // Not even one cell of 100 fits into 50, but the result stays at one column, never zero.
        Assert.Equal(1, GearInventorySetWidget.ColumnsFor(50, new Padding(20, 0, 20, 0), 100, 20));
    }

    /// <summary>
    /// Seven pieces in rows of five need three fillers to reach ten, and a full last row needs
    /// none. An empty set still gets a whole row of five, so the remainder alone does not give the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 3)]
    [InlineData(10, 5, 0)]
    [InlineData(0, 5, 5)]
    [InlineData(1, 3, 2)]
    public void Empty_cells_pad_the_last_row(int pieces, int columns, int fillers)
    {
        Assert.Equal(fillers, GearInventorySetWidget.FillerCount(pieces, columns));
    }

    [Fact]
    public void A_set_lists_its_loose_pieces_by_slot_then_grade_rarity_and_level_keeping_ties_in_order()
    {
        var user = new UserData(DateTimeOffset.UnixEpoch);
        Add(user, 1, "hothead", slot: 2, grade: 3, GearRarity.Rare, level: 4);
        Add(user, 2, "hothead", slot: 1, grade: 3, GearRarity.Rare, level: 4);
        Add(user, 3, "hothead", slot: 1, grade: 3, GearRarity.Rare, level: 9);
        Add(user, 4, "hothead", slot: 1, grade: 5, GearRarity.Common, level: 1);
        Add(user, 5, "hothead", slot: 1, grade: 3, GearRarity.Rare, level: 4);
        Add(user, 6, "lucky", slot: 1, grade: 6, GearRarity.Legendary, level: 20);
        Add(user, 7, "hothead", slot: 1, grade: 6, GearRarity.Legendary, level: 20).EquippedBy = 12;

        var listed = GearInventorySetWidget.Pieces(user, new GearFilterSetup(), "hothead");

        // Within slot 1, grade 5 puts 4 first despite its lower rarity, then level 9 puts 3 ahead.
        // Pieces 2 and 5 tie and keep their order, and 1 is last for its slot. Piece 6 belongs to
        // another set and 7 is worn.
        Assert.Equal([4, 3, 2, 5, 1], listed.Select(g => g.Id));
    }

    [Fact]
    public void The_flat_grid_puts_filter_matches_first_and_leaves_out_what_any_unit_wears()
    {
        var user = new UserData(DateTimeOffset.UnixEpoch);
        Add(user, 1, "lucky", slot: 1, grade: 2, GearRarity.Rare, level: 0);
        Add(user, 2, "hothead", slot: 2, grade: 2, GearRarity.Rare, level: 0);
        Add(user, 3, "hothead", slot: 1, grade: 2, GearRarity.Rare, level: 0);
        // The piece is marked as worn only on the unit's side; its own EquippedBy is left unset,
        // so the list must look through the units.
        user.Units[5] = new UnitInfo { Id = 5, EquippedGear = new() { [1] = 3 } };

        var listed = GearInventoryWidget.Pieces(user, g => g.GearSetId == "lucky");

        // The condition sorts and does not remove: 2 fails it but still follows 1, while the worn
        // 3 is gone.
        Assert.Equal([1, 2], listed.Select(g => g.Id));
    }

    /// <summary>
    /// Returns the stored piece so that a caller can go on changing it, as the set test does with
    /// EquippedBy.
    /// </summary>
    private static GearInfo Add(UserData user, int id, string set, int slot, int grade, GearRarity rarity, int level)
    {
        var gear = new GearInfo { Id = id, GearSetId = set, Slot = slot, Grade = grade, Rarity = rarity, Level = level };
        gear.Stats.Add(new GearStatValue(GearStat.HP, 1));
        user.Gear[id] = gear;
        return gear;
    }
}
