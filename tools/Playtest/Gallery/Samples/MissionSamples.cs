using PortKelm.Engine.Time;
using PortKelm.Game.Map.Missions.End;
using PortKelm.Game.Map.Missions.List;
using PortKelm.Game.Map.Missions.MultiPlay;
using PortKelm.Game.Map.Missions.Rewards;
using PortKelm.Game.Map.Missions.Team;
using PortKelm.Game.Ui.Areas;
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
            ("claim", new SampleMissionEnd(Setup(2, 7), victory: true, Result(1_200, 30, ItemType.SummonToken, "hiring_token_3_5"))),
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

    private static Rules.Data.World.WorldData World => SessionAsync.Current!.World!;

    private static IReadOnlyList<int> Team => [.. SessionAsync.Current!.User!.Team.Take(4)];

    private static StoryMissionDefinition Mission(int chapter, int mission) => World.Tools.ChapterMissionTable[chapter][mission - 1];

    private static BattleSetup Setup(int chapter, int mission) =>
        new BattleSetupFactory().CreateFromStoryMission(Clock.UtcNow, Mission(chapter, mission), Difficulty.Normal, generateForUI: true);

    private static PreBattleDialogController.Properties Prebattle(int chapter, int mission) => new() { Mission = Setup(chapter, mission), Difficulty = Difficulty.Normal };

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

    private static MultiPlaySummaryDialog.Properties Summary() => new()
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
    private sealed class SampleMissionEnd(BattleSetup setup, bool victory, FinishBattleResult result) : IMissionEndFlow
    {
        public BattleSetup BattleSetup => setup;

        public BattleRecord BattleRecord { get; } = new(setup, false) { victory = victory, duration = 95 };

        public int BestTime => 120;

        public Difficulty Difficulty => Difficulty.Normal;

        public IReadOnlyList<int> SelectedTeam => Team;

        public FinishBattleResult ServerResult => result;

        public bool WasNextChapterUnlocked => false;

        public void ClearMultiPlayOptions()
        {
        }

        public Task Restart() => Task.CompletedTask;

        public Task EndFlow() => Task.CompletedTask;

        public void PostBattleTap()
        {
        }
    }
}
