using System.Globalization;
using System.Text;
using PortKelm.Tools.ContentBuilder.Art.Backdrops;
using PortKelm.Tools.ContentBuilder.Art.Icons;
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Map;

/// <summary>
/// The drawn city, "Sprites/Map/City.svg" (3840 × 2160): sea and coast, a river with bridges, a street grid of
/// blocks, and one region per district with its emblem. "Sprites/Map/Regions.json" lists each region's chapter,
/// environment id, outline and centre in the map's pixels, so the map screen can place pins and hit-test regions.
/// </summary>
public static class CityMap
{
    public const double Width = 3840;
    public const double Height = 2160;

    private const string Coast = "M1000 0Q700 600 820 1100Q950 1600 600 2160L3840 2160L3840 0Z";
    private const string River = "M3840 940Q3300 1180 2800 1060Q2300 940 1900 1120Q1500 1300 1100 1180Q900 1120 780 1200";
    private static readonly Rgb Sea = Rgb.Parse("#142a4a");
    private static readonly Rgb Land = Rgb.Parse("#2b2548");

    // Region corners: three rows of five, from the north edge to the south edge; cell (column, row) is a district.
    private static readonly Vec[][] Corners =
    [
        [new(0, 0), new(1500, 0), new(2300, 0), new(3050, 0), new(3840, 0)],
        [new(0, 1180), new(1450, 1200), new(2350, 1000), new(3000, 1080), new(3840, 940)],
        [new(0, 2160), new(1550, 2160), new(2250, 2160), new(3100, 2160), new(3840, 2160)],
    ];

    // Chapter order of the districts mapped to their cell.
    private static readonly (int Column, int Row)[] Cells = [(0, 1), (0, 0), (1, 1), (2, 0), (2, 1), (1, 0), (3, 1), (3, 0)];

    public static void Write(AssetSink sink)
    {
        var regions = Districts.All.Select((district, i) => (Chapter: i + 1, District: district, Outline: Outline(Cells[i]))).ToList();
        sink.Text("Sprites/Map/City.svg", Draw(regions));
        sink.Text("Sprites/Map/Regions.json", Json(regions));
    }

    private static Vec[] Outline((int Column, int Row) cell)
    {
        var (c, r) = cell;
        Vec[] corners = [Corners[r][c], Corners[r][c + 1], Corners[r + 1][c + 1], Corners[r + 1][c]];
        return corners.SelectMany((a, i) => Edge(a, corners[(i + 1) % 4]).SkipLast(1)).ToArray();
    }

    // A border wanders between its corners. The wander depends only on the two corners, not on which region
    // asks, so neighbours share the same line.
    private static IEnumerable<Vec> Edge(Vec a, Vec b)
    {
        var flipped = a.X > b.X || (a.X == b.X && a.Y > b.Y);
        var (from, to) = flipped ? (b, a) : (a, b);
        var r = new Random((int)((from.X * 7) + (from.Y * 13) + (to.X * 17) + (to.Y * 19)));
        var normal = Vec.Polar(from.AngleTo(to) + 90, 1);
        var onEdge = from.X is 0 or Width || from.Y is 0 or Height;
        var alongBorder = onEdge && (from.X == to.X || from.Y == to.Y);
        var points = new List<Vec> { from };
        for (var i = 1; i < 6; i++)
        {
            var wander = alongBorder ? 0 : (r.NextDouble() - 0.5) * 140;
            points.Add(from.Lerp(to, i / 6.0) + (normal * wander));
        }

        points.Add(to);
        if (flipped)
        {
            points.Reverse();
        }

        return points;
    }

    private static Vec Centre(Vec[] outline)
    {
        var landward = outline.Select(p => p with { X = Math.Max(p.X, 1000) }).ToArray();
        return new Vec(landward.Average(p => p.X), landward.Average(p => p.Y));
    }

    private static string Draw(List<(int Chapter, District District, Vec[] Outline)> regions)
    {
        var d = new SvgDoc();
        d.Flat(Rect(0, 0, Width, Height), Sea);
        for (var y = 60; y < Height; y += 90)
        {
            d.Line($"M{40 + (y % 180)} {y}l120 0", 4, Sea.Lighter(0.15), 0.7);
        }

        var land = d.NewId("land");
        d.Def($"<clipPath id=\"{land}\"><path d=\"{Coast}\"/></clipPath>");
        d.Line(Coast, 18);
        d.Flat(Coast, Land);
        d.Group($"clip-path=\"url(#{land})\"", () =>
        {
            foreach (var (_, district, outline) in regions)
            {
                d.Flat(Poly(outline), district.Horizon.Mix(Land, 0.45), 0.9);
            }

            Blocks(d);
            d.Line(River, 110);
            d.Line(River, 92, Sea.Lighter(0.1));
            d.Line(River, 20, Sea.Lighter(0.25), 0.5);
            foreach (var (_, _, outline) in regions)
            {
                d.Line(Poly(outline), 10, Palette.Ink, 0.8);
                d.Line(Poly(outline), 4, Palette.Gold, 0.5);
            }
        });
        d.Line(Coast, 6, Palette.Rim, 0.35);
        Bridges(d);
        Piers(d);
        foreach (var (chapter, district, outline) in regions)
        {
            var centre = Centre(outline);
            d.Flat(Circle(centre, 120), Palette.Ink, 0.35);
            d.At(centre - new Vec(90, 90), 0, () => Glyph.Draw(d, Emblem(chapter), district.Glow), 1.8);
        }

        return d.Write(0, 0, Width, Height);
    }

    private static string Emblem(int chapter) => new[] { "anchor", "box", "wheel", "dice", "gear", "lantern", "goldbar", "crown" }[chapter - 1];

    private static void Blocks(SvgDoc d)
    {
        var r = new Random(11);
        var sb = new StringBuilder();
        for (double y = 30; y < Height; y += 96)
        {
            for (double x = 700; x < Width; x += 110)
            {
                if (r.NextDouble() < 0.12)
                {
                    continue;
                }

                sb.Append(Rect(x, y, 84 - r.Next(0, 16), 70 - r.Next(0, 14)));
            }
        }

        d.Flat(sb.ToString(), Land.Lighter(0.2), 0.6);
        d.Line("M700 560L3840 420M700 1620L3840 1700M1900 0L2050 2160M2800 0L2700 2160", 16, Land.Darker(0.3), 0.9);
    }

    private static void Bridges(SvgDoc d)
    {
        foreach (var (x, y, turn) in new[] { (1250.0, 1240.0, 78.0), (2050.0, 1060.0, 92.0), (2800.0, 1060.0, 86.0), (3400.0, 1110.0, 70.0) })
        {
            d.At(new(x, y), turn, () => d.Cel(Rect(-110, -22, 220, 44), Palette.Muted.Darker(0.3), () => d.Line("M-100 0L100 0", 3, Palette.Paper, 0.5), shadow: 4, ink: 4));
        }
    }

    private static void Piers(SvgDoc d)
    {
        foreach (var y in new[] { 1500.0, 1640, 1780 })
        {
            // The coast's lower curve runs from (820, 1100) through (950, 1600) to (600, 2160).
            var t = (y - 1100) / 1060;
            var coast = ((1 - t) * (1 - t) * 820) + (2 * (1 - t) * t * 950) + (t * t * 600);
            d.Cel(Rect(coast - 240, y, 260, 36), Rgb.Parse("#6b4a32"), shadow: 3, ink: 4);
        }
    }

    private static string Json(List<(int Chapter, District District, Vec[] Outline)> regions)
    {
        static string Pt(Vec v) => string.Create(CultureInfo.InvariantCulture, $"[{Math.Round(v.X)}, {Math.Round(v.Y)}]");
        var sb = new StringBuilder("{\n  \"size\": [3840, 2160],\n  \"regions\": [\n");
        for (var i = 0; i < regions.Count; i++)
        {
            var (chapter, district, outline) = regions[i];
            sb.Append($"    {{ \"chapter\": {chapter}, \"environment\": \"{district.Id}\", \"centre\": {Pt(Centre(outline))}, \"outline\": [{string.Join(", ", outline.Select(Pt))}] }}");
            sb.Append(i < regions.Count - 1 ? ",\n" : "\n");
        }

        return sb.Append("  ]\n}\n").ToString();
    }
}
