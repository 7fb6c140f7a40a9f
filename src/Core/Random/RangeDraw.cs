namespace PortKelm.Core.Random;

/// <summary>The scaling shared by the seeded generators; stored gear and replays depend on it bit for bit.</summary>
internal static class RangeDraw
{
    /// <summary>The double nearest to 1 / (2^32 − 1); products use it, never a division.</summary>
    public const double C = 2.3283064370807974e-10;

    public const double TwoToMinus32 = 1.0 / 4294967296.0;

    /// <summary>True when the range holds at most one value, which is then returned without a draw.</summary>
    public static bool IsTrivial(int minValue, int maxValue)
    {
        if (maxValue < minValue)
        {
            throw new ArgumentOutOfRangeException(nameof(minValue), "min value must be smaller or same as max value");
        }

        return maxValue == minValue || maxValue == minValue + 1;
    }

    public static int Scale(uint u, int minValue, int maxValue)
    {
        var width = unchecked(maxValue - minValue);
        var d = u * C;
        d *= width;
        d += minValue;
        var result = (int)Math.Floor(d);
        return result == maxValue ? maxValue - 1 : result;
    }
}
