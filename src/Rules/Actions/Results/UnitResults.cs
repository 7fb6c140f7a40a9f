using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Actions.Results;

/// <summary>The answer of a level-up fusion: the experience the target took in.</summary>
public sealed class FuseUnitsResult : BaseUserActionResult
{
    public int RealXp { get; set; }
}

/// <summary>The answer of a summon or a recipe fusion: the new unit.</summary>
public sealed class SummonUnitResult : BaseUserActionResult
{
    public UnitInfo? UnitInfo { get; set; }
}

/// <summary>The answer of an awakening: the unit as it is afterwards.</summary>
public sealed class AwakeUnitResult : BaseUserActionResult
{
    public UnitInfo? UnitInfoAfterAwakening { get; set; }
}

/// <summary>The answer of a gear power-up: whether the roll succeeded.</summary>
public sealed class LevelUpGearResult : BaseUserActionResult
{
    public bool LevelUpSuccess { get; set; }
}
