using PortKelm.Core.Bus;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Screens.TestUser;

/// <summary>
/// Developer shortcuts for a test profile (one whose profile file sets "Test": true; no screen sets it): win the
/// next story mission at once, and skip the dungeons' waiting time.
/// </summary>
public static class TestUserTools
{
    public const string DungeonSkipRefusal = "Ha! No!\nSorry this cheat is not working now";

    /// <summary>Raised after the mission-complete tool, so that the game-mode panel shows the new state.</summary>
    public static event Action? MissionCompleted;

    /// <summary>The first unlocked story mission, Normal before Hard before Hell; with none, the last one cleared, on Hell.</summary>
    public static (StoryMissionDefinition Mission, Difficulty Difficulty)? NextMissionCheat(IUserData user, WorldData world)
    {
        string? lastCleared = null;
        foreach (var difficulty in new[] { Difficulty.Normal, Difficulty.Hard, Difficulty.Hell })
        {
            foreach (var chapter in world.chapters.Order())
            {
                foreach (var (missionId, availability) in user.Progress.GetStoryAvailability(chapter, difficulty, world))
                {
                    if (availability == UserProgress.Availability.Unlocked)
                    {
                        return (world.storyMissions[missionId], difficulty);
                    }

                    if (availability == UserProgress.Availability.Cleared)
                    {
                        lastCleared = missionId;
                    }
                }
            }
        }

        return lastCleared is null ? null : (world.storyMissions[lastCleared], Difficulty.Hell);
    }

    /// <summary>Starts the next story mission with the team and wins it with every enemy of its waves killed.</summary>
    public static async Task CompleteMissionCheat(IUserData user, WorldData world)
    {
        if (NextMissionCheat(user, world) is not var (mission, difficulty))
        {
            return;
        }

        var actions = ServiceLocator.GetService<IUserActions>();

        // The start rule empties the profile's team and refills it from the party, so the party is a copy.
        List<int> party = user.Team.Count > 0 ? [.. user.Team] : [.. user.Units.Keys.Take(WorldData.MAX_BATTLE_POSITIONS)];
        var start = await actions.StartBattleAsync(mission.MissionId, mission.Type, party, difficulty, MultiPlayOptions.NoMultiPlay);
        if (!start.Success || start.BattleSetup is not { } setup)
        {
            return;
        }

        var record = new BattleRecord(setup, isUnfinishedBattle: false) { victory = true };
        foreach (var spawn in (user.LastBattleStarted ?? setup).Waves.SelectMany(w => w.Units))
        {
            record.kills.Add(new BattleRecord.Kill(-1, spawn.Unit, spawn.Level, spawn.EnemyType));
        }

        await actions.FinishBattleAsync(mission.MissionId, record);
        MissionCompleted?.Invoke();
    }

    /// <summary>The user panel's time skip: every colour dungeon's wait ends now, and the dungeons look again.</summary>
    public static Task TimeSkipCheat(IUserData user)
    {
        ExpireDungeonTimers(user);
        return Task.CompletedTask;
    }

    /// <summary>The map's time skip: it says it is not working, then skips all the same.</summary>
    public static void DungeonTimeSkipCheat(IUserData user)
    {
        Dbg.Get().LogError(DungeonSkipRefusal);
        ExpireDungeonTimers(user);
    }

    private static void ExpireDungeonTimers(IUserData user)
    {
        foreach (var dungeon in WorldData.ALL_DUNGEONS)
        {
            if (user.TimedItems.TryGetValue(dungeon.ToString(), out var timer))
            {
                // A timer ending this very millisecond still runs, so the key is ended just before now: the
                // redraw that follows must already find the vault shut.
                timer.ExpireNow();
                timer.SkipCheat(TimeSpan.FromMilliseconds(1));
            }
        }

        Signals.Get<SelectedNextDungeonSignal>().Dispatch();
    }
}
