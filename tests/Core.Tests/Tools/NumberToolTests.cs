/*
 * Checks the number, enumeration and array helpers of ToolsShared by their return values alone.
 * The tests do not depend on one another or on any order. The one piece of outside state they
 * touch is the current culture, which the thousands test swaps and puts back.
 */
using System.Globalization;
using PortKelm.Core.Tools;

namespace PortKelm.Core.Tests.Tools;

public sealed class NumberToolTests
{
    private enum Rank
    {
        /// <summary>
        /// Declared against their numeric order, so a result in declaration order would fail the
        /// sorting test.
        /// </summary>
        Gold = 3,
        Bronze = 1,
    }

    /// <summary>
    /// 0.29f is stored a little below 0.29, so cutting off its exact product with 100 would give
    /// 28. Rounding to a whole percent is no way out either, since 0.155f has to give 15 and not
    /// 16.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 29)]
    [InlineData(0.155f, 15)]
    [InlineData(-0.155f, -15)]
    [InlineData(1f, 100)]
    public void Percentages_round_away_float_noise_then_truncate(float number, int expected) =>
        Assert.Equal(expected, ToolsShared.FloatToPercentage(number));

    /// <summary>
    /// The zero goes in front of the finished text, sign included: -5 gives "0-5", where the format
    /// "D2" would give "-05".
    /// </summary>
    [Theory]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    [InlineData(0, "00")]
    [InlineData(-5, "0-5")]
    public void Double_digits(int number, string expected) => Assert.Equal(expected, ToolsShared.FormatAsDoubleDigit(number));

    [Theory]
    [InlineData(1234567.89f, "1 234 567.9")]
    [InlineData(1000f, "1 000")]
    [InlineData(1234.5f, "1 234.5")]
    [InlineData(12f, "12")]
    public void Thousands_are_set_apart_by_blanks_in_any_culture(float number, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German groups digits with dots and writes a decimal comma, so the expected blanks
            // and dot cannot come from the culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(expected, ToolsShared.FormatWithSpacesBetweenOrdersOfMagnitude(number));
        }
        finally
        {
            // Runs after a failed assertion too, so the German culture does not outlast the test.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Clamp_prefers_the_maximum_when_the_bounds_cross()
    {
        // The bounds are 10 and 0, and 5 breaks both. The result 0 shows that the maximum has the
        // last word, where Math.Clamp would throw.
        Assert.Equal(0, ToolsShared.Clamp(5, 10, 0));
        Assert.Equal(1f, ToolsShared.Clamp01(3f));
        Assert.Equal(0.5f, ToolsShared.Clamp(0.5f, 0f, 1f));
    }

    [Fact]
    public void Enumeration_values_are_sorted_and_cached()
    {
        Assert.Equal([Rank.Bronze, Rank.Gold], ToolsShared.GetEnumValues<Rank>());
        // Both calls hand out one instance, so callers share it.
        Assert.Same(ToolsShared.GetEnumValues<Rank>(), ToolsShared.GetEnumValues<Rank>());
    }

    [Fact]
    public void Arrays_compare_by_length_and_elements()
    {
        // The shorter array equals the start of the longer one, so comparing elements alone would
        // find no difference.
        Assert.False(ToolsShared.CompareArrays(["a", "b"], new[] { "a", "b", "c" }));
        Assert.True(ToolsShared.CompareArrays(["a", "b"], new[] { "a", "b" }));
        Assert.True(ToolsShared.CompareArrays(Array.Empty<int>(), []));
    }
}
