/*
 * Paints the water side of the city map in two passes that CityMap.Draw calls at different times.
 * Sea goes first and fills the whole picture with water, waves, the breakwater and boats, so the
 * land painted next hides whatever reaches past the coast. Quays goes after the land, because the
 * piers overlap the shore. Each pass seeds its own Random with a constant, so the two do not
 * affect each other and repeat exactly.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Map;

/// <summary>The water side of the city map: open sea, the harbour wall and its lighthouse, boats and the quays.</summary>
public static class Harbour
{
    public static void Sea(SvgDoc d, Rgb sea)
    {
        var deep = d.NewId("sea");
        d.Def($"<linearGradient id=\"{deep}\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"0\"><stop offset=\"0\" stop-color=\"{sea.Darker(0.35)}\"/><stop offset=\"1\" stop-color=\"{sea.Lighter(0.06)}\"/></linearGradient>");
        d.Raw($"<rect x=\"0\" y=\"0\" width=\"{CityMap.Width}\" height=\"{CityMap.Height}\" fill=\"url(#{deep})\"/>");
        var r = new Random(5);
        for (var i = 0; i < 120; i++)
        {
            // The upper bounds are exclusive, so X runs from 20 to 899. Each wave is 80 wide;
            // those that land beyond the coast are covered later.
            var x = r.Next(20, 900);
            var y = r.Next(20, (int)CityMap.Height - 20);
            d.Line($"M{x} {y}q20 -14 40 0q20 14 40 0", 4, sea.Lighter(0.2), 0.55);
        }

        Breakwater(d);
        foreach (var (x, y, turn) in new[] { (300.0, 700.0, -20.0), (520, 1900, 10), (180, 1350, 160), (620, 300, 30) })
        {
            Boat(d, new Vec(x, y), turn, sea);
        }
    }

    private static void Breakwater(SvgDoc d)
    {
        // The wall starts at X 760 on the bottom edge, where the coast is at 600, so its landward
        // end disappears under the land.
        const string wall = "M760 2160Q360 1900 380 1560";
        d.Line(wall, 56);
        d.Line(wall, 40, Palette.Muted.Darker(0.45));
        d.Line(wall, 4, Palette.Paper, 0.3);
        // The lighthouse is placed relative to this point. Its foot is 50 lower, at Y 1590, and so
        // covers the wall's end at Y 1560.
        var lamp = new Vec(380, 1540);
        // The beam is painted before the tower so that it seems to come from behind it. Its far
        // corners, (-40, 1280) and (-80, 1480), lie past the left edge, so the beam runs out of
        // the picture.
        d.Raw($"<path d=\"M{Num.P(lamp)}L{Num.F(lamp.X - 420)} {Num.F(lamp.Y - 260)}L{Num.F(lamp.X - 460)} {Num.F(lamp.Y - 60)}Z\" fill=\"{Palette.Gold}\" fill-opacity=\"0.16\"/>");
        d.Flat(Circle(lamp, 90), Palette.Gold, 0.12);
        d.Cel(Poly(new(lamp.X - 26, lamp.Y + 50), new(lamp.X - 14, lamp.Y - 40), new(lamp.X + 14, lamp.Y - 40), new(lamp.X + 26, lamp.Y + 50)), Palette.Paper, () =>
            d.Flat(Rect(lamp.X - 30, lamp.Y, 60, 18), Palette.Loss), shadow: 5, ink: 4);
        d.Fill(Rect(lamp.X - 18, lamp.Y - 62, 36, 24), Palette.Gold.Lighter(0.3), 4);
        d.Fill(Poly(new(lamp.X - 24, lamp.Y - 62), new(lamp.X, lamp.Y - 84), new(lamp.X + 24, lamp.Y - 62)), Palette.Loss.Darker(0.2), 4);
    }

    private static void Boat(SvgDoc d, Vec at, double turn, Rgb sea)
    {
        d.At(at, turn, () =>
        {
            // The boat is drawn facing right with its bow at (86, 0), and the turn then points it.
            // The wake trails to the left of the stern and goes under the hull.
            d.Line("M-70 -14L-200 -40M-70 14L-200 40", 5, sea.Lighter(0.3), 0.5);
            d.Cel("M-70 -22L50 -22L86 0L50 22L-70 22Z", Rgb.Parse("#6b4a32"), () => d.Fill(Rect(-40, -12, 50, 24), Palette.Paper.Darker(0.2), 3), shadow: 4, ink: 4);
            d.Flat(Circle(new(20, 0), 6), Palette.Gold, 0.9);
        });
    }

    /// <summary>Piers along the docks' shore, with containers and the cranes that load them.</summary>
    public static void Quays(SvgDoc d, Func<double, double> coastX)
    {
        var r = new Random(3);
        string[] boxes = ["#a8443c", "#3d7aa8", "#b8913a", "#3f8a6a"];
        foreach (var y in new[] { 1480.0, 1640, 1800, 1960 })
        {
            var x = coastX(y);
            // A pier reaches 300 out from the coast and 20 inland, which hides small differences
            // between coastX and the painted shoreline.
            d.Cel(Rect(x - 300, y, 320, 56), Rgb.Parse("#6b4a32"), () => d.Line($"M{Num.F(x - 290)} {Num.F(y + 28)}L{Num.F(x + 10)} {Num.F(y + 28)}", 2.5, Palette.Ink, 0.5), shadow: 4, ink: 4);
            for (var i = 0; i < 3; i++)
            {
                d.Fill(Rect(x - 260 + (i * 80), y + 10, 64, 36), Rgb.Parse(boxes[r.Next(boxes.Length)]), 3);
            }

            d.Line($"M{Num.F(x - 120)} {Num.F(y - 30)}L{Num.F(x - 120)} {Num.F(y + 86)}M{Num.F(x - 200)} {Num.F(y + 28)}L{Num.F(x + 60)} {Num.F(y + 28)}", 12);
            // Repeats the path above at half the width, leaving a rim of 3 on each side; both
            // strings must stay the same.
            d.Line($"M{Num.F(x - 120)} {Num.F(y - 30)}L{Num.F(x - 120)} {Num.F(y + 86)}M{Num.F(x - 200)} {Num.F(y + 28)}L{Num.F(x + 60)} {Num.F(y + 28)}", 6, Palette.Gold.Darker(0.2));
        }
    }
}
