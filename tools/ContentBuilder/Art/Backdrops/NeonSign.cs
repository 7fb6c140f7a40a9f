using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>
/// A lit shop sign: a dark board with the word bent in glowing tube. The glow is drawn as wide, faint strokes
/// under a bright core rather than a blur, so it costs nothing to render.
/// </summary>
public static class NeonSign
{
    /// <summary>A sign reading across, its board centred on <paramref name="centre"/>.</summary>
    public static void Across(SvgDoc d, string word, Vec centre, double height, Rgb tube, double strength = 1)
    {
        var width = StrokeFont.Width(word, height);
        var pad = height * 0.45;
        Board(d, new Vec(centre.X - (width / 2) - pad, centre.Y - (height / 2) - pad), width + (pad * 2), height + (pad * 2), tube, strength);
        Tube(d, StrokeFont.Path(word, new Vec(centre.X - (width / 2), centre.Y - (height / 2)), height), height, tube, strength);
    }

    /// <summary>A sign hung on a bracket, its letters stacked downwards from <paramref name="top"/>.</summary>
    public static void Down(SvgDoc d, string word, Vec top, double height, Rgb tube, double strength = 1)
    {
        var letters = word.Count(c => c != ' ');
        var length = (letters * height * 1.3) - (height * 0.3);
        var pad = height * 0.5;
        var width = height + (pad * 2);
        d.Line($"M{Num.F(top.X - (width / 2) - 30)} {Num.F(top.Y - pad + 10)}L{Num.F(top.X)} {Num.F(top.Y - pad + 10)}", 6, Palette.Ink.Lighter(0.1));
        Board(d, new Vec(top.X - (width / 2), top.Y - pad), width, length + (pad * 2), tube, strength);
        Tube(d, StrokeFont.Column(word, top, height), height, tube, strength);
    }

    private static void Board(SvgDoc d, Vec corner, double width, double height, Rgb tube, double strength)
    {
        d.Flat(Rect(corner.X - 26, corner.Y - 26, width + 52, height + 52), tube, 0.05 * strength);
        d.Fill(Rect(corner.X, corner.Y, width, height), Palette.Ink.Mix(tube, 0.08), 4);
        d.Line(Rect(corner.X + 7, corner.Y + 7, width - 14, height - 14), 2.5, tube, 0.35 * strength);
    }

    private static void Tube(SvgDoc d, string path, double height, Rgb tube, double strength)
    {
        d.Line(path, height * 0.6, tube, 0.08 * strength);
        d.Line(path, height * 0.3, tube, 0.22 * strength);
        d.Line(path, height * 0.14, tube, 0.9 * strength);
        d.Line(path, height * 0.05, tube.Lighter(0.7), 0.9 * strength);
    }
}
