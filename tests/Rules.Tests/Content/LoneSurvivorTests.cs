using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Tests.Content;

/// <summary>
/// The battles have no turn limit, so the last two standing must always settle it: a kit that heals, shields or
/// drains faster than its lone opponent can hurt it leaves a player watching forever. (Slows that pile up until a
/// unit never moves again are ruled out by the content check.)
/// </summary>
public class LoneSurvivorTests
{
    private const int Draws = 3;

    [Fact]
    public void A_lone_tank_wears_down_a_lone_healer()
    {
        // She could hand her own heal back at once, and healed faster than a shielded tank could hurt her.
        const string player = "bik_10", enemy = "zrv_14";
        const int star = 4;
        var world = BuiltContent.Load();
        var level = world.stats.maxLevel[star - 1];
        for (var draw = 0; draw < Draws; draw++)
        {
            using var context = EngineContext.Create();
            var time = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000 + (draw * 7919L));
            var user = new UserData(time);
            user.Units[1] = new UnitInfo { Id = 1, PrototypeId = player, Level = level, Star = star };
            var setup = new BattleSetup(time) { MissionId = "duel", BattleType = BattleType.Story };
            setup.Waves.Add(new BattleWave([new MissionSpawnDefinition(star, level, enemy, 0, nameof(EnemyType.Normal), null)]));
            BattleManager.AutoPlay = true;
            var flow = new ScriptedBattleFlow(setup, [1], user, world) { ReviveAnswer = _ => false };
            using var battle = new HeadlessBattle(flow) { RecordEvents = false, TurnLimit = 600 };
            battle.Manager.AutoPlaySet += on =>
            {
                if (!on && !battle.Manager.IsBattleOver)
                {
                    battle.Manager.SetAutoPlay(true);
                }
            };

            battle.Play();
        }
    }
}
