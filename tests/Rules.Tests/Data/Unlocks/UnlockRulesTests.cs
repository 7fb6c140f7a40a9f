/*
 * Checks when the world keeps a feature locked for a user, by mission result or by level. xUnit
 * builds a new instance for each test, so world and user start fresh, while the steps within a
 * test build on the same user's progress.
 */
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Unlocks;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Unlocks;

public sealed class UnlockRulesTests
{
    private readonly WorldData world = FixtureWorld.Load();
    private readonly User user = new(DateTimeOffset.UnixEpoch) { Level = 2 };

    [Fact]
    public void A_mission_feature_opens_on_a_normal_win_and_a_level_feature_at_its_level()
    {
        Assert.True(world.IsFeatureLocked("AutoPlay", user));
        // The hard win is saved first to show that it does not open the feature; after a normal
        // win that could not be seen.
        user.Progress.SaveStoryMissionResult(new MissionResult(30), "pve0102", Difficulty.Hard, world);
        Assert.True(world.IsFeatureLocked("AutoPlay", user));
        user.Progress.SaveStoryMissionResult(new MissionResult(30), "pve0102", Difficulty.Normal, world);
        Assert.False(world.IsFeatureLocked("AutoPlay", user));

        Assert.True(world.IsFeatureLocked("GearHuntUnlock", user));
        user.Level = 3;
        Assert.False(world.IsFeatureLocked("GearHuntUnlock", user));
    }

    [Fact]
    public void A_feature_the_world_does_not_gate_is_open()
    {
        Assert.False(world.IsFeatureLocked("NoSuchFeature", user));
        Assert.False(new UnlockDefinition { ID = "Free" }.Locks(user, world));
        // A level parameter that is not a number locks nobody out.
        Assert.False(new UnlockDefinition { Requirement = UnlockRequirement.Level, Parameter = "high" }.Locks(user, world));
    }
}
