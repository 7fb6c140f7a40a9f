using PortKelm.Core.Services;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>The battle flow as the mission end sees it.</summary>
public sealed class BattleFlowMissionEnd(BattleFlow flow) : IMissionEndFlow
{
    public BattleFlow Flow => flow;

    public BattleSetup BattleSetup => flow.BattleSetup ?? throw new InvalidOperationException("The battle has no set-up.");

    public BattleRecord BattleRecord => flow.BattleRecord ?? throw new InvalidOperationException("The battle has not ended.");

    // The flow does not keep the time stored before the battle, so the mission end shows this battle's time as the best.
    public int BestTime => 0;

    public Difficulty Difficulty => flow.Difficulty;

    public IReadOnlyList<int> SelectedTeam => flow.SelectedTeam;

    public FinishBattleResult ServerResult => flow.ServerResult ?? new FinishBattleResult();

    public bool WasNextChapterUnlocked => flow.WasNextChapterUnlocked;

    public void ClearMultiPlayOptions() =>
        flow.Initialize(flow.BattleId, flow.BattleType, flow.Difficulty, flow.SelectedTeam, MultiPlayOptions.NoMultiPlay);

    public async Task Restart()
    {
        flow.Reset();
        await flow.StartFlow();
    }

    public Task EndFlow() => flow.EndFlow();

    public void PostBattleTap()
    {
        if (flow.ServerResult is { LevelUp: true })
        {
            ServiceLocator.GetService<IUi>().Show("LevelUpDialog");
        }
    }
}
