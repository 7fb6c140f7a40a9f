namespace PortKelm.Rules.Data.Stats;

/// <summary>One star grade as read from the world's stats section.</summary>
public struct StatsGrade
{
    public int star;
    public int score;
    public double specialCoef;
    public int maxLevel;
    public int xpNeedConst;
    public float xpNeedCoef;
    public int xpGainConst;
    public float xpGainCoef;
    public double levelUpCoef;
    public double[] starUpCoefs;

    /// <summary>The highest star a unit of this base grade can reach.</summary>
    public readonly int MaxStar => starUpCoefs?.Length ?? 0;
}
