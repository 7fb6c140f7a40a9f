/*
 * Holds fixed colours, parsed once when the class is first used, so a malformed literal fails
 * there and not at the drawing call. SvgDoc takes its default ink and rim from here and Rgb its
 * shadow tint, so changing those recolours drawings throughout.
 */
namespace PortKelm.Tools.ContentBuilder.Art.Svg;

/// <summary>The colours every picture shares: ink, the shadow and rim tints, the panel and trait colours.</summary>
public static class Palette
{
    public static readonly Rgb Ink = Rgb.Parse("#0d0b16");
    /// <summary>
    /// Rgb.Darker mixes towards this colour, which makes it the tint of every Cel shadow.
    /// </summary>
    public static readonly Rgb Shade = Rgb.Parse("#1b1440");
    public static readonly Rgb Rim = Rgb.Parse("#ffd9a0");
    public static readonly Rgb Paper = Rgb.Parse("#f4efe2");
    public static readonly Rgb Muted = Rgb.Parse("#a9a2c6");
    public static readonly Rgb Panel = Rgb.Parse("#1b1730");
    public static readonly Rgb Raised = Rgb.Parse("#2b2548");
    public static readonly Rgb Edge = Rgb.Parse("#4a4173");
    public static readonly Rgb Gold = Rgb.Parse("#f5c451");
    public static readonly Rgb Gain = Rgb.Parse("#58d66b");
    public static readonly Rgb Loss = Rgb.Parse("#ef4b4b");
    public static readonly Rgb Energy = Rgb.Parse("#3fc8f0");
    public static readonly Rgb Steel = Rgb.Parse("#59607a");
    public static readonly Rgb White = Rgb.Parse("#ffffff");

    /// <summary>
    /// The first two repeat the values of Muted and Gain as separate literals, so a change there
    /// does not carry over.
    /// </summary>
    public static readonly IReadOnlyList<Rgb> Rarities =
        [Rgb.Parse("#a9a2c6"), Rgb.Parse("#58d66b"), Rgb.Parse("#3d9df2"), Rgb.Parse("#a45cf0"), Rgb.Parse("#f5a03a")];

    /// <summary>The trait colour by trait letter (R, Y, B, L, D).</summary>
    public static Rgb Trait(char trait) => trait switch
    {
        'R' => Rgb.Parse("#ef4b4b"),
        'Y' => Rgb.Parse("#f2c230"),
        'B' => Rgb.Parse("#3d9df2"),
        'L' => Rgb.Parse("#f4efe2"),
        'D' => Rgb.Parse("#a45cf0"),
        _ => throw new ArgumentOutOfRangeException(nameof(trait), trait, "a trait is one of R, Y, B, L, D"),
    };

    /// <summary>
    /// Holds the same letters that Trait accepts, upper case only; a new trait needs adding in
    /// both.
    /// </summary>
    public const string Traits = "RYBLD";
}
