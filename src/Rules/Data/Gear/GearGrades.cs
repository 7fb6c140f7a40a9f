namespace PortKelm.Rules.Data.Gear;

/// <summary>The stat ranges of gear per grade: main stats and sub stats, every array indexed by grade − 1.</summary>
public sealed class GearGrades
{
    public Dictionary<GearStat, BaseGrade> BaseStats = [];
    public Dictionary<GearStat, SubGrade> SubStats = [];
}

/// <summary>Main-stat value at level 0, its growth per level and its value at the top level, per grade.</summary>
public sealed class BaseGrade
{
    public int[] Base = [];
    public float[] Increase = [];
    public int[] Max = [];
}

/// <summary>The inclusive range of a sub stat per grade.</summary>
public sealed class SubGrade
{
    public int[] Min = [];
    public int[] Max = [];
}
