/*
 * Checks the gear actions: powering up, selling, equipping and taking off. Each test puts units
 * and pieces on a RuleBench, sets the soft currency to the amount under test and calls the action
 * on the bench's user. Refusals are checked by comparing snapshots from before and after, which
 * catches a payment or change made too early.
 */
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Results;

namespace PortKelm.Rules.Tests.Actions.Rules;

public sealed class GearRuleTests
{
    /// <summary>
    /// A roll of 0.0 succeeds and 0.999 fails. Going from 11 to 12 counts for the to12 goal, but 12
    /// to 13 does not, so that goal is tied to reaching exactly 12.
    /// </summary>
    [Theory]
    [InlineData(0.0, 11, 12, "upgrade_gear_to12")]
    [InlineData(0.0, 12, 13, null)]
    [InlineData(0.999, 11, 11, "upgrade_fail")]
    public void A_power_up_costs_its_price_whatever_the_roll(double roll, int level, int expectedLevel, string? countedGoal)
    {
        using var bench = new RuleBench(FixtureGoals.World(
            ("to12", "upgrade_gear_to12", "1"), ("fail", "upgrade_fail", "1"), ("any", "upgrade_gear", "1")));
        bench.Goals.RefreshGoals();
        var piece = bench.Piece();
        piece.Level = level;
        var cost = bench.Gear.GetEnhanceCost(piece);
        bench.User.SC = cost;

        var result = UserActionLogic.LevelUpGear(bench.User, bench.Gear, new FixedRandom(roll), bench.Goals, bench.Tracker, piece.Id);

        // Success means that the action was carried out and paid for, and LevelUpSuccess alone
        // tells how the roll went.
        Assert.True(result.Success);
        Assert.Equal(expectedLevel > level, result.LevelUpSuccess);
        Assert.Equal((expectedLevel, 0), (piece.Level, bench.User.SC));
        // The order is part of the check: the goal for the specific outcome finishes before the
        // general one, which counts each attempt.
        var expectedGoals = countedGoal switch
        {
            "upgrade_gear_to12" => new[] { "to12", "any" },
            "upgrade_fail" => ["fail", "any"],
            _ => ["any"],
        };
        Assert.Equal(expectedGoals, bench.Finished);
    }

    [Fact]
    public void A_power_up_without_the_price_changes_nothing()
    {
        using var bench = new RuleBench();
        var piece = bench.Piece();
        var before = bench.Snapshot();

        // A roll of 0.0 would have raised the level, so the missing price is the only thing that
        // stops it.
        var result = UserActionLogic.LevelUpGear(bench.User, bench.Gear, new FixedRandom(0.0), bench.Goals, bench.Tracker, piece.Id);

        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, result.ErrorCode);
        Assert.Equal(before, bench.Snapshot());
    }

    [Fact]
    public void Selling_skips_worn_pieces_and_pays_the_rest_at_once()
    {
        using var bench = new RuleBench();
        var wearer = bench.Unit("enforcer");
        var pieces = new[] { bench.Piece(), bench.Piece(wornBy: wearer), bench.Piece() };

        // The worn piece in the list does not make the sale fail; it is passed over and only the
        // first and third are paid.
        var result = UserActionLogic.SellGear(bench.User, bench.Goals, [.. pieces.Select(piece => piece.Id)]);

        Assert.True(result.Success);
        Assert.Equal(pieces[0].Price + pieces[2].Price, bench.User.SC);
        Assert.Equal([pieces[1].Id], bench.User.Gear.Keys);
    }

    [Fact]
    public void Equipping_over_a_worn_piece_pays_to_take_it_off()
    {
        using var bench = new RuleBench();
        var unit = bench.Unit("enforcer");
        var old = bench.Piece(wornBy: unit);
        var next = bench.Piece();
        var takeOff = bench.Gear.GetUnequipCost(old.Grade);
        // One coin short of the removal price must be refused before either piece moves; the exact
        // price then goes through and leaves 0.
        bench.User.SC = takeOff - 1;
        var before = bench.Snapshot();

        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, Equip(bench, unit.Id, next.Id).ErrorCode);
        Assert.Equal(before, bench.Snapshot());

        bench.User.SC = takeOff;
        Assert.True(Equip(bench, unit.Id, next.Id).Success);
        Assert.Equal((0, 0, unit.Id), (bench.User.SC, old.EquippedBy, next.EquippedBy));
        Assert.Equal(next.Id, unit.EquippedGear[next.Slot]);
        // The medic wears nothing, so the refusal comes from the piece, which the first unit is
        // already wearing.
        Assert.Equal(ErrorCodeResult.ALREADY_EQUIPPED, Equip(bench, bench.Unit("medic").Id, next.Id).ErrorCode);
    }

    [Fact]
    public void Taking_a_piece_off_for_free_costs_nothing_and_is_still_reported()
    {
        using var bench = new RuleBench();
        var unit = bench.Unit("enforcer");
        var piece = bench.Piece(wornBy: unit);

        var result = UserActionLogic.RemoveGear(bench.User, bench.Gear, bench.Goals, bench.Tracker, unit.Id, piece.Id, forFree: true);

        Assert.True(result.Success);
        Assert.Empty(unit.EquippedGear);
        Assert.Equal(0, piece.EquippedBy);
        Assert.Contains(piece.Id, bench.User.Gear.Keys);
        // A free removal goes to the tracker exactly once, just as its name demands.
        Assert.Single(bench.Tracker.Calls, call => call.StartsWith("TrackGearUnequipped(", StringComparison.Ordinal));
    }

    private static DefaultResult Equip(RuleBench bench, int unitId, int gearId) =>
        UserActionLogic.EquipGear(bench.User, bench.Gear, bench.Goals, bench.Tracker, unitId, gearId);
}
