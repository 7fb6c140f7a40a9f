/*
 * Plays the opening of a new campaign without a display and measures how fast one weak unit
 * levels. LevelsGained spends the starting contracts, picks the unit and its team, then starts,
 * plays and finishes each mission in turn. The same game is used throughout, so levels from one
 * fight carry into the next.
 */
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Campaign;

namespace PortKelm.Tools.Playtest.Pace;

/// <summary>
/// A new game hires with the contracts it starts with; a one-star gangster of the start, never fed, fights the
/// first story missions of the first district on auto beside the three strongest others. Tells the levels it
/// gains in each fight.
/// </summary>
internal static class FirstFights
{
    private const int Fights = 3;
    private const int TeamSize = 4;

    public static IReadOnlyList<int> LevelsGained(WorldData world, int seed)
    {
        // The seed also moves the start date, three days per step: seed 2 begins on 11 January.
        var start = new DateTimeOffset(2026, 1, 5, 8, 0, 0, TimeSpan.Zero).AddDays(seed * 3);
        using var game = new CampaignGame(world, start, seed);
        HireWithEveryContract(game);
        // The lowest id wins among equals, which keeps the choice the same for a given seed.
        var rookie = game.User.Units.Values.Where(u => u is { Star: 1, Level: 1 }).OrderBy(u => u.Id).FirstOrDefault();
        if (rookie is null)
        {
            // An empty list means that no one-star unit at level 1 was hired.
            return [];
        }

        var others = game.User.Units.Values.Where(u => u.Id != rookie.Id).OrderByDescending(u => u.Star).ThenBy(u => u.Id).Take(TeamSize - 1);
        var team = others.Select(u => u.Id).Prepend(rookie.Id).ToList();
        var missions = world.Tools.StoryMissionsOrdered.Where(m => m.Chapter == 1 && m.Type == BattleType.Story).Take(Fights);
        var gains = new List<int>();
        foreach (var mission in missions)
        {
            var before = game.User.Units[rookie.Id].Level;
            var started = game.Run(game.Actions.StartBattleAsync(mission.MissionId, mission.Type, team, Difficulty.Normal, MultiPlayOptions.NoMultiPlay));
            if (!started.Success || started.BattleSetup is null)
            {
                // A refused start ends the series, so the list can hold fewer than three gains.
                break;
            }

            BattleManager.AutoPlay = true;
            using var battle = new HeadlessBattle(new ScriptedBattleFlow(started.BattleSetup, team, game.User, world)) { RecordEvents = false };
            game.Run(game.Actions.FinishBattleAsync(mission.MissionId, battle.Play()));
            // The level is read again by id after FinishBattleAsync has booked the result; going
            // from 1 to 3 adds 2. Lost fights are listed too.
            gains.Add(game.User.Units[rookie.Id].Level - before);
        }

        return gains;
    }

    private static void HireWithEveryContract(CampaignGame game)
    {
        // The list of tokens is fixed before hiring begins, as hiring changes the items it is
        // filtered by.
        foreach (var token in game.World.summons.Keys.Where(t => game.User.Items.GetValueOrDefault(t) > 0).ToList())
        {
            // Hiring happens in the condition itself. A refused hire ends the loop even if
            // contracts of that kind are left.
            while (game.User.Items.GetValueOrDefault(token) > 0 && game.Run(game.Actions.SummonUnitAsync(token)).Success)
            {
            }
        }
    }
}
