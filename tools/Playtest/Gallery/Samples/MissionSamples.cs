/*
 * Builds the property sets for the mission list, team set-up, mission end and reward dialogs out
 * of the current session's world data and profile. Battles are set up from real story missions,
 * while their results are written by hand, and SampleMissionEnd stands in for a finished battle.
 * For makes the states of an area together, so a session with a user must exist by then. Stage
 * belongs between showing a mission end and saving its picture: it runs the reveal and, for the
 * claim, shows the dialog a second time. Crew makes sure there is a team to show.
 */
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Map.Missions.End;
using PortKelm.Game.Map.Missions.List;
using PortKelm.Game.Map.Missions.MultiPlay;
using PortKelm.Game.Map.Missions.Rewards;
using PortKelm.Game.Map.Missions.Team;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the mission list, team set-up, mission end and reward dialogs.</summary>
internal static class MissionSamples
{
    /// <summary>The pictures of an area of this feature, or null when the area is not one of its own.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        MissionSelectionController.AreaId =>
        [
            ("", new MissionSelectionController.Properties { BattleType = BattleType.Story, DistrictId = 1, Difficulty = Difficulty.Normal }),
            ("hard", new MissionSelectionController.Properties { BattleType = BattleType.Story, DistrictId = 2, Difficulty = Difficulty.Hard }),
            ("dungeon", new MissionSelectionController.Properties { BattleType = BattleType.UnitHunt }),
        ],
        PreBattleDialogController.AreaId =>
        [
            ("", Prebattle(chapter: 1, mission: 2)),
            ("boss", Prebattle(chapter: 1, mission: 7)),
            ("tutorial", Prebattle(chapter: 0, mission: 1)),
        ],
        MultiPlayOptionsDialog.AreaId => [("", new MultiPlayOptionsDialog.Properties { Options = new MultiPlayOptions(true), StartAction = _ => Task.CompletedTask })],
        MissionEndDialogController.AreaId =>
        [
            ("", new SampleMissionEnd(Setup(1, 3), victory: true, Result(350, 12, ItemType.SummonToken, "hiring_token_red"))),
            ("defeat", new SampleMissionEnd(Setup(1, 4), victory: false, Result(0, 0, ItemType.Undefined, null))),
            ("lone", new SampleMissionEnd(Setup(1, 4), victory: false, Result(0, 0, ItemType.Undefined, null), team: [Team[0], 0, 0, 0])),
            ("claim", ClaimSample),
        ],
        MultiPlaySummaryDialog.AreaId => [("", Summary())],
        RewardDialog.AreaId =>
        [
            ("", new RewardDetailProperties { RewardType = GoalRewardType.item_id, Id = "hiring_token_red", Amount = 2 }),
            ("unit", new RewardDetailProperties { RewardType = GoalRewardType.unit, Id = World.units.Keys.First(k => World.units[k].baseStarGrade == 4) }),
            ("currency", new RewardDetailProperties { RewardType = GoalRewardType.player_XP, Amount = 500 }),
            ("gear", new RewardDetailProperties { RewardType = GoalRewardType.gear, Id = World.gearSets.Keys.First() }),
        ],
        RewardListDialog.AreaId =>
        [
            ("", new RewardListDialog.Properties
            {
                RewardTitle = "The Docks, every job won",
                PoolAmount = 1,
                Rewards =
                [
                    new RewardDetailProperties { RewardType = GoalRewardType.HC, Amount = 50 },
                    new RewardDetailProperties { RewardType = GoalRewardType.item_id, Id = "hiring_token_3_5", Amount = 1 },
                    new RewardDetailProperties { RewardType = GoalRewardType.gear, Id = World.staticGear.Keys.First(), Amount = 0 },
                    new RewardDetailProperties { RewardType = GoalRewardType.SC, Amount = 5_000 },
                ],
            }),
        ],
        _ => null,
    };

    /// <summary>
    /// Lets the mission end play its whole reveal before its picture is taken. The claim is shown again on a
    /// profile that holds the boss's district, as a first win over it leaves it, and the profile is put back after.
    /// </summary>
    public static void Stage(string id, string state, UIManager ui, HeadlessRunner runner)
    {
        // Other areas need no extra time, so the call can be made for any picture.
        if (id != MissionEndDialogController.AreaId)
        {
            return;
        }

        // A reveal runs to its end before anything hides the dialog.
        runner.RunFor(5);
        // The remaining states are complete once their reveal has run; only the claim needs a
        // changed profile.
        if (state != "claim")
        {
            return;
        }

        // Starts the chapter with an empty normal-difficulty record, which the loop below fills
        // through the same object.
        var records = SessionAsync.Current!.User!.Progress.Story[ClaimChapter] = new() { [Difficulty.Normal] = new() };
        // Each mission of the chapter gets a result, so the district counts as fully played and
        // not just its last mission.
        foreach (var mission in World.Tools.ChapterMissionTable[ClaimChapter])
        {
            records[Difficulty.Normal].Records[mission.MissionId] = new Rules.Data.Progress.MissionResult(95);
        }

        // The dialog is hidden at once and shown anew so that it opens on the changed progress;
        // the first show came before the records existed.
        ui.Hide(id, immediately: true);
        ui.Show(id, ClaimSample);
        runner.RunFor(5);
        // Removed only after the second reveal has run, so the district is held while the dialog
        // plays and the entry does not linger for later pictures.
        SessionAsync.Current!.User!.Progress.Story.Remove(ClaimChapter);
    }

    private const int ClaimChapter = 1;

    private static Rules.Data.World.WorldData World => SessionAsync.Current!.World!;

    /// <summary>
    /// Made on first use and then kept, so the state listed in For and the second show in Stage use
    /// the same object. Missions are counted from 1, so the chapter's mission count picks its last
    /// one.
    /// </summary>
    private static SampleMissionEnd ClaimSample => field ??= new SampleMissionEnd(
        Setup(ClaimChapter, World.Tools.ChapterMissionTable[ClaimChapter].Count),
        victory: true,
        Result(1_200, 30, ItemType.SummonToken, "hiring_token_3_5"));

    /// <summary>
    /// A copy of at most four ids, so later changes to the profile's team do not reach whoever
    /// holds it.
    /// </summary>
    private static IReadOnlyList<int> Team => [.. Crew().Take(4)];

    // The lived-in profile may own nobody yet: four gangsters join it, and three of its units make the team.
    private static List<int> Crew()
    {
        // Works on the session's own profile, and a second call changes nothing once there are
        // units and a team with a known member.
        var user = SessionAsync.Current!.User!;
        if (user.Units.Count == 0)
        {
            // Only kinds that have awakening data are taken.
            var kinds = World.units.Values.Where(u => World.awakening.ContainsKey(u.id)).Take(4).ToList();
            foreach (var (kind, i) in kinds.Select((k, i) => (k, i + 1)))
            {
                // Ids run from 1 to 4, which leaves 0 free for an empty place in the team. Levels
                // rise by four: 7, 11, 15 and 19.
                user.Units[i] = new Rules.Data.Units.UnitInfo { Id = i, PrototypeId = kind.id, Star = kind.baseStarGrade, Level = 3 + (4 * i) };
            }
        }

        // One owned member is enough to keep the team as it is. A team of unknown ids or zeros is
        // rebuilt.
        if (!user.Team.Any(user.Units.ContainsKey))
        {
            user.Team.Clear();
            // The first three units and an empty fourth place, so the new gang gives 1, 2, 3, 0.
            user.Team.AddRange([.. user.Units.Keys.Take(3), 0]);
        }

        // This is the profile's live list, not a copy; callers should not change it.
        return user.Team;
    }

    /// <summary>
    /// Mission numbers start at 1 and list positions at 0, so mission 7 is read from index 6. A
    /// number outside the chapter throws.
    /// </summary>
    private static StoryMissionDefinition Mission(int chapter, int mission) => World.Tools.ChapterMissionTable[chapter][mission - 1];

    private static BattleSetup Setup(int chapter, int mission) =>
        new BattleSetupFactory().CreateFromStoryMission(Clock.UtcNow, Mission(chapter, mission), Difficulty.Normal, generateForUI: true);

    private static PreBattleDialogController.Properties Prebattle(int chapter, int mission)
    {
        // Called for its effect: the profile must have units and a team before the team set-up
        // dialog is shown.
        Crew();
        return new() { Mission = Setup(chapter, mission), Difficulty = Difficulty.Normal };
    }

    /// <summary>
    /// A null item means no reward: the amount becomes 0 and the reward flag false. With an item,
    /// exactly one is given. The unit XP has four entries, one for each place in the team.
    /// </summary>
    private static FinishBattleResult Result(int sc, int hc, ItemType type, string? item) => new()
    {
        Sc = sc,
        Hc = hc,
        RewardType = type,
        RewardItemId = item,
        RewardItemAmount = item is null ? 0 : 1,
        HasReward = item is not null,
        UserXp = 40,
        RealUnitXp = [120, 0, 300, 80],
    };

    /// <summary>
    /// Two of the three results give the same token and one gives no item, so the summary has both
    /// repeated and missing rewards to deal with.
    /// </summary>
    private static MultiPlaySummaryProperties Summary() => new()
    {
        MultiPlayOptions = new MultiPlayOptions(true) { NumberOfRepeats = 5 },
        SelectedTeam = Team,
        BattleResults =
        [
            Result(100, 0, ItemType.SummonToken, "hiring_token_red"),
            Result(0, 2, ItemType.Undefined, null),
            Result(250, 0, ItemType.SummonToken, "hiring_token_red"),
        ],
    };

    /// <summary>A battle that has just ended, as the mission end reads it.</summary>
    private sealed class SampleMissionEnd(BattleSetup setup, bool victory, FinishBattleResult result, IReadOnlyList<int>? team = null) : IMissionEndFlow
    {
        public BattleSetup BattleSetup => setup;

        /// <summary>
        /// Created once with the sample, so each read returns the same record with the outcome it
        /// was given.
        /// </summary>
        public BattleRecord BattleRecord { get; } = new(setup, false) { victory = victory, duration = 95 };

        /// <summary>
        /// Longer than the recorded duration of 95, so the sample battle is the quicker of the two.
        /// </summary>
        public int BestTime => 120;

        public Difficulty Difficulty => Difficulty.Normal;

        /// <summary>
        /// Without a team of its own, the sample looks up the profile's team on each read, so it
        /// follows later changes. The lone state passes one unit and three empty places instead.
        /// </summary>
        public IReadOnlyList<int> SelectedTeam => team ?? Team;

        public FinishBattleResult ServerResult => result;

        public bool WasNextChapterUnlocked => false;

        public void ClearMultiPlayOptions()
        {
        }

        /// <summary>
        /// There is no battle behind the sample, so restarting and ending finish at once and change
        /// nothing.
        /// </summary>
        public Task Restart() => Task.CompletedTask;

        public Task EndFlow() => Task.CompletedTask;

        public void PostBattleTap()
        {
        }
    }
}
