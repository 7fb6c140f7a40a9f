/*
 * Opens a battle for a team on a story or dungeon mission. StartBattle checks the team, has the
 * factory build a setup, and lets PayForBattle charge for it. Only then is the setup stored in
 * LastBattleStarted, where FinishBattle looks for it, and only then are the team goals counted.
 * Rule violations come back as error codes, while missing options throw.
 */
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>
    /// Starts a battle: checks the team, builds the battle, stores the team and pays the energy (and, for a repeated
    /// battle, a multi-play token). Only a paid battle becomes the open battle that a finish settles.
    /// </summary>
    public static StartBattleResult StartBattle(
        IUserData user, WorldData world, IBattleSetupFactory factory, IGoalService goals, IAnalyticsTracker analytics,
        string missionId, BattleType battleType, List<int> team, Difficulty difficulty, MultiPlayOptions? multiplayOptions)
    {
        // Works on a copy, because user.Team is cleared further down; if the caller passed that
        // very list, the line-up would be emptied along with it.
        var lineUp = team.ToList();
        if (!UserActionLogicTools.IsValidTeamComposition(user, lineUp))
        {
            return RuleResults.Refuse<StartBattleResult>(ErrorCodeResult.INVALID_TEAM);
        }

        // Thrown before the profile is touched. An invalid team is reported first, even when the
        // options are missing too.
        var options = multiplayOptions ?? throw new ArgumentNullException(nameof(multiplayOptions), "Missing multiplay options");
        var now = user.VolatileData.CurrentTime;
        BattleSetup setup;
        if (battleType.IsMainStory())
        {
            setup = factory.CreateFromStoryMission(now, world.storyMissions[missionId], difficulty, generateForUI: false);
            setup.WorldVersion = world.version;
            // The line-up is saved before payment, so it is kept even when the battle is then
            // refused for lack of energy or tokens.
            user.Team.Clear();
            user.Team.AddRange(lineUp);
        }
        else
        {
            // First throws when this dungeon has no mission with the given id; that case does not
            // become an error code.
            var mission = world.dungeons[battleType].Missions.First(m => m.MissionId == missionId);
            if (!IsDungeonOpen(user, mission.Type, now))
            {
                return RuleResults.Refuse<StartBattleResult>(ErrorCodeResult.BATTLE_IS_EXPIRED);
            }

            setup = factory.CreateFromDungeonMission(now, mission);
            user.SideTeams[battleType] = [.. lineUp];
        }

        // Must be set before PayForBattle, which reads RunInMultiPlayMode from the setup to choose
        // the kind of payment.
        setup.MultiplayBattleOptions = options;
        user.CurrentMissionId = setup.MissionId;
        var refusal = PayForBattle(user, goals, setup);
        // No code means the battle is paid. On a refusal LastBattleStarted keeps its earlier value
        // and no goal is counted.
        if (refusal is { } code)
        {
            return RuleResults.Refuse<StartBattleResult>(code);
        }

        user.LastBattleStarted = setup;
        analytics.TrackLevelStart(missionId);
        CountTeamGoals(user, world, goals, lineUp);
        RefreshTimers(user, world, goals);
        var result = RuleResults.Ok<StartBattleResult>();
        result.BattleSetup = setup;
        return result;
    }

    /// <summary>The universal dungeon and the hunts are always open; a colour dungeon in its turn or with a key.</summary>
    private static bool IsDungeonOpen(IUserData user, BattleType dungeon, DateTimeOffset now)
    {
        // A held key decides before the rotation is read, so the rotation lookup below only runs
        // for a colour dungeon without a key.
        if (!dungeon.IsAwakeningDungeon() || dungeon == BattleType.AwakeningUniversal || user.HasDungeonUnlockKey(dungeon))
        {
            return true;
        }

        return UserActionLogicTools.IsOpenNow(user.GetCurrentDungeonRotations().First(), dungeon, now);
    }

    /// <summary>
    /// Returns null once paid, otherwise the reason. Both payment methods check before they deduct,
    /// so a returned code means nothing was taken. In multi-play mode one check covers the whole
    /// cost, so every refusal there is reported as NOT_ENOUGH_TOKENS.
    /// </summary>
    private static ErrorCodeResult? PayForBattle(IUserData user, IGoalService goals, BattleSetup setup)
    {
        if (setup.MultiplayBattleOptions.RunInMultiPlayMode)
        {
            return UserActionLogicTools.TryPayMultiplayMissionEnergyAndToken(user, goals, setup) ? null : ErrorCodeResult.NOT_ENOUGH_TOKENS;
        }

        return UserActionLogicTools.TryPayMissionEnergy(user, goals, setup) ? null : ErrorCodeResult.NOT_ENOUGH_CURRENCY;
    }

    /// <summary>A team of one family, or of one trait, counts towards the matching goal.</summary>
    private static void CountTeamGoals(IUserData user, WorldData world, IGoalService goals, List<int> lineUp)
    {
        // Empty slots are dropped first, since they have no entry in user.Units to look up.
        var members = lineUp.Where(id => id != WorldData.NO_UNIT_ID)
            .Select(id => world.units[user.Units[id].PrototypeId])
            .ToList();
        // A count of exactly 1 also guarantees that members[0] exists. A lone unit meets both
        // conditions and raises both goals; four units of one family with two traits raise only
        // the family goal.
        if (members.Select(unit => unit.family).Distinct().Count() == 1)
        {
            goals.TriggerGoalAddOne(members[0].family.FamilyToOnlyGoalEventName());
        }

        if (members.Select(unit => unit.trait).Distinct().Count() == 1)
        {
            goals.TriggerGoalAddOne(members[0].trait.TraitToOnlyGoalEventName());
        }
    }
}
