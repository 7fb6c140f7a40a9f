/*
 * Builds the city map picture and the region data that goes with it. Write computes each
 * district's outline once and passes the same list to Draw and Json, so the painted borders and
 * the exported shapes agree. Outlines come from a shared grid of corners joined by wandering
 * edges. Draw paints from the bottom up: Harbour's sea, the land, each quarter through Quarters,
 * then roads, river, borders, coast, bridges and quays. Random numbers come from fixed seeds, so
 * the same input gives the same map.
 */
using System.Globalization;
using System.Text;
using PortKelm.Tools.ContentBuilder.Art.Backdrops;
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Map;

/// <summary>
/// The drawn city, "Sprites/Map/City.svg" (3840 × 2160): the sea and harbour, the coast road, a river with
/// bridges, avenues, and one region per district drawn in its own street pattern and landmark (the map screen
/// sets each chapter's icon on it). "Sprites/Map/Regions.json" lists each region's chapter,
/// environment id, outline and centre in the map's pixels, so the map screen can place pins and hit-test regions.
/// </summary>
public static class CityMap
{
    public const double Width = 3840;
    public const double Height = 2160;

    /// <summary>
    /// The lower curve's numbers are repeated in CoastX, and the shore road in Avenues runs beside
    /// this line by its own numbers. Change them together.
    /// </summary>
    private const string Coast = "M1000 0Q700 600 820 1100Q950 1600 600 2160L3840 2160L3840 0Z";
    private const string River = "M3840 940Q3300 1180 2800 1060Q2300 940 1900 1120Q1500 1300 1100 1180Q900 1120 780 1200";
    private static readonly Rgb Sea = Rgb.Parse("#142a4a");
    private static readonly Rgb Land = Rgb.Parse("#2b2548");
    private static readonly Rgb Streets = Rgb.Parse("#1d1934");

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
        // Cells is read by position, so it needs an entry for each district. The grid has four
        // columns and two rows, which gives eight cells.
        var regions = Districts.All.Select((district, i) => (Chapter: i + 1, District: district, Outline: Outline(Cells[i]))).ToList();
        sink.Text("Sprites/Map/City.svg", Draw(regions));
        sink.Text("Sprites/Map/Regions.json", Json(regions));
    }

    /// <summary>
    /// Walks the cell's corners clockwise from the top left. Each edge returns seven points, and
    /// its last one is dropped because the next edge starts with it, so an outline has 4 × 6 = 24
    /// points and no repeats.
    /// </summary>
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
        // Puts the corner with the smaller X first, or the smaller Y when X is equal, so both
        // neighbours compute the edge in the same direction.
        var flipped = a.X > b.X || (a.X == b.X && a.Y > b.Y);
        var (from, to) = flipped ? (b, a) : (a, b);
        // The seed comes from the ordered corners. For (1500, 0) and (1450, 1200) the second goes
        // first, giving 10150 + 15600 + 25500 + 0 = 51250 for either region.
        var r = new Random((int)((from.X * 7) + (from.Y * 13) + (to.X * 17) + (to.Y * 19)));
        var normal = Vec.Polar(from.AngleTo(to) + 90, 1);
        var onEdge = from.X is 0 or Width || from.Y is 0 or Height;
        // An edge lying on the picture's rim stays straight, so no gap opens there. The test looks
        // for a shared X or Y, so an inner corner given the same Y as its neighbour on the rim
        // would straighten that border too.
        var alongBorder = onEdge && (from.X == to.X || from.Y == to.Y);
        var points = new List<Vec> { from };
        for (var i = 1; i < 6; i++)
        {
            // Moves each of the five inner points up to 70 pixels to either side of the straight
            // line.
            var wander = alongBorder ? 0 : (r.NextDouble() - 0.5) * 140;
            points.Add(from.Lerp(to, i / 6.0) + (normal * wander));
        }

        points.Add(to);
        // Hands the points back in the direction the caller asked for, which keeps the outline in
        // order.
        if (flipped)
        {
            points.Reverse();
        }

        return points;
    }

    /// <summary>
    /// Averages the outline's points after raising any X below 1000 to 1000. The coast stays at or
    /// west of X 1000, so the centre of a region that reaches into the sea still falls on land.
    /// </summary>
    private static Vec Centre(Vec[] outline)
    {
        var landward = outline.Select(p => p with { X = Math.Max(p.X, 1000) }).ToArray();
        return new Vec(landward.Average(p => p.X), landward.Average(p => p.Y));
    }

    private static string Draw(List<(int Chapter, District District, Vec[] Outline)> regions)
    {
        var d = new SvgDoc();
        Harbour.Sea(d, Sea);
        var land = d.NewId("land");
        d.Def($"<clipPath id=\"{land}\"><path d=\"{Coast}\"/></clipPath>");
        // Stroked before the fill, so the land covers the inner half and 13 pixels remain on the
        // sea side.
        d.Line(Coast, 26);
        d.Flat(Coast, Streets);
        // The regions in the first column reach X 0 and the river ends beyond the coast; this clip
        // cuts both off at the shoreline.
        d.Group($"clip-path=\"url(#{land})\"", () =>
        {
            foreach (var (_, district, outline) in regions)
            {
                Quarter(d, district, outline);
            }

            Avenues(d);
            // The river goes over the avenues and cuts them, which is why the bridges are added
            // later. The strokes narrow from 130 to 10 to build bank, water and glint.
            d.Line(River, 130);
            d.Line(River, 112, Sea.Lighter(0.06));
            d.Line(River, 60, Sea.Lighter(0.12), 0.6);
            d.Line(River, 10, Palette.Paper, 0.12);
            foreach (var (_, _, outline) in regions)
            {
                d.Line(Poly(outline), 14, Palette.Ink, 0.7);
                d.Line(Poly(outline), 5, Palette.Gold, 0.45);
            }
        });
        d.Line(Coast, 12, Palette.Paper.Mix(Sea, 0.5), 0.6);
        d.Line(Coast, 4, Palette.Rim, 0.4);
        Bridges(d);
        Harbour.Quays(d, CoastX);
        return d.Write(0, 0, Width, Height);
    }

    /// <summary>A district's own street pattern and buildings, clipped to its region.</summary>
    private static void Quarter(SvgDoc d, District district, Vec[] outline)
    {
        var clip = d.NewId("q");
        d.Def($"<clipPath id=\"{clip}\"><path d=\"{Poly(outline)}\"/></clipPath>");
        d.Group($"clip-path=\"url(#{clip})\"", () =>
        {
            var ground = district.Horizon.Mix(Land, 0.55);
            d.Flat(Poly(outline), ground.Darker(0.35));
            // Quarters works in the outline's bounding box and paints beyond it, so the clip above
            // does the trimming. The dark ground laid first shows between the roofs as streets.
            var min = new Vec(outline.Min(p => p.X), outline.Min(p => p.Y));
            var max = new Vec(outline.Max(p => p.X), outline.Max(p => p.Y));
            Quarters.Draw(d, district, min, max, ground);
        });
    }

    private static void Avenues(SvgDoc d)
    {
        const string avenues = "M700 560Q2200 380 3840 420M700 1620Q2300 1760 3840 1700M1900 0Q1960 1100 2050 2160M2800 0Q2720 1000 2700 2160";
        d.Line(avenues, 38, Palette.Ink, 0.9);
        d.Line(avenues, 26, Streets.Lighter(0.16));
        d.Line(avenues, 3, Palette.Gold, 0.35);
        var shore = "M1060 0Q760 600 880 1100Q1010 1600 660 2160";
        d.Line(shore, 38, Palette.Ink, 0.9);
        d.Line(shore, 26, Streets.Lighter(0.16));
    }

    // The coast's lower curve runs from (820, 1100) through (950, 1600) to (600, 2160).
    private static double CoastX(double y)
    {
        // The point (950, 1600) is a control point and not on the curve. Y is taken to grow evenly
        // with t, which is close because 1600 is near the midpoint of 1100 and 2160. At Y 1630, t
        // is 0.5 and X is 205 + 475 + 150 = 830. Only Y from 1100 to 2160 is meaningful.
        var t = (y - 1100) / 1060;
        return ((1 - t) * (1 - t) * 820) + (2 * (1 - t) * t * 950) + (t * t * 600);
    }

    private static void Bridges(SvgDoc d)
    {
        // Positions and turns are set by hand, not worked out from the river or the roads, so
        // moving either means moving these. A deck is 240 long against the river's 130.
        foreach (var (x, y, turn) in new[] { (905.0, 1190.0, 80.0), (1967.0, 1092.0, 87.0), (2736.0, 1044.0, 91.0), (3400.0, 1110.0, 70.0) })
        {
            d.At(new(x, y), turn, () =>
            {
                d.Cel(Rect(-120, -30, 240, 60), Palette.Muted.Darker(0.3), () => d.Line("M-110 0L110 0", 3, Palette.Gold, 0.5), shadow: 5, ink: 5);
                d.Line("M-100 -30L-100 30M-40 -30L-40 30M20 -30L20 30M80 -30L80 30", 3, Palette.Ink, 0.5);
            });
        }
    }

    private static string Json(List<(int Chapter, District District, Vec[] Outline)> regions)
    {
        static string Pt(Vec v) => string.Create(CultureInfo.InvariantCulture, $"[{Math.Round(v.X)}, {Math.Round(v.Y)}]");
        // The size is written out as text and must match Width and Height.
        var sb = new StringBuilder("{\n  \"size\": [3840, 2160],\n  \"regions\": [\n");
        for (var i = 0; i < regions.Count; i++)
        {
            var (chapter, district, outline) = regions[i];
            sb.Append($"    {{ \"chapter\": {chapter}, \"environment\": \"{district.Id}\", \"centre\": {Pt(Centre(outline))}, \"outline\": [{string.Join(", ", outline.Select(Pt))}] }}");
            // JSON allows no comma after the last item.
            sb.Append(i < regions.Count - 1 ? ",\n" : "\n");
        }

        return sb.Append("  ]\n}\n").ToString();
    }
}
