using PortKelm.Game.Ui.Areas;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>What the mission end reads of the battle that just ended, and the ways on it offers.</summary>
public interface IMissionEndFlow : IUIAreaProperties
{
    BattleSetup BattleSetup { get; }

    BattleRecord BattleRecord { get; }

    /// <summary>The mission's stored time in seconds when the battle started; 0 for none.</summary>
    int BestTime { get; }

    Difficulty Difficulty { get; }

    /// <summary>Four unit ids by slot, 0 for an empty slot.</summary>
    IReadOnlyList<int> SelectedTeam { get; }

    FinishBattleResult ServerResult { get; }

    /// <summary>The boss's chapter had been completed at this difficulty before the battle started.</summary>
    bool WasNextChapterUnlocked { get; }

    /// <summary>Switches repeated battles off.</summary>
    void ClearMultiPlayOptions();

    /// <summary>Plays the same mission again with the same team.</summary>
    Task Restart();

    Task EndFlow();

    /// <summary>The player tapped the finished mission end: what follows a battle (the level-up) comes now.</summary>
    void PostBattleTap();
}
