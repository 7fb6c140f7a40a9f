namespace PortKelm.Rules.Data.Gear;

/// <summary>One statistic of a gear piece and the amount it adds.</summary>
public readonly record struct GearStatValue(GearStat Stat, int Value);
