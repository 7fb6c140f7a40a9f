using System.Globalization;

namespace PortKelm.Core.Tools;

public static partial class ToolsShared
{
    /// <summary>When <paramref name="min"/> exceeds <paramref name="max"/> the result is <paramref name="max"/>.</summary>
    public static float Clamp(float value, float min, float max) => Math.Min(Math.Max(value, min), max);

    public static int Clamp(int value, int min, int max) => Math.Min(Math.Max(value, min), max);

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>
    /// Whole percent, rounded to five decimals first so that a float just under a whole percent (0.29 is
    /// 28.9999...) still counts as that percent.
    /// </summary>
    public static int FloatToPercentage(float number) =>
        (int)Math.Truncate(Math.Round(number * 100.0, 5, MidpointRounding.AwayFromZero));

    /// <summary>Two digits for 0 to 9; a negative number gets the leading zero too ("0-5").</summary>
    public static string FormatAsDoubleDigit(int number) =>
        number > 9 ? number.ToString(CultureInfo.InvariantCulture) : "0" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Thousands apart by blanks and at most one decimal, the same on every device: 1234567.89 is "1 234 567.9".</summary>
    public static string FormatWithSpacesBetweenOrdersOfMagnitude(float number) =>
        // Widened first: a float's own format keeps only seven digits and would drop the decimal of large values.
        ((double)number).ToString("#,0.#", CultureInfo.InvariantCulture).Replace(',', ' ');

    public static bool CompareArrays<T>(T[] arrayA, T[] arrayB) => arrayA.AsSpan().SequenceEqual(arrayB);
}
