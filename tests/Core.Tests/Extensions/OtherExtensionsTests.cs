/*
 * Checks small extension methods on text, numbers, flags, objects, JSON and fields. The tests are
 * independent of each other and need no running game. Many pin what happens on the less common
 * side: a false condition, a null, a wrong type or a missing name.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Core.Extensions;

namespace PortKelm.Core.Tests.Extensions;

public sealed class OtherExtensionsTests
{
    /// <summary>
    /// The numbers are fixed results, so any change to the hash algorithm shows here; empty text
    /// gives 1, not 0.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("a", 289)]
    [InlineData("abc", 16669386)]
    public void Simple_hash_is_stable(string text, int expected) => Assert.Equal(expected, text.GetSimpleHash());

    [Fact]
    public void Bits_cover_all_sixty_four_positions_and_refuse_others()
    {
        // Bit 63 is the sign bit, so setting it alone gives the smallest long.
        Assert.Equal(long.MinValue, 0L.SetBit(63));
        // 5 is binary 101: bit 2 is set, and clearing it leaves 1.
        Assert.True(5L.IsBitSet(2));
        Assert.Equal(1L, 5L.ClearBit(2));

        Assert.Equal("bitPosition", Assert.Throws<ArgumentOutOfRangeException>(() => 0L.IsBitSet(64)).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => 0L.SetBit(-1));
    }

    [Fact]
    public void Conditional_calls_run_only_on_their_side()
    {
        var ran = 0;
        // The flag itself is returned whether or not the action ran. Only the third call runs, and
        // it receives false, so it adds 1; a total of 10 would mean it was handed true.
        Assert.False(false.IfTrue(() => ran++));
        Assert.True(true.IfFalse(() => ran++));
        Assert.False(false.IfFalse(flag => ran += flag ? 10 : 1));
        Assert.Equal(1, ran);

        Assert.Equal(10, 5.IfTrue(x => x > 3, x => x * 2));
        Assert.Equal(2, 2.IfTrue(x => x > 3, x => x * 2));
        Assert.Equal("big", 5.IfTrue(true, _ => "big", _ => "small"));
        Assert.Equal(6, 3.Pipe(x => x * 2));
    }

    [Fact]
    public void Markup_and_casts()
    {
        Assert.Equal("<color=red>9</color>", "9".ToRichColourString("red"));
        Assert.Equal("<color=green>True</color>", true.ToColorDebugString());
        Assert.Equal("<color=red>False</color>", false.ToColorDebugString());

        // Null passes through as null, but a value of another type throws instead of turning into
        // null.
        Assert.Null(((object?)null).CastValue<string>());
        Assert.Equal("x", ((object)"x").CastValue<string>());
        Assert.Throws<InvalidCastException>(() => ((object)5).CastValue<string>());
        Assert.True(4.AsTaskResult().IsCompletedSuccessfully);
    }

    [Fact]
    public void Optional_json_values_fall_back_on_absence_or_bad_conversion()
    {
        var obj = JObject.Parse("""{"level":"high","count":3}""");

        Assert.Equal(3, obj.OptValue("count", -1));
        // "high" cannot become a number, so the fallback is used just as for an absent name. Names
        // are case-sensitive, which makes "Count" absent.
        Assert.Equal(-1, obj.OptValue("level", -1));
        Assert.Equal(-1, obj.OptValue("Count", -1));
        Assert.Equal("high", obj.OptValue("level", ""));
    }

    /// <summary>
    /// The field is private and has no accessor, so the test can reach it only through the helpers.
    /// </summary>
    private sealed class Hidden
    {
#pragma warning disable CS0414, IDE0044 // Read only by name.
        private int secret = 4;
#pragma warning restore CS0414, IDE0044
    }

    [Fact]
    public void Fields_are_reached_by_name_public_or_not()
    {
        var hidden = new Hidden();

        hidden.SetFieldValue("secret", 9);

        Assert.Equal(9, hidden.GetFieldValue("secret"));
        // An unknown name throws instead of giving null, and a value of the wrong type is refused,
        // not converted.
        Assert.Throws<MissingFieldException>(() => hidden.GetFieldValue("nothing"));
        Assert.Throws<ArgumentException>(() => hidden.SetFieldValue("secret", "text"));
    }
}
