/*
 * Loads the unedited fixture world and checks its counts, along with entries that loading itself
 * adds, such as the leader skill among the abilities and the built-in bodyguarding effect.
 */
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.World;

public sealed class WorldLoadingTests
{
    [Fact]
    public void Fixture_world_loads_and_completes()
    {
        var world = FixtureWorld.Load();

        Assert.Equal(6, world.units.Count);
        Assert.Equal(6, world.stats.maxLevel.Length);
        Assert.Equal([0, 1, 2], world.chapters);
        Assert.Contains("lead_fury", world.abilities.Keys);
        Assert.Equal(5, world.defaultGameEvents.Count);
        Assert.Contains(WorldData.BODYGUARDING_EFFECT_ID, world.statusEffects.Keys);
    }
}
