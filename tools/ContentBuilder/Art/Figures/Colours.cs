/*
 * Turns a colour written as text into an Rgb, either from its hex form or by looking the name up
 * in a fixed table. Parse is the way in, and the table is built once, when the class is first
 * used, and only read after that.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>Named colours the look table may use instead of #rrggbb: skin tones and cloth dyes.</summary>
public static class Colours
{
    /// <summary>
    /// Names match whatever their case, so "Navy" and "navy" are the same key. The entries are set
    /// through the indexer, so a name entered twice raises no error: the later colour silently
    /// replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Rgb> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["skin1"] = Rgb.Parse("#f6d2b4"),
        ["skin2"] = Rgb.Parse("#eab78f"),
        ["skin3"] = Rgb.Parse("#dca27a"),
        ["skin4"] = Rgb.Parse("#c98a5e"),
        ["skin5"] = Rgb.Parse("#a86c45"),
        ["skin6"] = Rgb.Parse("#8d5a3c"),
        ["skin7"] = Rgb.Parse("#6f4530"),
        ["skin8"] = Rgb.Parse("#4f3124"),
        ["black"] = Rgb.Parse("#24202e"),
        ["ink"] = Rgb.Parse("#1c1828"),
        ["charcoal"] = Rgb.Parse("#3b3f58"),
        ["slate"] = Rgb.Parse("#565c7a"),
        ["grey"] = Rgb.Parse("#8a8aa0"),
        ["silver"] = Rgb.Parse("#c9cbd8"),
        ["white"] = Rgb.Parse("#ece7dc"),
        ["cream"] = Rgb.Parse("#f1ead8"),
        ["sand"] = Rgb.Parse("#e6dcc3"),
        ["camel"] = Rgb.Parse("#a07a45"),
        ["tan"] = Rgb.Parse("#c49a64"),
        ["brown"] = Rgb.Parse("#6b4a32"),
        ["rust"] = Rgb.Parse("#b5562a"),
        ["orange"] = Rgb.Parse("#f07a22"),
        ["mustard"] = Rgb.Parse("#d9a534"),
        ["yellow"] = Rgb.Parse("#f2c230"),
        ["olive"] = Rgb.Parse("#6f7240"),
        ["lime"] = Rgb.Parse("#9fd13a"),
        ["emerald"] = Rgb.Parse("#1fa88a"),
        ["teal"] = Rgb.Parse("#2a8c9a"),
        ["navy"] = Rgb.Parse("#2c3a66"),
        ["denim"] = Rgb.Parse("#3f6194"),
        ["sky"] = Rgb.Parse("#5fb4e8"),
        ["plum"] = Rgb.Parse("#5a2e6e"),
        ["purple"] = Rgb.Parse("#8d3bd1"),
        ["pink"] = Rgb.Parse("#ff4f9a"),
        ["crimson"] = Rgb.Parse("#c22f45"),
        ["burgundy"] = Rgb.Parse("#7a2438"),
        ["red"] = Rgb.Parse("#d8323f"),
        ["coral"] = Rgb.Parse("#f2735f"),
        ["gold"] = Rgb.Parse("#f5c451"),
        ["leather"] = Rgb.Parse("#35303f"),
        ["oxblood"] = Rgb.Parse("#5c2530"),
        ["blonde"] = Rgb.Parse("#e8c66a"),
        ["ginger"] = Rgb.Parse("#c8602c"),
        ["auburn"] = Rgb.Parse("#8a3a2a"),
        ["darkbrown"] = Rgb.Parse("#3a2620"),
        ["jet"] = Rgb.Parse("#1c1622"),
        ["platinum"] = Rgb.Parse("#e8e6f5"),
        ["blue"] = Rgb.Parse("#2f8fe0"),
        ["cyan"] = Rgb.Parse("#3fe0d0"),
        ["magenta"] = Rgb.Parse("#d63fb8"),
    };

    /// <summary>
    /// The leading '#' decides which way the text is read, so a table name can't begin with one.
    /// Nothing is trimmed: " red" and an empty string both miss the table and end in the
    /// FormatException, whose message quotes the text as given.
    /// </summary>
    public static Rgb Parse(string text) =>
        text.StartsWith('#') ? Rgb.Parse(text)
        : Named.TryGetValue(text, out var c) ? c
        : throw new FormatException($"'{text}' is neither #rrggbb nor a known colour name");
}
