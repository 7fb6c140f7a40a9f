namespace PortKelm.Rules.Data.Gear;

/// <summary>A statistic that gear can raise; the "p" stats are percentages.</summary>
public enum GearStat
{
    HP = 0,
    HPp = 1,
    DMG = 2,
    DMGp = 3,
    DEF = 4,
    DEFp = 5,
    SPD = 6,
    RES = 7,
    ACC = 8,
    CritRate = 9,
    CritDMG = 10,
}
