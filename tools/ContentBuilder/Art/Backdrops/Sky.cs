/*
 * Paints the night behind a place as separate layers: stars, moon, clouds and a far skyline. Each
 * method only appends to the document, so the caller's order of calls decides what covers what.
 * The moon is placed by its arguments, while the other three scatter their shapes with the
 * caller's Random and so depend on its state.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>The night over a place: stars, a glowing moon, drifting cloud and the distant skyline under haze.</summary>
public static class Sky
{
    private const double G = BackdropPainter.Ground;

    public static void Stars(SvgDoc d, Random r)
    {
        for (var i = 0; i < 90; i++)
        {
            // Next leaves out its upper bound, so stars lie between y 10 and 419.
            var c = new Vec(r.Next(0, (int)BackdropPainter.Width), r.Next(10, 420));
            d.Flat(Circle(c, 1.5 + (r.NextDouble() * 2)), Palette.Paper, 0.25 + (r.NextDouble() * 0.45));
        }
    }

    public static void Moon(SvgDoc d, District p, Vec centre, double radius)
    {
        // The same generated id goes into the gradient's definition and the fill that refers to
        // it; they must agree for the fill to resolve.
        var halo = d.NewId("halo");
        var face = d.NewId("moon");
        // The fade starts at 0.3 of a circle 3.2 times the moon's radius: for radius 100 that is
        // 96, just inside the disc's edge.
        d.Def($"<radialGradient id=\"{halo}\"><stop offset=\"0.3\" stop-color=\"{p.Glow}\" stop-opacity=\"0.32\"/><stop offset=\"1\" stop-color=\"{p.Glow}\" stop-opacity=\"0\"/></radialGradient>");
        d.Def($"<radialGradient id=\"{face}\" cx=\"0.4\" cy=\"0.38\" r=\"0.7\"><stop offset=\"0\" stop-color=\"{p.Glow.Lighter(0.55)}\"/><stop offset=\"1\" stop-color=\"{p.Glow.Mix(p.Horizon, 0.25)}\"/></radialGradient>");
        d.Raw($"<circle cx=\"{Num.F(centre.X)}\" cy=\"{Num.F(centre.Y)}\" r=\"{Num.F(radius * 3.2)}\" fill=\"url(#{halo})\"/>");
        d.Raw($"<circle cx=\"{Num.F(centre.X)}\" cy=\"{Num.F(centre.Y)}\" r=\"{Num.F(radius)}\" fill=\"url(#{face})\"/>");
        // These offsets don't scale with radius; the farthest spot reaches about 80 from the
        // centre, so a smaller moon would let it spill over.
        foreach (var (dx, dy, cr) in new[] { (-40.0, -30.0, 26.0), (48, 20, 18), (-10, 60, 14), (30, -62, 11) })
        {
            d.Flat(Circle(centre + new Vec(dx, dy), cr), p.Glow.Mix(p.Horizon, 0.4), 0.35);
        }
    }

    public static void Clouds(SvgDoc d, District p, Random r)
    {
        for (var i = 0; i < 5; i++)
        {
            var y = r.Next(180, 460);
            var x = r.Next(-200, (int)BackdropPainter.Width - 400);
            var w = r.Next(500, 1100);
            // Two humps, closed by Z into a flat base.
            d.Flat($"M{x} {y}Q{x + (w * 0.2)} {y - 34} {x + (w * 0.45)} {y - 14}Q{x + (w * 0.7)} {y - 40} {x + w} {y}Z", p.Horizon.Lighter(0.08), 0.28);
        }
    }

    /// <summary>Far blocks with a few pinpoint windows and masts, fading into the haze at the horizon.</summary>
    public static void Skyline(SvgDoc d, District p, Random r)
    {
        var far = p.Horizon.Mix(p.Building, 0.45);
        // Steps of 60 to 139 against widths of 70 to 149 make some blocks overlap and others stand
        // apart.
        for (double x = -20; x < BackdropPainter.Width; x += r.Next(60, 140))
        {
            var h = r.Next(140, 340);
            var w = r.Next(70, 150);
            d.Flat(Rect(x, G - h, w, h + 10), far);
            if (r.NextDouble() < 0.2)
            {
                d.Line($"M{x + (w / 2)} {G - h}L{x + (w / 2)} {G - h - 70}", 4, far);
                d.Flat(Circle(new(x + (w / 2), G - h - 72), 4), Palette.Loss, 0.8);
            }

            for (var wy = G - h + 20; wy < G - 20; wy += 26)
            {
                for (var wx = x + 10; wx < x + w - 10; wx += 20)
                {
                    if (r.NextDouble() < 0.12)
                    {
                        d.Flat(Rect(wx, wy, 8, 10), p.Glow, 0.45);
                    }
                }
            }
        }

        // Laid last to veil the blocks and their windows; it ends at G + 10, level with the
        // blocks' bottoms.
        var haze = d.NewId("haze");
        d.Def($"<linearGradient id=\"{haze}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{p.Horizon}\" stop-opacity=\"0\"/><stop offset=\"1\" stop-color=\"{p.Horizon.Lighter(0.1)}\" stop-opacity=\"0.7\"/></linearGradient>");
        d.Raw($"<rect x=\"0\" y=\"{G - 260}\" width=\"{BackdropPainter.Width}\" height=\"270\" fill=\"url(#{haze})\"/>");
    }
}
