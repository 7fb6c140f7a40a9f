using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Ai;

/// <summary>What the AI modules know of the battle.</summary>
public interface IAIBattleInfo
{
    int CurrentWave { get; }

    int TotalWaves { get; }

    IReadOnlyList<Unit> AliveUnitsInBattle { get; }

    WorldData World { get; }

    Unit? PreferedTarget { get; }
}

/// <summary>The battle as the AI sees it, with the preferred target the player chose under auto-play.</summary>
public sealed class AIBattleInfo(IBattleManager battleManager) : IAIBattleInfo
{
    public int CurrentWave => battleManager.WaveNumber;

    public int TotalWaves => battleManager.BattleSetup.Waves.Count;

    public IReadOnlyList<Unit> AliveUnitsInBattle => battleManager.TurnSystem.AliveUnits;

    public WorldData World => BattleWorld.Current;

    public Unit? PreferedTarget { get; set; }
}
