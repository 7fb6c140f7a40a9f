/*
 * Plays one story mission from setup to end with two units on auto-play, building each piece by
 * hand instead of through BattleFixture. It checks only that turns were taken and somebody fell,
 * not who won.
 */
using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

public class SmokeTests
{
    [Fact]
    public void A_battle_plays_to_its_end()
    {
        // Declared before the battle, so it is disposed after it.
        using var context = EngineContext.Create();
        var world = FixtureWorld.Load();
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000));
        user.Units[1] = new UnitInfo { Id = 1, PrototypeId = "enforcer", Level = 5, Star = 1 };
        user.Units[2] = new UnitInfo { Id = 2, PrototypeId = "brute", Level = 5, Star = 3 };
        var setup = new BattleSetupFactory().CreateFromStoryMission(
            DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000), world.storyMissions["pve0101"], Difficulty.Normal, false);
        // A static setting, set before the battle is built so that the player's side chooses for
        // itself and no button presses are needed.
        BattleManager.AutoPlay = true;
        using var battle = new HeadlessBattle(new ScriptedBattleFlow(setup, [1, 2], user, world));
        var record = battle.Play();
        Assert.True(battle.Turns > 0);
        Assert.True(record.kills.Count > 0 || record.teamCasualties.Count > 0);
    }
}
