using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Icons;

/// <summary>Corner marks laid over a glyph to say what happens to it.</summary>
public enum Mark { None, Up, Down, No, Plus, Minus, Many }

/// <summary>Icon frames and marks, in a 100 × 100 box.</summary>
public static class Badge
{
    /// <summary>A good status sits in a round green frame, a bad one in a spiked red frame, so they part at a glance.</summary>
    public static string Status(string glyph, Mark mark, bool good, Rgb colour)
    {
        var d = new SvgDoc();
        if (good)
        {
            d.Cel(Circle(new(50, 50), 46), Rgb.Parse("#1f5a3a"), shadow: 4, ink: 4);
            d.Line(Circle(new(50, 50), 42), 5, Palette.Gain);
        }
        else
        {
            d.Cel(Star(new(50, 50), 12, 50, 42, -90), Rgb.Parse("#5a1a26"), shadow: 4, ink: 4);
            d.Line(Star(new(50, 50), 12, 44, 37, -90), 4, Palette.Loss);
        }

        d.At(new(50, 50), 0, () => d.At(new(-50, -50), 0, () => Glyph.Draw(d, glyph, colour)), 0.66);
        Corner(d, mark);
        return d.Write(0, 0, 100, 100, "100", "100");
    }

    /// <summary>A slanted tile with a dark panel behind the glyph: abilities, leader skills, shop products.</summary>
    public static string Tile(Action<SvgDoc> content, Rgb back, Mark mark = Mark.None, bool crowned = false)
    {
        var d = new SvgDoc();
        d.Cel("M10 4L96 4L90 96L4 96Z", back, () =>
        {
            d.Flat(Circle(new(50, 46), 40), back.Lighter(0.18));
            d.Line("M14 10L90 10", 3, back.Lighter(0.4));
        }, shadow: 5, ink: 4);
        d.At(new(50, 52), 0, () => d.At(new(-50, -50), 0, () => content(d)), 0.78);
        if (crowned)
        {
            d.At(new(74, 8), 0, () => Glyph.Draw(d, "crown", Palette.Loss), 0.28);
        }

        Corner(d, mark);
        return d.Write(0, 0, 100, 100, "100", "100");
    }

    /// <summary>A glyph on its own, with room for its ink.</summary>
    public static string Bare(Action<SvgDoc> content, Mark mark = Mark.None)
    {
        var d = new SvgDoc();
        content(d);
        Corner(d, mark);
        return d.Write(0, 0, 100, 100, "100", "100");
    }

    public static void Corner(SvgDoc d, Mark mark)
    {
        switch (mark)
        {
            case Mark.Up:
                d.Fill("M72 58L90 80L80 80L80 94L64 94L64 80L54 80Z", Palette.Gain, 3);
                break;
            case Mark.Down:
                d.Fill("M72 96L90 74L80 74L80 60L64 60L64 74L54 74Z", Palette.Loss, 3);
                break;
            case Mark.No:
                d.Line(Circle(new(50, 50), 36) + "M26 26L74 74", 12);
                d.Line(Circle(new(50, 50), 36) + "M26 26L74 74", 6, Palette.Loss);
                break;
            case Mark.Plus:
                d.Fill("M66 58L78 58L78 70L90 70L90 82L78 82L78 94L66 94L66 82L54 82L54 70L66 70Z", Palette.Gain, 3);
                break;
            case Mark.Minus:
                d.Fill("M54 70L90 70L90 82L54 82Z", Palette.Loss, 3);
                break;
            case Mark.Many:
                foreach (var x in new[] { 58, 70, 82 })
                {
                    d.Fill(Circle(new(x, 84), 5), Palette.Paper, 2.4);
                }

                break;
            default:
                break;
        }
    }
}
