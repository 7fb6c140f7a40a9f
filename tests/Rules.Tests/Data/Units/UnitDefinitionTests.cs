/*
 * Reads single unit records from JSON and copies owned units, pinning down how fields are parsed,
 * which values are refused and what a copy keeps. The parsing tests append their own fields to one
 * valid record, and Read passes the result to WorldRecords, so the world reader's settings apply.
 * A key given twice takes its later value, which lets a test override the valid record.
 */
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Units;

public sealed class UnitDefinitionTests
{
    /// <summary>
    /// Complete valid fields without braces, so anything appended must begin with a comma.
    /// </summary>
    private const string Base =
        "'unitID': 'u1', 'role': 'Tank', 'name': 'Brick', 'family': 'NAR', 'grade': '3', 'trait': 'Y', 'visualID': 'v', " +
        "'health': 100, 'damage': 10, 'defence': 5, 'speed': 90, 'criticalRate': 0.1, 'criticalDamage': 0.5, " +
        "'availableInGame': true, 'canDrop': true";

    private static UnitDefinition Read(string extra) => WorldRecords.Read<UnitDefinition>("{" + Base + extra + "}");

    [Fact]
    public void Reads_enumerations_loosely_and_keeps_only_given_abilities_in_key_order()
    {
        // Health 0 and accuracy 1.0 sit on the edge of their ranges and must pass. The blank
        // ability1 and the absent numbers between the others must leave no gaps in the lists.
        var unit = Read(", 'family': 'n a r', 'role': 'crowdcontrol', 'trait': 'd', 'accuracy': 1.0, 'health': 0, 'ability2': 'kick', 'ability4': 'punch', 'ability1': ' ', 'ability7': 'reflex' ");

        Assert.Equal((Family.NAR, RoleType.CrowdControl, CharacterTraitName.D, 3), (unit.family, unit.role, unit.trait, unit.baseStarGrade));
        Assert.Equal(["kick", "punch"], unit.abilityIDs);
        Assert.Equal(["reflex"], unit.hiddenAbilityIDs);
        Assert.Equal(["kick", "punch", "reflex"], unit.AllAbilityIDs);
        Assert.Equal(0, unit.health);
    }

    [Theory]
    [InlineData(", 'accuracy': 1.01, 'health': -1", "accuracy must be between <0, 1>")]
    [InlineData(", 'resistance': -0.1", "resistance must be between <0, 1>")]
    [InlineData(", 'criticalRate': 2", "criticalRate must be between <0, 1>")]
    [InlineData(", 'health': -1, 'speed': -1", "Unit Brick: health must be positive number")]
    [InlineData(", 'speed': -1", "Unit Brick: speed must be positive number")]
    [InlineData(", 'damage': -1", "Unit Brick: damage must be positive number")]
    [InlineData(", 'defence': -1", "Unit Brick: defence must be positive number")]
    public void Refuses_out_of_range_statistics_in_check_order(string extra, string message)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Read(extra));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Refuses_an_unknown_family_listing_the_valid_ones()
    {
        var error = Assert.Throws<ArgumentException>(() => Read(", 'family': 'COPS' "));

        // Only the first two valid names are compared, so families after them can change without
        // breaking this.
        Assert.StartsWith("String 'COPS' can't be converted to enum of type 'PortKelm.Rules.Data.Units.Family' - valid values:\nZRV\nBIK", error.Message);
    }

    [Fact]
    public void A_copied_unit_has_its_own_gear_and_no_fusion_attachment()
    {
        var source = new UnitInfo { Id = 7, PrototypeId = "u1", Level = 4, Star = 3, fusionRecipe = "r1", EquippedGear = { [1] = 11 } };

        var copy = new UnitInfo(source, 9, 4);
        // Writing slot 2 of the copy would give the source two entries if both shared one
        // dictionary.
        copy.EquippedGear[2] = 12;

        Assert.Equal((7, 9, 4), (copy.Id, copy.Level, copy.Star));
        Assert.False(copy.IsUsedInFusionRecipe);
        Assert.Single(source.EquippedGear);
        Assert.Equal("Id: 7, PrototypeId: u1, Level: 9, Star: 4, XP: 0, Date Received: 0", copy.ToString());
    }
}
