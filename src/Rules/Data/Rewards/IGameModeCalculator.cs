using PortKelm.Rules.Data.Battles;

namespace PortKelm.Rules.Data.Rewards;

/// <summary>The experience and currencies earned from the kills of a battle, scaled per game mode.</summary>
public interface IGameModeCalculator
{
    int XP(BattleSetup setup, BattleRecord record);

    int SC(BattleSetup setup, BattleRecord record);

    int HC(BattleSetup setup, BattleRecord record);
}
