/*
 * Exercises text lookup end to end: a key selects a row, the language selects the column,
 * placeholders take the passed values, and tags such as {MULTIPLY=10} then change the number
 * before it. Tests share the small Table, which Service loads into a TextService attached to a
 * fresh root. The remaining cases cover number formatting under another culture, bad numbers,
 * capitals, and what happens when a language or column is missing.
 */
using System.Globalization;
using PortKelm.Core.Localization;
using PortKelm.Core.Tests.Support;
using PortKelm.Engine.Platform;

namespace PortKelm.Core.Tests.Localization;

public sealed class TextServiceTests
{
    /// <summary>
    /// Position in Languages is the column index: index 0 is English and 1 is German in every row.
    /// A new table is built per call, so a test can alter its own copy.
    /// </summary>
    private static Core.Localization.Texts Table() => new()
    {
        Languages = ["English", "German"],
        Translations =
        {
            ["COINS"] = ["Gain {N}{MULTIPLY=10} coins", "Erhalte {N}{MULTIPLY=10} Münzen"],
            ["LEVEL"] = ["Level {L}{ADD=1}", "Stufe {L}{ADD=1}"],
            ["TWICE"] = ["{A} and {A}", "{A} und {A}"],
            ["HALF"] = ["{X}{MULTIPLY=0.5} left", "noch {X}{MULTIPLY=0.5}"],
            ["BRACE"] = ["a {B} b", "a {B} b"],
            ["TAG"] = ["{T}{BOLD} ok", "{T}{BOLD} ok"],
        },
    };

    /// <summary>
    /// ForcedLanguage is set before Load, so the table is read under that language and not the
    /// device's.
    /// </summary>
    private static TextService Service(CoreTest test, string forced = "English")
    {
        var service = test.LoadRoot().Attach(new TextService { ForcedLanguage = forced });
        service.Load(Table());
        return service;
    }

    /// <summary>
    /// COINS turns 5 into 50 through its tag. BRACE gets a name its text does not hold, so {B}
    /// stays as written, and TAG shows that a tag that is no known modifier also stays.
    /// </summary>
    [Theory]
    [InlineData("COINS", "N", 5, "Gain 50 coins")]
    [InlineData("LEVEL", "L", 4, "Level 5")]
    [InlineData("TWICE", "A", "x", "x and x")]
    [InlineData("HALF", "X", 3, "1.5 left")]
    [InlineData("BRACE", "Q", 1, "a {B} b")]
    [InlineData("TAG", "T", 1, "1{BOLD} ok")]
    public void Placeholders_are_filled_and_modifier_tags_applied(string key, string name, object value, string expected)
    {
        using var test = CoreTest.Start();

        Assert.Equal(expected, Service(test).GetText(key, name, value));
    }

    [Fact]
    public void Modifiers_read_and_write_numbers_the_same_on_a_decimal_comma_device()
    {
        using var test = CoreTest.Start();
        var service = Service(test);
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1,5 for 1.5, so formatting or parsing by current culture would show
            // here. The finally block restores the culture even when an assertion fails, or later
            // code on this thread would inherit it.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            Assert.Equal("1.5 left", service.GetText("HALF", "X", 3));
            Assert.Equal("Level 3.5", service.GetText("LEVEL", "L", 2.5));
            Assert.Equal("0.3", new Multiplicator().Modify("3", "0.1"));
            // As a double this sum is 0.30000000000000004, so the value must be rounded on output
            // even where no modifier tag follows.
            Assert.Equal("0.3 and 0.3", service.GetText("TWICE", "A", 0.1 + 0.2));
            Assert.Equal("2.5 and 2.5", service.GetText("TWICE", "A", 2.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void An_unreadable_number_raises_a_modifier_error()
    {
        using var test = CoreTest.Start();

        var error = Assert.Throws<ModifierException>(() => Service(test).GetText("LEVEL", "L", "four"));

        Assert.Equal("Cannot parse modified valuefour to double value", error.Message);
        // The first argument of Modify is the tag's number and the second the value, which is why
        // "x" is reported as the modificator.
        Assert.Equal("Cannot parse modificatorx to double value", Assert.Throws<ModifierException>(() => new Adder().Modify("x", "1")).Message);
        // Names and values come in pairs, so a name without a value is refused.
        Assert.Throws<ArgumentException>(() => Service(test).GetText("LEVEL", "L"));
    }

    [Fact]
    public void A_missing_key_comes_back_unchanged_even_in_capitals()
    {
        using var test = CoreTest.Start();
        var service = Service(test);
        service.CapitalizeAll = true;

        Assert.Equal("Missing_key", service.GetText("Missing_key"));
        Assert.Equal("GAIN 20 COINS", service.GetText("COINS", "N", 2));
        Assert.Equal("Gain 20 coins", service.GetNonCapitalizedText("COINS", "N", 2));
        // Asking for one text without capitals must leave the service-wide flag set.
        Assert.True(service.CapitalizeAll);
    }

    [Fact]
    public void An_unknown_language_warns_and_falls_back_to_the_default_column()
    {
        using var test = CoreTest.Start();

        var service = Service(test, forced: "Japanese");

        Assert.Equal("Level 2", service.GetText("LEVEL", "L", 1));
        Assert.Equal(["No such language exists Japanese falling to default English"], test.Log.Warnings);
        service.SetLanguage("German");
        Assert.Equal("Stufe 2", service.GetText("LEVEL", "L", 1));
    }

    [Fact]
    public void A_table_missing_a_column_fails_and_keeps_the_texts_shown_so_far()
    {
        using var test = CoreTest.Start();
        var service = Service(test);
        var broken = Table();
        // One text for two languages: loading works because English is column 0, and the switch to
        // German fails because column 1 is absent. The old texts must survive that failure.
        broken.Translations["SHORT"] = ["only English"];
        service.Load(broken);

        Assert.Throws<InvalidDataException>(() => service.SetLanguage("German"));
        Assert.Equal("Level 2", service.GetText("LEVEL", "L", 1));
    }

    [Theory]
    [InlineData("de", "German")]
    [InlineData("en", "English")]
    [InlineData("ja", "Japanese")]
    public void The_device_language_is_named_as_the_table_names_it(string code, string expected)
    {
        using var test = CoreTest.Start();
        // "ja" gives Japanese although Table has no such column, so the name comes from the device
        // code alone.
        Device.Use(new HeadlessPlatform { Language = code });

        Assert.Equal(expected, TextService.SystemLanguage);
    }
}
