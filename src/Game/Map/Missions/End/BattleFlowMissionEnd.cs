/*
 * Adapts a BattleFlow to IMissionEndFlow, forwarding reads and calls to the live flow, so values
 * are current at each read.
 */
using PortKelm.Game.BattleView.Flow;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>The battle flow as the mission end sees it.</summary>
public sealed class BattleFlowMissionEnd(BattleFlow flow) : IMissionEndFlow
{
    public BattleFlow Flow => flow;

    /// <summary>
    /// Reading this without a set-up, or the record below before the battle has ended, is a
    /// caller's error and throws.
    /// </summary>
    public BattleSetup BattleSetup => flow.BattleSetup ?? throw new InvalidOperationException("The battle has no set-up.");

    public BattleRecord BattleRecord => flow.BattleRecord ?? throw new InvalidOperationException("The battle has not ended.");

    public int BestTime => flow.BestTime;

    public Difficulty Difficulty => flow.Difficulty;

    public IReadOnlyList<int> SelectedTeam => flow.SelectedTeam;

    /// <summary>
    /// Until the server has answered, readers get an empty result instead of null, a fresh one per
    /// read.
    /// </summary>
    public FinishBattleResult ServerResult => flow.ServerResult ?? new FinishBattleResult();

    public bool WasNextChapterUnlocked => flow.WasNextChapterUnlocked;

    public void ClearMultiPlayOptions() => flow.ClearMultiPlayOptions();

    public Task Restart() => flow.Restart();

    public Task EndFlow() => flow.EndFlow();

    public void PostBattleTap() => flow.PostBattleTap();
}
