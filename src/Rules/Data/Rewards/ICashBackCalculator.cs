using PortKelm.Rules.Data.Battles;

namespace PortKelm.Rules.Data.Rewards;

/// <summary>The energy and hard currency that kills give back.</summary>
public interface ICashBackCalculator
{
    CashBack CalcCashBackPerOneKill(CashBack currentCashBack, CashBackRandom rng);

    CashBack CalculateCashBackRewards(BattleSetup battleSetup, BattleRecord record);
}
