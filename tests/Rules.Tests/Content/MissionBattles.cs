using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Tests.Content;

/// <summary>
/// Plays the game's missions on auto-play with a crew as strong as the mission's enemies. The crew changes from
/// mission to mission so that, over all of them, every hireable unit fights.
/// </summary>
public sealed class MissionBattles(WorldData world)
{
    public const long Timestamp = 1_750_000_000_000;

    private readonly string[] hireable = [.. world.units.Values.Where(u => u.canDrop).Select(u => u.id)];

    /// <summary>Every story mission on every difficulty, then every dungeon mission, each with a crew number.</summary>
    public IEnumerable<(string Name, BattleSetup Setup)> All()
    {
        var factory = new BattleSetupFactory();
        var time = DateTimeOffset.FromUnixTimeMilliseconds(Timestamp);
        foreach (var mission in world.Tools.StoryMissionsOrdered)
        {
            for (var d = 0; d < mission.Difficulties.Count; d++)
            {
                yield return ($"{mission.MissionId} {(Difficulty)d}", factory.CreateFromStoryMission(time, mission, (Difficulty)d, false));
            }
        }

        foreach (var mission in world.dungeons.Values.SelectMany(d => d.Missions))
        {
            yield return (mission.MissionId, factory.CreateFromDungeonMission(time, mission));
        }
    }

    /// <summary>Plays one battle to its end; the battle fails on an error, a hang or a turn limit.</summary>
    public BattleRecord Play(BattleSetup setup, int crew)
    {
        using var context = EngineContext.Create();
        var user = Crew(setup, crew);
        BattleManager.AutoPlay = true;
        var flow = new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world);
        using var battle = new HeadlessBattle(flow);
        battle.Manager.AutoPlaySet += on =>
        {
            if (!on && !battle.Manager.IsBattleOver)
            {
                battle.Manager.SetAutoPlay(true);
            }
        };
        return battle.Play();
    }

    private UserData Crew(BattleSetup setup, int crew)
    {
        var spawns = setup.Waves.SelectMany(w => w.Units).ToList();
        var stars = spawns.Max(s => s.Stars);
        var level = (int)spawns.Average(s => s.Level);
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(Timestamp));
        for (var i = 0; i < 4; i++)
        {
            var kind = world.units[hireable[((crew * 4) + i) % hireable.Length]];
            var star = Math.Max(kind.baseStarGrade, stars);
            user.Units[i + 1] = new UnitInfo { Id = i + 1, PrototypeId = kind.id, Level = Math.Max(1, level), Star = star };
        }

        return user;
    }
}
