using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Rewards;

/// <summary>
/// After each kill, a chance of one energy point back up to a cap that depends on the mission, and a chance
/// of one hard-currency point.
/// </summary>
public sealed class CashBackCalculator(WorldData world) : ICashBackCalculator
{
    /// <summary>The hard-currency roll is drawn for every kill; the energy roll only while under the cap.</summary>
    public CashBack CalcCashBackPerOneKill(CashBack currentCashBack, CashBackRandom rng)
    {
        var hcRoll = rng.NextDouble();
        var setup = rng.battleSetup;
        var cap = (int)MathF.Ceiling(setup.EnergyCost * EnergyCapShare(setup));

        var energy = 0;
        if (currentCashBack.energy < cap && rng.NextDouble() < world.globals.CashBackEnergyRate)
        {
            energy = 1;
        }

        var hc = hcRoll < world.globals.CashBackHCRate ? 1 : 0;
        return new CashBack(energy, hc);
    }

    public CashBack CalculateCashBackRewards(BattleSetup battleSetup, BattleRecord record)
    {
        var rng = new CashBackRandom(battleSetup);
        var total = new CashBack(0, 0);
        foreach (var _ in record.kills)
        {
            total += CalcCashBackPerOneKill(total, rng);
        }

        return total;
    }

    private float EnergyCapShare(BattleSetup setup)
    {
        var globals = world.globals;
        if (setup.BattleType.ToGameMode() == GameMode.StoryMissions)
        {
            return setup.Difficulty switch
            {
                Difficulty.Normal => globals.CashBackEnergyCapStoryNormal,
                Difficulty.Hard => globals.CashBackEnergyCapStoryHard,
                Difficulty.Hell => globals.CashBackEnergyCapStoryHell,
                _ => throw new ArgumentException($"Unknown difficulty '{setup.Difficulty}'", nameof(setup)),
            };
        }

        return setup.Mission switch
        {
            >= 1 and <= 3 => globals.CashBackEnergyCapDungeon1to3,
            >= 4 and <= 7 => globals.CashBackEnergyCapDungeon4to7,
            >= 8 and <= 10 => globals.CashBackEnergyCapDungeon8to10,
            _ => throw new ArgumentException($"Invalid mission '{setup.Mission}'", nameof(setup)),
        };
    }
}
