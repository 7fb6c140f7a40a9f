using Newtonsoft.Json.Linq;
using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Battle.Fixtures;

/// <summary>
/// The rule-test world with the battle additions: a unit for every action kind, status kind and trigger, and
/// missions with waves, a miniboss and a boss with supports.
/// </summary>
public static class BattleFixture
{
    public const long Timestamp = 1_700_000_000_000;

    public static string Json
    {
        get
        {
            var world = JObject.Parse(FixtureWorld.Json);
            var battle = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Battle", "Fixtures", "battle-world.json")));
            world.Merge(battle);
            return world.ToString();
        }
    }

    public static WorldData Load() => WorldJson.Load(Json);

    /// <summary>The world with these statuses stacking, as a status does unless its definition limits it.</summary>
    public static WorldData LoadStacking(params string[] statusIds)
    {
        var world = JObject.Parse(Json);
        foreach (var id in statusIds)
        {
            ((JObject)world["statusEffects"]![id]!).Remove("maxStack");
        }

        return WorldJson.Load(world.ToString());
    }

    /// <summary>A profile owning one unit of each kind named, with ids from 1 in that order.</summary>
    public static UserData Owner(params (string Kind, int Level)[] units)
    {
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(Timestamp));
        for (var i = 0; i < units.Length; i++)
        {
            user.Units[i + 1] = new UnitInfo { Id = i + 1, PrototypeId = units[i].Kind, Level = units[i].Level, Star = 1 };
        }

        return user;
    }

    public static BattleSetup Story(WorldData world, string missionId, long timestamp = Timestamp) =>
        new BattleSetupFactory().CreateFromStoryMission(
            DateTimeOffset.FromUnixTimeMilliseconds(timestamp), world.storyMissions[missionId], Difficulty.Normal, false);

    /// <summary>A one-wave battle against exactly these enemies.</summary>
    public static BattleSetup Against(params (string Kind, int Level, EnemyType Type)[] enemies)
    {
        var setup = new BattleSetup(DateTimeOffset.FromUnixTimeMilliseconds(Timestamp)) { MissionId = "test", BattleType = BattleType.Story };
        setup.Waves.Add(new BattleWave(enemies.Select(e => new MissionSpawnDefinition(1, e.Level, e.Kind, 0, e.Type.ToString(), null))));
        return setup;
    }

    /// <summary>A battle ready to start, in a new game unless asked to follow the last one; auto-play on unless asked.</summary>
    public static BattleRun Prepare(
        WorldData world, UserData user, BattleSetup setup, bool autoPlay = true, Func<int, bool>? revive = null, bool newGame = true)
    {
        var context = newGame || !EngineContext.HasCurrent ? EngineContext.Create() : null;
        BattleManager.AutoPlay = autoPlay;
        var flow = new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world) { ReviveAnswer = revive ?? (_ => false) };
        return new BattleRun(context, new HeadlessBattle(flow));
    }
}

/// <summary>A battle with the context it runs in; disposing it ends both.</summary>
public sealed class BattleRun(EngineContext? context, HeadlessBattle battle) : IDisposable
{
    public HeadlessBattle Battle => battle;

    public BattleManager Manager => battle.Manager;

    public void Dispose()
    {
        battle.Dispose();
        context?.Dispose();
    }
}
