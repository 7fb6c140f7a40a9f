/*
 * Spreads a list of star grades into parallel arrays, so that one index picks the same grade in
 * each table. StatsConverter supplies the sorted grades; the constructor first compares their
 * coefficient counts, then checks the star sequence while copying. An empty list gives empty
 * tables and a maxStar of 0.
 */
using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Stats;

/// <summary>The per-star growth tables of units, each array indexed by star − 1.</summary>
[JsonConverter(typeof(StatsConverter))]
public sealed class StatsData
{
    public readonly double[] specialCoef;
    public readonly int[] maxLevel;
    public readonly int[] xpNeedConsts;
    public readonly float[] xpNeedCoefs;
    public readonly int[] xpGainConsts;
    public readonly float[] xpGainCoefs;
    public readonly double[][] starUpCoefs;
    public readonly double[] levelUpCoefs;

    /// <summary>The common number of star-up coefficients of every grade.</summary>
    public readonly int maxStar;

    public StatsData()
        : this([])
    {
    }

    /// <summary>Builds the tables from grades ordered by star; stars must run 1, 2, 3 … and share one coefficient count.</summary>
    public StatsData(IReadOnlyList<StatsGrade> grades)
    {
        var count = grades.Count;
        specialCoef = new double[count];
        maxLevel = new int[count];
        xpNeedConsts = new int[count];
        xpNeedCoefs = new float[count];
        xpGainConsts = new int[count];
        xpGainCoefs = new float[count];
        starUpCoefs = new double[count][];
        levelUpCoefs = new double[count];

        foreach (var grade in grades)
        {
            // While maxStar is still 0 there is nothing to compare with, so the first grade sets
            // the count; 5 followed by 4 throws.
            if (maxStar > 0 && maxStar != grade.MaxStar)
            {
                throw new ArgumentException("Inconsistent number of star coefs!");
            }

            maxStar = grade.MaxStar;
        }

        for (var i = 0; i < count; i++)
        {
            var grade = grades[i];
            // Catches gaps, duplicates and wrong order alike: stars 1, 3 fail at i = 1 because 3
            // is not 2, and stars 1, 1 fail there too.
            if (grade.star != i + 1)
            {
                throw new ArgumentException("Missing star grades in stats?");
            }

            levelUpCoefs[i] = grade.levelUpCoef;
            specialCoef[i] = grade.specialCoef;
            maxLevel[i] = grade.maxLevel;
            xpNeedConsts[i] = grade.xpNeedConst;
            xpNeedCoefs[i] = grade.xpNeedCoef;
            xpGainConsts[i] = grade.xpGainConst;
            xpGainCoefs[i] = grade.xpGainCoef;
            // A grade built without coefficients holds null; storing an empty array keeps null
            // rows out of the table.
            starUpCoefs[i] = grade.starUpCoefs ?? [];
        }
    }
}
