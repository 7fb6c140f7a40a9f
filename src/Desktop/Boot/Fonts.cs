using SkiaSharp;

namespace PortKelm.Desktop.Boot;

/// <summary>The game's two typefaces, read from the font files shipped beside the executable.</summary>
internal static class Fonts
{
    /// <summary>Headings, numbers and buttons.</summary>
    public static SKTypeface Heading() => Load("OpenSans_Condensed-ExtraBoldItalic.ttf", SKFontStyle.BoldItalic);

    /// <summary>Body text.</summary>
    public static SKTypeface Body() => Load("OpenSans_SemiCondensed-SemiBold.ttf", SKFontStyle.Normal);

    private static SKTypeface Load(string file, SKFontStyle fallback)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? SKTypeface.FromFamilyName("sans-serif", fallback);
    }
}
