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

namespace PortKelm.Tools.Playtest.Battles;

/// <summary>
/// One seeded battle of random teams: the seed picks the player's team, the enemies, the start time, the speed and
/// the answer to the revive offer, so a seed always replays the same battle.
/// </summary>
internal sealed class BattleFuzz(WorldData world)
{
    private static readonly string[] Missions = ["bt_waves", "bt_boss", "bt_mix", "pve0201"];

    private static readonly EnemyType[] EnemyRoles = [EnemyType.Normal, EnemyType.Normal, EnemyType.Miniboss, EnemyType.Support];

    private readonly string[] kinds = [.. world.units.Values.Where(unit => unit.availableInGame && unit.baseStarGrade == 1).Select(unit => unit.id)];

    /// <summary>The fixture world with the battle additions, as shipped beside the tool.</summary>
    public static WorldData LoadFixtureWorld()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Battles");
        var world = JObject.Parse(File.ReadAllText(Path.Combine(folder, "world.json")));
        world.Merge(JObject.Parse(File.ReadAllText(Path.Combine(folder, "battle-world.json"))));
        return WorldJson.Load(world.ToString());
    }

    /// <summary>Plays the battle of the seed in a new game; returns the abilities it ran.</summary>
    public int Play(int seed)
    {
        using var context = EngineContext.Create();
        var random = new Random(seed);
        var timestamp = 1_600_000_000_000 + (seed * 7919L);
        var user = RandomTeam(random, timestamp);
        var setup = random.Next(3) == 0 ? RandomEnemies(random, timestamp) : RandomMission(random, timestamp);
        var revive = random.Next(3) == 0;
        var speed = (BattleSpeed)random.Next(3);
        BattleManager.AutoPlay = true;
        var flow = new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world) { ReviveAnswer = offer => revive && offer == 1 };
        using var battle = new HeadlessBattle(flow) { RecordEvents = Environment.GetEnvironmentVariable("BATTLE_EVENTS") == "1" };
        battle.Manager.SetBattleSpeed(speed);

        // A revive hands the team back to the player; this player switches auto-play on again at once.
        battle.Manager.AutoPlaySet += on => KeepPlaying(battle.Manager, on);
        battle.Play();
        return battle.AbilitiesRun;
    }

    private static void KeepPlaying(BattleManager manager, bool autoPlay)
    {
        if (!autoPlay && !manager.IsBattleOver)
        {
            manager.SetAutoPlay(true);
        }
    }

    private UserData RandomTeam(Random random, long timestamp)
    {
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(timestamp));
        var size = random.Next(1, 5);
        foreach (var (kind, index) in kinds.OrderBy(_ => random.Next()).Take(size).Select((kind, index) => (kind, index)))
        {
            user.Units[index + 1] = new UnitInfo { Id = index + 1, PrototypeId = kind, Level = random.Next(5, 21), Star = 1 };
        }

        return user;
    }

    private BattleSetup RandomMission(Random random, long timestamp)
    {
        var mission = world.storyMissions[Missions[random.Next(Missions.Length)]];
        var difficulty = (Difficulty)random.Next(mission.Difficulties.Count);
        return new BattleSetupFactory().CreateFromStoryMission(DateTimeOffset.FromUnixTimeMilliseconds(timestamp), mission, difficulty, false);
    }

    private BattleSetup RandomEnemies(Random random, long timestamp)
    {
        var setup = new BattleSetup(DateTimeOffset.FromUnixTimeMilliseconds(timestamp)) { MissionId = "fuzz", BattleType = BattleType.Story };
        var waves = random.Next(1, 4);
        for (var w = 0; w < waves; w++)
        {
            var spawns = Enumerable.Range(0, random.Next(1, 5)).Select(_ => new MissionSpawnDefinition(
                1, random.Next(3, 18), kinds[random.Next(kinds.Length)], 0, EnemyRoles[random.Next(EnemyRoles.Length)].ToString(), null));
            setup.Waves.Add(new BattleWave(spawns));
        }

        return setup;
    }
}
