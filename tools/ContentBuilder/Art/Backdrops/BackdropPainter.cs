using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>
/// Paints a place in three depth layers, each <see cref="Width"/> × <see cref="Height"/>: "far" (sky and distant
/// skyline), "mid" (buildings and landmark) and "near" (the ground the units stand on and a few props). The ground
/// line is at <see cref="Ground"/>. Colours stay dim and close to the sky so the fight reads over them.
/// </summary>
public static class BackdropPainter
{
    public const double Width = 3200;
    public const double Height = 1080;
    public const double Ground = 700;

    public static IEnumerable<(string Layer, string Svg)> Layers(District place)
    {
        yield return ("far", Far(place));
        yield return ("mid", Mid(place));
        yield return ("near", Near(place));
    }

    private static Random Seeded(District place, int layer) => new(place.Id.Aggregate(17 + layer, (h, c) => (h * 31) + c));

    private static string Far(District p)
    {
        var d = new SvgDoc();
        var sky = d.NewId("sky");
        d.Def($"<linearGradient id=\"{sky}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{p.Sky}\"/><stop offset=\"0.7\" stop-color=\"{p.Horizon}\"/><stop offset=\"1\" stop-color=\"{p.Horizon.Lighter(0.1)}\"/></linearGradient>");
        d.Raw($"<rect x=\"0\" y=\"0\" width=\"{Width}\" height=\"{Height}\" fill=\"url(#{sky})\"/>");
        if (p.Indoor)
        {
            IndoorWall(d, p);
            return d.Write(0, 0, Width, Height);
        }

        d.Flat(Circle(new(1700, 300), 130), p.Glow, 0.5);
        d.Flat(Circle(new(1700, 300), 170), p.Glow, 0.08);
        var r = Seeded(p, 0);
        var far = p.Horizon.Mix(p.Building, 0.45);
        for (double x = -20; x < Width; x += r.Next(60, 140))
        {
            var h = r.Next(120, 300);
            d.Flat(Rect(x, Ground - h, r.Next(70, 150), h + 10), far);
        }

        return d.Write(0, 0, Width, Height);
    }

    private static string Mid(District p)
    {
        var d = new SvgDoc();
        var r = Seeded(p, 1);
        if (!p.Indoor)
        {
            for (double x = -40; x < Width; x += r.Next(180, 300))
            {
                Building(d, p, r, x, r.Next(150, 280), r.Next(220, 420));
            }
        }

        Landmarks.Draw(d, p, r);
        return d.Write(0, 0, Width, Height);
    }

    private static string Near(District p)
    {
        var d = new SvgDoc();
        var floor = d.NewId("floor");
        d.Def($"<linearGradient id=\"{floor}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{p.Ground.Lighter(0.12)}\"/><stop offset=\"1\" stop-color=\"{p.Ground.Darker(0.5)}\"/></linearGradient>");
        d.Raw($"<rect x=\"0\" y=\"{Ground}\" width=\"{Width}\" height=\"{Height - Ground}\" fill=\"url(#{floor})\"/>");
        d.Line($"M0 {Ground}L{Width} {Ground}", 6);
        d.Line($"M0 {Ground + 14}L{Width} {Ground + 14}", 3, p.Ground.Lighter(0.25), 0.6);
        var r = Seeded(p, 2);
        for (var i = 0; i < 40; i++)
        {
            var x = r.Next(0, (int)Width);
            var y = r.Next((int)Ground + 60, (int)Height - 20);
            var w = r.Next(40, 160);
            d.Line($"M{x} {y}L{x + w} {y}", 3, p.Ground.Lighter(0.2), 0.5);
        }

        for (double x = 200; x < Width; x += 760)
        {
            Lamp(d, p, x);
        }

        d.Flat(Rect(0, Height - 80, Width, 80), Palette.Ink, 0.45);
        return d.Write(0, 0, Width, Height);
    }

    public static void Building(SvgDoc d, District p, Random r, double x, double w, double h)
    {
        var top = Ground - h;
        var wall = p.Building.Mix(p.Horizon, r.NextDouble() * 0.2);
        d.Fill(Rect(x, top, w, h + 4), wall, 3);
        d.Fill(Rect(x - 8, top - 12, w + 16, 16), wall.Lighter(0.08), 3);
        for (var wy = top + 30; wy < Ground - 90; wy += 80)
        {
            for (var wx = x + 22; wx < x + w - 40; wx += 56)
            {
                var lit = r.NextDouble() < 0.3;
                d.Fill(Rect(wx, wy, 30, 44), lit ? p.Glow.Mix(wall, 0.45) : wall.Darker(0.35), 2);
            }
        }
    }

    private static void Lamp(SvgDoc d, District p, double x)
    {
        d.Flat($"M{x - 10} 330L{x + 10} 330L{x + 140} {Ground + 40}L{x - 140} {Ground + 40}Z", p.Glow, 0.06);
        d.Fill(Rect(x - 5, 330, 10, Ground - 330), Palette.Ink.Lighter(0.15), 2);
        d.Fill($"M{x - 18} 300L{x + 18} 300L{x + 12} 336L{x - 12} 336Z", p.Glow.Mix(Palette.Ink, 0.3), 3);
    }

    private static void IndoorWall(SvgDoc d, District p)
    {
        var r = Seeded(p, 0);
        for (double x = 0; x < Width; x += 400)
        {
            d.Fill(Rect(x, 0, 40, Ground), p.Building.Darker(0.2), 3);
        }

        for (var i = 0; i < 6; i++)
        {
            var x = r.Next(100, (int)Width - 100);
            d.Flat($"M{x - 30} 0L{x + 30} 0L{x + 180} {Ground}L{x - 180} {Ground}Z", p.Glow, 0.05);
            d.Fill(Rect(x - 30, 0, 60, 16), p.Glow.Mix(Palette.Ink, 0.4), 2);
        }
    }
}
