/*
 * Holds the candidate lists that main and sub stats are picked from, keyed by slot number. Pieces
 * are rebuilt from their stored seed when a profile is opened, so adding, removing or reordering
 * an entry can change the stats of gear already owned. Slots 1 to 3 offer a single main stat,
 * which leaves the seed no choice there.
 */
namespace PortKelm.Rules.Data.Gear;

/// <summary>The stats a gear slot may carry, in the order the seeded draws index them.</summary>
public static class GearSlots
{
    /// <summary>
    /// The order differs from the numbers in GearStat: index 7 here is CritRate, while GearStat 7
    /// is RES, so a cast does not turn one into the other.
    /// </summary>
    private static readonly GearStat[] AnySubStat =
        [GearStat.HP, GearStat.HPp, GearStat.DMG, GearStat.DMGp, GearStat.DEF, GearStat.DEFp, GearStat.SPD, GearStat.CritRate, GearStat.CritDMG, GearStat.RES, GearStat.ACC];

    /// <summary>Main-stat candidates of slots 1 to 6.</summary>
    public static readonly IReadOnlyDictionary<int, GearStat[]> BaseStatsPerSlot = new Dictionary<int, GearStat[]>
    {
        [1] = [GearStat.DMG],
        [2] = [GearStat.DEF],
        [3] = [GearStat.HP],
        [4] = [GearStat.HP, GearStat.HPp, GearStat.DMG, GearStat.DMGp, GearStat.DEF, GearStat.DEFp, GearStat.SPD],
        [5] = [GearStat.HP, GearStat.HPp, GearStat.DMG, GearStat.DMGp, GearStat.DEF, GearStat.DEFp, GearStat.CritRate, GearStat.CritDMG],
        [6] = [GearStat.HP, GearStat.HPp, GearStat.DMG, GearStat.DMGp, GearStat.DEF, GearStat.DEFp, GearStat.RES, GearStat.ACC],
    };

    /// <summary>Sub-stat candidates of slots 1 to 6.</summary>
    public static readonly IReadOnlyDictionary<int, GearStat[]> SubStatsPerSlot = new Dictionary<int, GearStat[]>
    {
        [1] = [GearStat.HP, GearStat.HPp, GearStat.DMG, GearStat.DMGp, GearStat.SPD, GearStat.CritRate, GearStat.CritDMG, GearStat.RES, GearStat.ACC],
        [2] = [GearStat.HP, GearStat.HPp, GearStat.DEF, GearStat.DEFp, GearStat.SPD, GearStat.CritRate, GearStat.CritDMG, GearStat.RES, GearStat.ACC],
        [3] = AnySubStat,
        [4] = AnySubStat,
        [5] = AnySubStat,
        [6] = AnySubStat,
    };
}
