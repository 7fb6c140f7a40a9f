using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>
/// A lit shop sign: a dark board with the word bent in glowing tube. The glow is drawn as wide, faint strokes
/// under a bright core rather than a blur, so it costs nothing to render.
/// </summary>
public static class NeonSign
{
    /// <summary>Where a sign's board lies: a sign reading across is centred on <paramref name="at"/>, one hung
    /// downwards has the middle of its top letter there.</summary>
    public static (Vec Corner, Vec Size) Board(string word, Vec at, double height, bool down)
    {
        if (down)
        {
            var letters = word.Count(c => c != ' ');
            var length = (letters * height * 1.3) - (height * 0.3);
            var padDown = height * 0.5;
            var width = height + (padDown * 2);
            return (new Vec(at.X - (width / 2), at.Y - padDown), new Vec(width, length + (padDown * 2)));
        }

        var across = StrokeFont.Width(word, height);
        var pad = height * 0.45;
        return (new Vec(at.X - (across / 2) - pad, at.Y - (height / 2) - pad), new Vec(across + (pad * 2), height + (pad * 2)));
    }

    public static void Draw(SvgDoc d, string word, Vec at, double height, Rgb tube, bool down)
    {
        var (corner, size) = Board(word, at, height, down);
        if (down)
        {
            d.Line($"M{Num.F(corner.X - 30)} {Num.F(corner.Y + 10)}L{Num.F(at.X)} {Num.F(corner.Y + 10)}", 6, Palette.Ink.Lighter(0.1));
        }

        d.Flat(Rect(corner.X - 26, corner.Y - 26, size.X + 52, size.Y + 52), tube, 0.05);
        d.Fill(Rect(corner.X, corner.Y, size.X, size.Y), Palette.Ink.Mix(tube, 0.08), 4);
        d.Line(Rect(corner.X + 7, corner.Y + 7, size.X - 14, size.Y - 14), 2.5, tube, 0.35);
        var tubePath = down
            ? StrokeFont.Column(word, at, height)
            : StrokeFont.Path(word, new Vec(at.X - (StrokeFont.Width(word, height) / 2), at.Y - (height / 2)), height);
        Tube(d, tubePath, height, tube);
    }

    private static void Tube(SvgDoc d, string path, double height, Rgb tube)
    {
        d.Line(path, height * 0.6, tube, 0.08);
        d.Line(path, height * 0.3, tube, 0.22);
        d.Line(path, height * 0.14, tube, 0.9);
        d.Line(path, height * 0.05, tube.Lighter(0.7), 0.9);
    }
}
