/*
 * Checks the conversion of text to enum values, in a strict form that throws and a form that
 * returns a given default. Case and spaces count unless the caller turns on the matching option.
 */
using PortKelm.Rules.Data.Enums;

namespace PortKelm.Rules.Tests.Data.Enums;

public sealed class ToEnumTests
{
    /// <summary>
    /// Implicit numbering makes DeepRed 0 and PaleBlue 1, which is why the text "1" must read as
    /// PaleBlue.
    /// </summary>
    public enum Colour
    {
        DeepRed,
        PaleBlue,
    }

    [Theory]
    [InlineData("DeepRed", false, false, Colour.DeepRed)]
    [InlineData("deepred", true, false, Colour.DeepRed)]
    [InlineData("Deep Red", false, true, Colour.DeepRed)]
    [InlineData("p a l e b l u e", true, true, Colour.PaleBlue)]
    [InlineData("1", false, false, Colour.PaleBlue)]
    public void Reads_names_and_numbers(string text, bool ignoreCase, bool ignoreSpaces, Colour expected) =>
        Assert.Equal(expected, text.ToEnum<Colour>(ignoreCase, ignoreSpaces));

    [Fact]
    public void A_text_that_names_no_value_lists_every_valid_name()
    {
        // The space alone makes this fail, because ignoreSpaces is off by default.
        var error = Assert.Throws<ArgumentException>(() => "Deep Red".ToEnum<Colour>());

        Assert.Equal(
            $"String 'Deep Red' can't be converted to enum of type '{typeof(Colour).FullName}' - valid values:\nDeepRed\nPaleBlue",
            error.Message);
    }

    [Fact]
    public void The_fallback_form_answers_the_default_instead_of_failing()
    {
        Assert.Equal(Colour.PaleBlue, "green".ToEnum(Colour.PaleBlue, ignoreCase: true));
        // The default differs from the expected value, so a match that silently fell back would be
        // noticed.
        Assert.Equal(Colour.DeepRed, "DEEPRED".ToEnum(Colour.PaleBlue, ignoreCase: true));
    }
}
