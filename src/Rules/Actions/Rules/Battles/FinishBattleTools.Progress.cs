/*
 * Settles what follows from a battle's outcome: recorded progress, unit experience, goal events
 * and whether a repeated run goes on. Each public method fetches the open battle from the profile
 * through OpenBattle, which throws when none was started, and those with a result write into the
 * caller's FinishBattleResult. UnitXpReward has to run before HandleMultiPlayStuff, which needs
 * its allUnitsMaxed answer. ProgressUpdateOnVictory branches into a story or a dungeon recorder
 * and then raises the goals common to both.
 */
using PortKelm.Core.Logging;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class FinishBattleTools
{
    /// <summary>Records the win: the player's win bonus, the mission's result and the story or dungeon goals.</summary>
    public static void ProgressUpdateOnVictory(IUserData user, WorldData world, IGoalService goals, FinishBattleResult result, BattleRecord record)
    {
        // RewardItemsOnVictory has to come before this method: it asks the progress whether the
        // mission was already completed to choose the first-time reward, and it overwrites
        // LevelUp, which would lose a rise noted here.
        var setup = OpenBattle(user);
        var winBonus = world.playerLevels.WinBonus;
        result.UserXp += winBonus;
        UserActionLogicTools.AddUserXp(user, world, goals, winBonus, out var levelUp);
        // The flag is merged, so a level rise noted earlier in the settlement survives when the
        // win bonus brings none.
        result.LevelUp |= levelUp;
        if (setup.BattleType == BattleType.AwakeningUniversal)
        {
            goals.TriggerGoal(GoalEventName.beat_uniboss, GoalEventMode.Add, record.kills.Count(kill => kill.enemyType == EnemyType.Boss));
        }

        if (setup.BattleType.IsMainStory())
        {
            RecordStoryWin(user, world, goals, setup.MissionId, setup.Difficulty, record);
        }
        else
        {
            RecordDungeonWin(user, goals, setup.MissionId, setup.BattleType, record);
        }

        goals.TriggerGoal(GoalEventName.beat_mission, setup.MissionId);
        // These come on top of beat_mission: a hard win raises two events, a normal win just the
        // one.
        if (setup.Difficulty == Difficulty.Hard)
        {
            goals.TriggerGoal(GoalEventName.beat_mission_hard, setup.MissionId);
        }
        else if (setup.Difficulty == Difficulty.Hell)
        {
            goals.TriggerGoal(GoalEventName.beat_mission_hell, setup.MissionId);
        }

        if (record.teamCasualties.Count == 0)
        {
            goals.TriggerGoalAddOne(GoalEventName.survive);
        }
    }

    /// <summary>Shares the mission's experience among the team's units; reports whether every unit is at its top level.</summary>
    public static void UnitXpReward(IUserData user, IUnitCalculator calc, IGoalService goals, FinishBattleResult result, int missionXp, out bool allUnitsMaxed)
    {
        var setup = OpenBattle(user);
        // Story battles are fought by the main team, other battles by the side team kept for that
        // battle type.
        var team = setup.BattleType.IsMainStory() ? user.Team : user.Tools.GetSideTeam(setup.BattleType);
        var slots = team.Take(WorldData.MAX_BATTLE_POSITIONS).ToList();
        // Empty slots do not count, so the experience is split among the units present and not by
        // four.
        var members = slots.Count(id => id != WorldData.NO_UNIT_ID);
        var booster = user.IsXpBoosterActive();
        result.RealUnitXp = [0, 0, 0, 0];
        allUnitsMaxed = true;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] == WorldData.NO_UNIT_ID)
            {
                // The slot's entry in RealUnitXp stays 0, which keeps the list's positions in line
                // with the team's.
                continue;
            }

            var unit = user.Units[slots[slot]];
            // Integer division drops the remainder: 100 among 3 units offers 33 to each. The
            // divisor is at least 1 here, since this slot is occupied. The list records what AddXp
            // returns, not the share offered.
            result.RealUnitXp[slot] = UserActionLogicTools.AddXp(calc, goals, unit, missionXp / members, booster);
            // Checked after the experience is added, so a unit that reaches its top level in this
            // battle already counts as maxed.
            allUnitsMaxed &= unit.Level == calc.MaxLevel(unit);
        }

        // A team with no units would otherwise leave the flag at its starting value of true.
        allUnitsMaxed &= members > 0;
    }

    /// <summary>The goal events of every finished battle, won or lost.</summary>
    public static void HandleGoals(IUserData user, WorldData world, IGoalService goals, BattleRecord record)
    {
        var setup = OpenBattle(user);
        goals.TriggerGoal(GoalEventName.kill_enemy, GoalEventMode.Add, record.kills.Count);
        goals.TriggerGoal(GoalEventName.beat_boss, GoalEventMode.Add, record.kills.Count(kill => kill.enemyType == EnemyType.Boss));
        // One event goes out per enemy family met: three kills in one family and two in another
        // raise two events, with 3 and 2.
        foreach (var family in record.kills.GroupBy(kill => world.units[kill.prototypeId].family))
        {
            goals.TriggerGoal(family.Key.FamilyToKillGoalEventName(), GoalEventMode.Add, family.Count());
        }

        goals.TriggerGoalAddOne(GoalEventName.play_battle);
        goals.TriggerGoal(GoalEventName.deal_dmg, GoalEventMode.Add, record.dmgDealt);
        // The same damage is sent twice: with Add for the running total above, with Set here for
        // the single-battle goal.
        goals.TriggerGoal(GoalEventName.deal_dmg_1battle, GoalEventMode.Set, record.dmgDealt);
        // Story and boss battles share one event. Types not listed, such as UnitHunt and GearHunt,
        // give null and raise no damage event of their own.
        GoalEventName? damageEvent = setup.BattleType switch
        {
            BattleType.Story or BattleType.StoryBoss => GoalEventName.deal_dmg_story,
            BattleType.AwakeningUniversal => GoalEventName.deal_dmg_uni_dng,
            BattleType.AwakeningRed => GoalEventName.deal_dmg_red_dng,
            BattleType.AwakeningBlue => GoalEventName.deal_dmg_blue_dng,
            BattleType.AwakeningYellow => GoalEventName.deal_dmg_yel_dng,
            BattleType.AwakeningLight => GoalEventName.deal_dmg_lght_dng,
            BattleType.AwakeningDark => GoalEventName.deal_dmg_dark_dng,
            _ => null,
        };
        if (damageEvent is { } dungeonDamage)
        {
            goals.TriggerGoal(dungeonDamage, GoalEventMode.Add, record.dmgDealt);
        }
    }

    /// <summary>
    /// Decides whether a repeated run goes on. With automatic refills a run short of energy buys a refill, even
    /// when the run will stop for another reason.
    /// </summary>
    public static void HandleMultiPlayStuff(
        IUserData user, WorldData world, IGoalService goals, IAnalyticsTracker analytics, FinishBattleResult result, bool allUnitsMaxed, bool victory)
    {
        var setup = OpenBattle(user);
        var options = setup.MultiplayBattleOptions;
        result.CanStartMultiplayBattle = false;
        if (!options.RunInMultiPlayMode)
        {
            return;
        }

        // A lost battle stops the run unless ContinueIfLose is set, and a fully maxed team stops
        // it unless ContinueIfAllMaxLevel is set. Both conditions must hold to go on.
        var mayContinue = (victory || options.ContinueIfLose) && (!allUnitsMaxed || options.ContinueIfAllMaxLevel);
        // The refill has to come before the resource check below, which then sees the restored
        // energy. The payment's answer is not read: if it is refused, that check decides on the
        // energy the player still has.
        if (options.AutomaticallyRestoreEnergy && user.Energy < setup.EnergyCost)
        {
            UserActionLogic.PayAction(user, world, goals, analytics, PaymentReason.RefillEnergy);
        }

        result.CanStartMultiplayBattle = mayContinue && user.HasResourcesForMultiPlayBattle(setup);
    }

    private static void RecordStoryWin(IUserData user, WorldData world, IGoalService goals, string missionId, Difficulty difficulty, BattleRecord record)
    {
        var chapter = world.storyMissions[missionId].Chapter;
        // Read before the result is saved. Comparing it with the state afterwards makes
        // chapter_finish fire on the win that completes the chapter and not on later replays.
        var wasComplete = user.Progress.IsChapterCompleted(chapter, difficulty, world);
        user.Progress.SaveStoryMissionResult(new MissionResult(record.duration), missionId, difficulty, world);
        goals.TriggerGoalAddOne(GoalEventName.win_story);
        var completedNow = !wasComplete && user.Progress.IsChapterCompleted(chapter, difficulty, world);
        // Chapters up to and including the first tutorial mission's raise no chapter_finish.
        if (completedNow && chapter > world.Tools.FirstTutorialMission.Chapter)
        {
            goals.TriggerGoalAddOne(GoalEventName.chapter_finish);
        }

        // Each difficulty has its own city control goal. The percentage is sent with Set, and it
        // is computed after the save so that it includes this win.
        var cityControl = difficulty switch
        {
            Difficulty.Normal => GoalEventName.city_control_normal,
            Difficulty.Hard => GoalEventName.city_control_hard,
            Difficulty.Hell => GoalEventName.city_control_hell,
            _ => throw new ArgumentException($"Unknown difficulty '{difficulty}'", nameof(difficulty)),
        };
        goals.TriggerGoal(cityControl, GoalEventMode.Set, user.Progress.CityControlPercentage(world, difficulty));
    }

    private static void RecordDungeonWin(IUserData user, IGoalService goals, string missionId, BattleType dungeon, BattleRecord record)
    {
        user.Progress.SaveDungeonMissionResult(new MissionResult(record.duration), missionId, dungeon);
        if (dungeon.IsAwakeningDungeon())
        {
            goals.TriggerGoalAddOne(GoalEventName.win_casino);
        }
        else if (dungeon is BattleType.UnitHunt or BattleType.GearHunt)
        {
            goals.TriggerGoalAddOne(GoalEventName.win_hideout);
        }
        else
        {
            // An unexpected type is only logged; its result is already saved and it still counts
            // as a side mission below.
            Dbg.Get().LogWarning($"Unknown battle type {dungeon}");
        }

        goals.TriggerGoalAddOne(GoalEventName.win_side_mission);
    }
}
