using PortKelm.Core.Random;
using PortKelm.Rules.Data.Battles;

namespace PortKelm.Rules.Data.Rewards;

/// <summary>
/// The cash-back generator of one battle, seeded by its start time, so the drops shown during the battle add
/// up to what the finish awards.
/// </summary>
public sealed class CashBackRandom(BattleSetup battleSetup) : XorShift128p(battleSetup.StartTimestamp)
{
    public readonly BattleSetup battleSetup = battleSetup;
}
