using PortKelm.Rules.Data.Battles;

namespace PortKelm.Rules.Actions.Results;

/// <summary>The answer of a battle start: the battle to play.</summary>
public sealed class StartBattleResult : BaseUserActionResult
{
    public BattleSetup? BattleSetup { get; set; }
}
