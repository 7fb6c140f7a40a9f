/*
 * Builds the small world, the rosters and the battle setups that stage tests share, and opens a
 * stage with a battle prepared on it. A test takes a world and an owner, gets a setup from a story
 * mission or a list of enemies, and hands them to OnStage. The battle comes back prepared only:
 * the caller runs the show and disposes of it.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.BattleView;

/// <summary>The rule tests' small world and battles of it, played on the stage without a window.</summary>
public static class StageFixture
{
    /// <summary>
    /// Milliseconds since the Unix epoch; the user and the setups take the same instant, so they do
    /// not vary with the machine's clock.
    /// </summary>
    public const long Timestamp = 1_700_000_000_000;

    /// <summary>
    /// The files are read and merged once, on first use. Where both set the same plain value the
    /// battle file wins, while arrays are joined. Only the text is kept, so World loads it again on
    /// each call.
    /// </summary>
    private static readonly Lazy<string> WorldJsonText = new(() =>
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Fixtures");
        var world = JObject.Parse(File.ReadAllText(Path.Combine(folder, "world.json")));
        world.Merge(JObject.Parse(File.ReadAllText(Path.Combine(folder, "battle-world.json"))));
        return world.ToString();
    });

    public static WorldData World() => WorldJson.Load(WorldJsonText.Value);

    public static UserData Owner(params string[] kinds)
    {
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(Timestamp));
        for (var i = 0; i < kinds.Length; i++)
        {
            // Ids follow the order of the arguments from 1: "captain", "bruiser" gives the captain
            // id 1 and the bruiser id 2.
            user.Units[i + 1] = new UnitInfo { Id = i + 1, PrototypeId = kinds[i], Level = 20, Star = 1 };
        }

        return user;
    }

    public static BattleSetup Story(WorldData world, string missionId) =>
        new BattleSetupFactory().CreateFromStoryMission(DateTimeOffset.FromUnixTimeMilliseconds(Timestamp), world.storyMissions[missionId], Difficulty.Normal, false);

    public static BattleSetup Against(params (string Kind, int Level)[] enemies)
    {
        var setup = new BattleSetup(DateTimeOffset.FromUnixTimeMilliseconds(Timestamp)) { MissionId = "test", BattleType = BattleType.Story, EnvironmentId = "docks" };
        setup.Waves.Add(new BattleWave(enemies.Select(e => new MissionSpawnDefinition(1, e.Level, e.Kind, 0, nameof(EnemyType.Normal), null))));
        return setup;
    }

    /// <summary>Opens a small stage and sets the battle up on it, played by the automatic player on both sides.</summary>
    public static (BattleShow Show, HeadlessBattle Battle) OnStage(WorldData world, UserData user, string missionId, bool autoPlay = true) =>
        OnStage(world, user, Story(world, missionId), autoPlay);

    public static (BattleShow Show, HeadlessBattle Battle) OnStage(WorldData world, UserData user, BattleSetup setup, bool autoPlay = true)
    {
        var show = BattleShow.Open(640, 360);
        // The switch is static and outlives the show, so it is set for each battle before Prepare.
        BattleManager.AutoPlay = autoPlay;
        var flow = new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world);
        return (show, show.Prepare(flow));
    }
}
