namespace PortKelm.Rules.Data.Units;

/// <summary>Where a unit ends up when experience is fed to it, and how much of that experience it took.</summary>
public readonly record struct LevelUpInfo(int NewUnitLevel, int NewUnitXp, int RealUsedXp);
