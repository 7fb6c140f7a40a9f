using PortKelm.Game.Ui.Areas;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Battles;

namespace PortKelm.Game.BattleView.Flow;

/// <summary>What "MultiPlaySummaryDialog" is shown with at the end of a run of repeated battles.</summary>
public sealed class MultiPlaySummaryProperties : IUIAreaProperties
{
    public MultiPlayOptions? MultiPlayOptions { get; init; }

    public IReadOnlyList<int> SelectedTeam { get; init; } = [];

    /// <summary>The run's results, one a battle; the flow's own list, emptied when the summary is dismissed.</summary>
    public IReadOnlyList<FinishBattleResult> BattleResults { get; init; } = [];

    /// <summary>To be called when the player closes the summary.</summary>
    public Action? OnClose { get; init; }
}
