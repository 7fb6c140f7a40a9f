/*
 * Checks how a stored profile is repaired against the current world when it is loaded. Each test
 * builds a User by hand, passes it through Validate and then reads the same object, because the
 * repair changes the profile in place. The returned bool says only whether the profile can be used
 * at all: an unknown unit or item is dropped and the load goes on, while a result for an unknown
 * mission makes it false.
 */
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Profile;

public sealed class LoadedProfileValidationTests
{
    /// <summary>
    /// The unit calculator and gear tools are built for this very user and world, and 210 is the
    /// bundle code that the first test reads back from the profile.
    /// </summary>
    private static bool Validate(ActionTest game, User user) =>
        LoadedProfileValidation.UpdateAndValidateUserData(user, game.World, new UnitCalculator(game.World, new GearTools(user, game.World)), 210);

    private static UnitInfo Unit(int id, string prototype, int level = 1) => new() { Id = id, PrototypeId = prototype, Level = level, Star = 1 };

    [Fact]
    public void A_unit_the_world_lost_leaves_its_gear_free_its_recipe_and_its_team_slot_empty()
    {
        using var game = ActionTest.Empty();
        var user = new User(ActionTest.Start) { Level = 3, New = true };
        user.Units[3] = Unit(3, "enforcer", level: 999);
        user.Units[57] = Unit(57, "retired_boss");
        user.Team.AddRange([3, 57, 0, 0]);
        user.Gear[9] = new GearInfo { Id = 9, GearSetId = "fury", Slot = 0, Grade = 1, Level = 1, StaticGearId = "starter_blade", EquippedBy = 57 };
        // This recipe holds only the lost unit and so disappears, while the next one still has
        // unit 3 and stays with a shorter list.
        user.Progress.FusionsInProgress["shade"] = new FusionRecipeProgress("shade", [57]);
        user.Progress.FusionsInProgress["ghost"] = new FusionRecipeProgress("ghost", [3, 57]);
        user.Items["hiring_token_1_3"] = 2;
        user.Items["old_token"] = 5;

        Assert.True(Validate(game, user));

        Assert.Equal([3], user.Units.Keys);
        // The counter covers the highest stored id, even though unit 57 itself has been dropped.
        Assert.Equal(57, user.UnitInstanceCounter);
        Assert.Equal([3, 0, 0, 0], user.Team);
        Assert.False(user.Gear[9].IsEquipped);
        Assert.Equal(["ghost"], user.Progress.FusionsInProgress.Keys);
        Assert.Equal([3], user.Progress.FusionsInProgress["ghost"].attachedUnits);
        Assert.True(user.Units[3].Level < 999);
        Assert.Equal(["hiring_token_1_3"], user.Items.Keys);
        Assert.Equal((210, false), (user.BundleCode, user.New));
    }

    /// <summary>
    /// Six entries shrink to four slots by keeping positions one to three and the last, so 4 and 5
    /// go and 6 moves into the fourth slot.
    /// </summary>
    [Fact]
    public void Long_teams_keep_their_first_three_and_their_last_entry()
    {
        using var game = ActionTest.Empty();
        var user = new User(ActionTest.Start) { Level = 1 };
        user.Team.AddRange([1, 2, 3, 4, 5, 6]);
        user.SideTeams[BattleType.GearHunt] = [7, 8, 9, 10, 11];

        Validate(game, user);

        Assert.Equal([1, 2, 3, 6], user.Team);
        Assert.Equal([7, 8, 9, 11], user.SideTeams[BattleType.GearHunt]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(3, 3)]
    [InlineData(99, 5)]
    public void The_player_level_is_kept_within_the_world_table(int stored, int loaded)
    {
        using var game = ActionTest.Empty();
        var user = new User(ActionTest.Start) { Level = stored };

        Validate(game, user);

        Assert.Equal(loaded, user.Level);
    }

    [Fact]
    public void A_result_for_a_mission_the_world_no_longer_has_makes_the_profile_unusable()
    {
        using var game = ActionTest.Empty();
        var user = new User(ActionTest.Start) { Level = 1 };
        user.Progress.Dungeons[BattleType.GearHunt] = new AreaProgress(new() { ["no_such_mission"] = new MissionResult(10) });

        Assert.False(Validate(game, user));
    }
}
