using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Campaign;

namespace PortKelm.Tools.Playtest.Pace;

/// <summary>
/// A new game's starting crew, as the world hands it out and never fed, fights the first story missions of the
/// first district on auto; tells the levels its one-star units gain in each fight (the least of them).
/// </summary>
internal static class FirstFights
{
    private const int Fights = 3;
    private const int TeamSize = 4;

    public static IReadOnlyList<int> LevelsGained(WorldData world, int seed)
    {
        var start = new DateTimeOffset(2026, 1, 5, 8, 0, 0, TimeSpan.Zero).AddDays(seed * 3);
        using var game = new CampaignGame(world, start, seed);
        var team = game.User.Units.Values.OrderBy(u => u.Id).Take(TeamSize).Select(u => u.Id).ToList();
        var followed = team.Where(id => game.User.Units[id] is { Star: 1, Level: 1 }).ToList();
        var missions = world.Tools.StoryMissionsOrdered.Where(m => m.Chapter == 1 && m.Type == BattleType.Story).Take(Fights);
        var gains = new List<int>();
        foreach (var mission in missions)
        {
            var before = followed.ToDictionary(id => id, id => game.User.Units[id].Level);
            var started = game.Run(game.Actions.StartBattleAsync(mission.MissionId, mission.Type, team, Difficulty.Normal, MultiPlayOptions.NoMultiPlay));
            if (!started.Success || started.BattleSetup is null)
            {
                break;
            }

            BattleManager.AutoPlay = true;
            using var battle = new HeadlessBattle(new ScriptedBattleFlow(started.BattleSetup, team, game.User, world)) { RecordEvents = false };
            game.Run(game.Actions.FinishBattleAsync(mission.MissionId, battle.Play()));
            gains.Add(followed.Count == 0 ? 0 : followed.Min(id => game.User.Units[id].Level - before[id]));
        }

        return gains;
    }
}
