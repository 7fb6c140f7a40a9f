using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Campaign;

namespace PortKelm.Tools.Playtest.Hand;

/// <summary>How one job went at the first try: the crew as it stood, the outcome and what the crew had left.</summary>
internal sealed record JobTry(string MissionId, string Crew, bool Won, double HealthLeft, int Fallen, int Abilities);

/// <summary>
/// A new game played through the first district by a casual hand player with the starting crew and, when asked,
/// the first recruit, hired with the first contract once the first job is won, as the hiring lesson has it. The
/// tutorial fight is won on auto, as the mentor leads it. Each job is tried by hand; a lost one is tried again by
/// hand, and then on auto until it falls, so that the next job meets the crew a player has who got there.
/// </summary>
internal sealed class NewPlayerRun(WorldData world, int seed, bool withRecruit)
{
    private const int District = 1;
    private const int HandRetries = 2;
    private const int AutoRetries = 10;
    private const string FirstContract = "hiring_token_1_3";

    public List<JobTry> Play()
    {
        var start = new DateTimeOffset(2026, 1, 5, 8, 0, 0, TimeSpan.Zero).AddDays(seed * 3);
        using var game = new CampaignGame(world, start, seed);
        var team = game.User.Units.Keys.Order().ToList();
        var tries = new List<JobTry>();
        foreach (var mission in world.Tools.StoryMissionsOrdered.Where(m => m.Chapter < District))
        {
            WinOnAuto(game, mission, team);
        }

        foreach (var mission in world.Tools.StoryMissionsOrdered.Where(m => m.Chapter == District))
        {
            if (withRecruit && mission.Mission > 1 && team.Count < 4 && Hire(game) is { } recruit)
            {
                team.Add(recruit);
            }

            var first = Fight(game, mission, team, byHand: true, tries.Count);
            if (first is null)
            {
                break;
            }

            tries.Add(first);
            for (var retry = 0; !Won(game, mission) && retry < HandRetries; retry++)
            {
                Fight(game, mission, team, byHand: true, tries.Count + (100 * (retry + 1)));
            }

            if (!Won(game, mission))
            {
                WinOnAuto(game, mission, team);
            }
        }

        return tries;
    }

    private bool Won(CampaignGame game, StoryMissionDefinition mission) =>
        game.User.Progress.IsMissionCompleted(mission.MissionId, mission.Type, Difficulty.Normal, world);

    private void WinOnAuto(CampaignGame game, StoryMissionDefinition mission, List<int> team)
    {
        for (var attempt = 0; attempt < AutoRetries && !Won(game, mission); attempt++)
        {
            Fight(game, mission, team, byHand: false, 0);
        }
    }

    private static int? Hire(CampaignGame game)
    {
        var before = game.User.Units.Keys.ToHashSet();
        return game.User.Items.GetValueOrDefault(FirstContract) > 0 && game.Run(game.Actions.SummonUnitAsync(FirstContract)).Success
            ? game.User.Units.Keys.FirstOrDefault(id => !before.Contains(id))
            : null;
    }

    /// <summary>Fights the job once and hands in its record; null when it could not be started or ended.</summary>
    private JobTry? Fight(CampaignGame game, StoryMissionDefinition mission, List<int> team, bool byHand, int handSeed)
    {
        var cost = mission.Difficulties[(int)Difficulty.Normal].EnergyCost;
        for (var hours = 0; game.User.Energy < cost && hours < 24; hours++)
        {
            game.WaitUntil(game.Now.AddHours(1));
            game.Run(game.Actions.RefreshTimersAsync());
        }

        var started = game.Run(game.Actions.StartBattleAsync(mission.MissionId, mission.Type, team, Difficulty.Normal, MultiPlayOptions.NoMultiPlay));
        if (!started.Success || started.BattleSetup is null)
        {
            return null;
        }

        var crew = string.Join(",", team.Select(id => game.User.Units[id]).Select(u => $"{u.PrototypeId}:{u.Star}*{u.Level}"));
        BattleManager.AutoPlay = !byHand;
        using var battle = new HeadlessBattle(new ScriptedBattleFlow(started.BattleSetup, team, game.User, world)) { RecordEvents = false };
        using var hand = byHand ? new CasualHand(battle.Manager, (seed * 7919) + handSeed) : null;
        try
        {
            var record = battle.Play();
            var result = new JobTry(mission.MissionId, crew, record.victory, hand?.HealthLeft ?? 0, hand?.Fallen ?? 0, battle.AbilitiesRun);
            game.Run(game.Actions.FinishBattleAsync(mission.MissionId, record));
            return result;
        }
        catch (BattleStuckException)
        {
            return null;
        }
    }
}
