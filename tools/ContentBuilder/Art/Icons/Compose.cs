using PortKelm.Tools.ContentBuilder.Art.Svg;

namespace PortKelm.Tools.ContentBuilder.Art.Icons;

/// <summary>Puts glyphs together: one large, or a large one with a smaller one in front.</summary>
public static class Compose
{
    public static Action<SvgDoc> One(string glyph, Rgb colour) => d => Glyph.Draw(d, glyph, colour);

    public static Action<SvgDoc> Two(string main, Rgb mainColour, string small, Rgb smallColour) => d =>
    {
        d.At(new(-6, -6), 0, () => Glyph.Draw(d, main, mainColour), 0.86);
        d.At(new(46, 46), 0, () => Glyph.Draw(d, small, smallColour), 0.52);
    };

    /// <summary>The same glyph three times, fanned: "all of them".</summary>
    public static Action<SvgDoc> Fan(string glyph, Rgb colour) => d =>
    {
        d.At(new(-4, 18), -14, () => Glyph.Draw(d, glyph, colour.Darker(0.2)), 0.6);
        d.At(new(44, 12), 14, () => Glyph.Draw(d, glyph, colour.Darker(0.2)), 0.6);
        d.At(new(18, 4), 0, () => Glyph.Draw(d, glyph, colour), 0.66);
    };
}
