/*
 * Turns text into SVG path data made only of open lines, for the caller to stroke. Path walks
 * along a word and Column calls it once per letter to stack them; both take their shapes from
 * Glyphs through Glyph, and AppendStroke scales the grid points into place. Width follows the same
 * advance rules as Path, so the two must change together or centred text drifts.
 */
using System.Globalization;
using System.Text;
using PortKelm.Tools.ContentBuilder.Art.Svg;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>
/// Upper-case letters as bent tubes: each glyph is a few polylines on a grid six units high, so a word can be
/// drawn as one open path and stroked like a neon sign.
/// </summary>
public static class StrokeFont
{
    private const double GridHeight = 6;
    /// <summary>
    /// Grid units added after each letter; a space adds SpaceWidth alone.
    /// </summary>
    private const double Spacing = 1.6;
    private const double SpaceWidth = 2.4;

    /// <summary>
    /// Each stroke is a list of "x,y" points parted by single spaces, with x running right from 0
    /// and y running down from 0 at the top to 6 at the base. Width leaves out the gap to the next
    /// letter, so 'I' is 0 wide and takes up only Spacing.
    /// </summary>
    private static readonly Dictionary<char, (double Width, string[] Strokes)> Glyphs = new()
    {
        ['A'] = (4, ["0,6 0,2 2,0 4,2 4,6", "0,3.6 4,3.6"]),
        ['B'] = (4, ["0,3 0,0 3,0 4,0.8 4,2.2 3,3 0,3", "0,3 0,6 3,6 4,5.2 4,3.8 3,3"]),
        ['C'] = (4, ["4,0.4 3.4,0 1,0 0,1 0,5 1,6 3.4,6 4,5.6"]),
        ['D'] = (4, ["0,0 0,6 2.4,6 4,4.4 4,1.6 2.4,0 0,0"]),
        ['E'] = (3.6, ["3.6,0 0,0 0,6 3.6,6", "0,3 2.8,3"]),
        ['F'] = (3.6, ["3.6,0 0,0 0,6", "0,3 2.8,3"]),
        ['G'] = (4, ["4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3.4 2.2,3.4"]),
        ['H'] = (4, ["0,0 0,6", "4,0 4,6", "0,3 4,3"]),
        ['I'] = (0, ["0,0 0,6"]),
        ['J'] = (3.6, ["3.6,0 3.6,5 2.6,6 1,6 0,5"]),
        ['K'] = (4, ["0,0 0,6", "4,0 0,3.6", "1.4,2.6 4,6"]),
        ['L'] = (3.4, ["0,0 0,6 3.4,6"]),
        ['M'] = (5, ["0,6 0,0 2.5,3.6 5,0 5,6"]),
        ['N'] = (4, ["0,6 0,0 4,6 4,0"]),
        ['O'] = (4, ["1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0"]),
        ['P'] = (4, ["0,6 0,0 3,0 4,1 4,2 3,3 0,3"]),
        ['Q'] = (4, ["1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0", "2.4,4.4 4.2,6.4"]),
        ['R'] = (4, ["0,6 0,0 3,0 4,1 4,2 3,3 0,3", "2,3 4,6"]),
        ['S'] = (4, ["4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5"]),
        ['T'] = (4, ["0,0 4,0", "2,0 2,6"]),
        ['U'] = (4, ["0,0 0,5 1,6 3,6 4,5 4,0"]),
        ['V'] = (4, ["0,0 2,6 4,0"]),
        ['W'] = (5.4, ["0,0 1.3,6 2.7,2.4 4.1,6 5.4,0"]),
        ['X'] = (4, ["0,0 4,6", "4,0 0,6"]),
        ['Y'] = (4, ["0,0 2,3 4,0", "2,3 2,6"]),
        ['Z'] = (4, ["0,0 4,0 0,6 4,6"]),
        ['1'] = (2, ["0,1.2 1.4,0 1.4,6"]),
        ['2'] = (4, ["0,1 1,0 3,0 4,1 4,2.4 0,6 4,6"]),
        ['3'] = (4, ["0,0.6 1,0 3,0 4,1 4,2 3,3 1.6,3", "3,3 4,4 4,5 3,6 1,6 0,5.4"]),
        ['7'] = (4, ["0,0 4,0 1.4,6"]),
        ['&'] = (4, ["4,6 1,2 1,0.8 1.8,0 2.8,0 3.4,0.8 3.4,1.6 0,4 0,5.2 1,6 2.4,6 4,3.8"]),
    };

    /// <summary>The width of <paramref name="text"/> drawn <paramref name="height"/> tall.</summary>
    public static double Width(string text, double height)
    {
        var scale = height / GridHeight;
        // The last letter has no gap after it, so one Spacing comes off. "AB" at height 60 has
        // scale 10 and gives (5.6 + 5.6 - 1.6) * 10 = 96. Empty text would give -1.6 units, which
        // the Max below turns into 0.
        var units = text.Sum(c => c == ' ' ? SpaceWidth : Glyph(c).Width + Spacing) - Spacing;
        return Math.Max(units, 0) * scale;
    }

    /// <summary>Open path data for <paramref name="text"/> with its top-left corner at <paramref name="origin"/>.</summary>
    public static string Path(string text, Vec origin, double height)
    {
        var scale = height / GridHeight;
        var sb = new StringBuilder();
        var x = origin.X;
        foreach (var c in text)
        {
            if (c == ' ')
            {
                x += SpaceWidth * scale;
                continue;
            }

            var (width, strokes) = Glyph(c);
            foreach (var stroke in strokes)
            {
                AppendStroke(sb, stroke, new Vec(x, origin.Y), scale);
            }

            x += (width + Spacing) * scale;
        }

        return sb.ToString();
    }

    /// <summary>Open path data for <paramref name="text"/> stacked letter under letter, centred on <paramref name="top"/>.</summary>
    public static string Column(string text, Vec top, double height)
    {
        var sb = new StringBuilder();
        var y = top.Y;
        foreach (var c in text.Where(c => c != ' '))
        {
            var letter = c.ToString();
            // Each letter is centred by its own width, so narrow and wide ones share one axis. At
            // height 40 the tops lie 52 apart.
            sb.Append(Path(letter, new Vec(top.X - (Width(letter, height) / 2), y), height));
            y += height * 1.3;
        }

        return sb.ToString();
    }

    /// <summary>
    /// Lower case is accepted and drawn as upper case. A character outside the table throws, and
    /// that includes the digits 0, 4, 5, 6, 8 and 9.
    /// </summary>
    private static (double Width, string[] Strokes) Glyph(char c) =>
        Glyphs.TryGetValue(char.ToUpperInvariant(c), out var glyph)
            ? glyph
            : throw new ArgumentException($"the sign font has no letter '{c}'", nameof(c));

    private static void AppendStroke(StringBuilder sb, string stroke, Vec at, double scale)
    {
        var first = true;
        foreach (var point in stroke.Split(' '))
        {
            var xy = point.Split(',');
            var p = new Vec(
                at.X + (double.Parse(xy[0], CultureInfo.InvariantCulture) * scale),
                at.Y + (double.Parse(xy[1], CultureInfo.InvariantCulture) * scale));
            // An M at the start of each stroke lifts the pen, so the bar of an 'A' isn't joined to
            // its legs.
            sb.Append(first ? 'M' : 'L').Append(Num.P(p));
            first = false;
        }
    }
}
