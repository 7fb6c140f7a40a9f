/*
 * Draws a place as three SVG pictures, using random numbers seeded from its id so that a rebuild
 * repeats them. For street places, Facades lays out the buildings; Mid draws them and Signs hangs
 * words on them. Mid lights those signs and Near mirrors them on the ground, so both rely on Signs
 * giving the same list at each call. Indoor places have a wall instead of sky and no buildings.
 * Random draws are taken in sequence, so adding or moving one changes what is drawn after it.
 */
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

    /// <summary>
    /// Layers are painted one at a time as the caller enumerates, and the names become file names.
    /// </summary>
    public static IEnumerable<(string Layer, string Svg)> Layers(District place)
    {
        yield return ("far", Far(place));
        yield return ("mid", Mid(place));
        yield return ("near", Near(place));
    }

    /// <summary>
    /// Hashes the id by hand because string.GetHashCode differs from run to run. For the id "a",
    /// layer 0 gives 17 * 31 + 97 = 624 and layer 1 gives 655, so each layer has its own sequence.
    /// Facades uses layer 3.
    /// </summary>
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

        var r = Seeded(p, 0);
        Sky.Stars(d, r);
        Sky.Moon(d, p, new Vec(1700, 290), 150);
        Sky.Clouds(d, p, r);
        Sky.Skyline(d, p, r);
        return d.Write(0, 0, Width, Height);
    }

    private static string Mid(District p)
    {
        var d = new SvgDoc();
        var r = Seeded(p, 1);
        if (!p.Indoor)
        {
            foreach (var f in Facades(p))
            {
                // A shop keeps the lowest 170 units free of windows for its front.
                Building(d, p, r, f.X, f.Width, f.Height, f.Shop ? 170 : 0);
                if (p.Landmark is Landmark.Roofs)
                {
                    Landmarks.Gable(d, p, r, f.X, f.Width, Ground - f.Height);
                }

                if (f.Shop)
                {
                    Street.Shopfront(d, p, r, f.X, f.Width, p.Neon[f.Index % p.Neon.Length]);
                }
            }
        }

        Landmarks.Draw(d, p, r);
        // Comes after the buildings and the landmark so that the signs lie on top, slightly dimmed
        // as a group.
        d.Group("opacity=\"0.72\"", () =>
        {
            foreach (var s in Signs(p))
            {
                NeonSign.Draw(d, s.Word, new Vec(s.X, s.Y), s.Hanging ? HangingLetter : FasciaLetter, s.Colour, s.Hanging);
            }
        });
        return d.Write(0, 0, Width, Height);
    }

    private static string Near(District p)
    {
        var d = new SvgDoc();
        var r = Seeded(p, 2);
        var lamps = new[] { 200.0, 960, 1720, 2480 };
        // Lamps and signs together are the lights that the wet ground reflects.
        var lights = lamps.Select(x => (x, p.Glow)).Concat(Signs(p).Select(s => (s.X, s.Colour)));
        Street.WetGround(d, p, r, lights);
        var cone = d.NewId("cone");
        var halo = d.NewId("halo");
        d.Def($"<linearGradient id=\"{cone}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{p.Glow}\" stop-opacity=\"0.2\"/><stop offset=\"1\" stop-color=\"{p.Glow}\" stop-opacity=\"0.02\"/></linearGradient>");
        d.Def($"<radialGradient id=\"{halo}\"><stop offset=\"0\" stop-color=\"{p.Glow}\" stop-opacity=\"0.45\"/><stop offset=\"1\" stop-color=\"{p.Glow}\" stop-opacity=\"0\"/></radialGradient>");
        Underground.Floor(d, p);
        foreach (var x in lamps)
        {
            if (p.Indoor)
            {
                Underground.HangingLamp(d, p, x, 240, cone, halo);
            }
            else
            {
                Street.Lamp(d, p, x, 300, cone, halo);
            }
        }

        d.Flat(Rect(0, Height - 80, Width, 80), Palette.Ink, 0.45);
        return d.Write(0, 0, Width, Height);
    }

    /// <summary>One building of the street: where it stands, how big it is and whether a shop fills its foot.</summary>
    private sealed record Facade(int Index, double X, double Width, double Height, bool Shop);

    /// <summary>A lit sign: its word, colour, where it hangs, and whether it reads downwards.</summary>
    public sealed record Sign(string Word, Rgb Colour, double X, double Y, bool Hanging)
    {
        /// <summary>
        /// Picks the letter size by the same rule as Mid, so the board matches the sign as drawn.
        /// </summary>
        public (Vec Corner, Vec Size) Board => NeonSign.Board(Word, new Vec(X, Y), Hanging ? HangingLetter : FasciaLetter, Hanging);
    }

    private const double FasciaLetter = 36;
    private const double HangingLetter = 34;

    private static List<Facade> Facades(District p)
    {
        // A generator of its own makes each call return the same buildings, whatever Mid has drawn
        // so far.
        var r = Seeded(p, 3);
        var result = new List<Facade>();
        var shops = p.Landmark is not (Landmark.Manor or Landmark.Tanks);
        var i = 0;
        // Starts left of the picture and runs until the next building would begin beyond the right
        // edge, so no gap shows at either end. A width of 300 and a gap of 10 move x from -40 to
        // 270.
        for (double x = -40; x < Width; i++)
        {
            var w = r.Next(220, 320);
            result.Add(new Facade(i, x, w, r.Next(250, 470), shops));
            x += w + r.Next(0, 30);
        }

        return result;
    }

    /// <summary>The signs of a place, shared by the layer that lights them and the road that mirrors them.</summary>
    public static List<Sign> Signs(District p)
    {
        if (p.Indoor)
        {
            // Signs stand at 560, 1460 and 2360; a fourth would land at 3260, beyond the width of
            // 3200.
            return p.Signs.Select((word, i) => new Sign(word, p.Neon[i % p.Neon.Length], 560 + (i * 900), 170, false)).ToList();
        }

        var result = new List<Sign>();
        // Leaves before the remainder by the number of words below, which would divide by zero.
        if (p.Signs.Length == 0)
        {
            return result;
        }

        // Buildings near the edges get no sign. From here on i counts only the remaining ones, so
        // it differs from Facade.Index.
        var facades = Facades(p).Where(f => f.X > 100 && f.X + f.Width < Width - 100).ToList();
        for (var i = 0; i < facades.Count; i++)
        {
            var f = facades[i];
            // Rooftop signs stand on every other roof, so they take the words in turn at half the pace.
            var turn = p.Landmark is Landmark.Tanks ? i / 2 : i;
            var word = p.Signs[turn % p.Signs.Length];
            var colour = p.Neon[turn % p.Neon.Length];
            // The word needs 60 units to spare across the building. Hanging letters take 1.3 times
            // their size each, so four need 4 * 34 * 1.3 = 176.8.
            var across = StrokeFont.Width(word, FasciaLetter) + 60 < f.Width;
            var drop = word.Length * HangingLetter * 1.3;
            if (p.Landmark is Landmark.Tanks)
            {
                if (across && i % 2 == 0)
                {
                    result.Add(new Sign(word, colour, f.X + (f.Width / 2), Ground - f.Height - 60, false));
                }
            }
            else if (i % 3 == 1 && drop < f.Height - 240)
            {
                // Hangs 70 below the roof. With the 170 of a shopfront that makes the 240
                // subtracted above, so the word ends before the shop begins.
                result.Add(new Sign(word, colour, f.X + f.Width - 30, Ground - f.Height + 70, true));
            }
            else if (f.Shop && i % 3 != 2 && across)
            {
                // Reached by the first of every three buildings, and by the second when its word
                // is too long to hang. The third stays dark.
                result.Add(new Sign(word, colour, f.X + (f.Width / 2), Ground - 172, false));
            }
        }

        return result;
    }

    /// <summary>
    /// Draws one building with its foot on the ground line; foot is the height kept free of windows
    /// at the bottom.
    /// </summary>
    public static void Building(SvgDoc d, District p, Random r, double x, double w, double h, double foot = 0)
    {
        var top = Ground - h;
        var wall = p.Building.Mix(p.Horizon, r.NextDouble() * 0.2);
        d.Fill(Rect(x, top, w, h + 4), wall, 3);
        d.Flat(Rect(x, top, 16, h), wall.Darker(0.3));
        d.Flat(Rect(x + w - 10, top, 10, h), wall.Lighter(0.06));
        d.Fill(Rect(x - 8, top - 12, w + 16, 16), wall.Lighter(0.08), 3);
        d.Line($"M{Num.F(x)} {Num.F(top + 22)}L{Num.F(x + w)} {Num.F(top + 22)}", 3, wall.Darker(0.3));
        // Rows stop 80 above the foot. A building 300 high starts its windows at 444: with a foot
        // of 170 the limit is 450 and one row fits, without a foot it is 620 and three fit.
        for (var wy = top + 44; wy < Ground - foot - 80; wy += 84)
        {
            for (var wx = x + 26; wx < x + w - 50; wx += 62)
            {
                Window(d, p, r, wall, wx, wy);
            }
        }

        if (r.NextDouble() < 0.3)
        {
            RoofTank(d, wall, x + (w * 0.6), top - 12);
        }
    }

    private static void Window(SvgDoc d, District p, Random r, Rgb wall, double x, double y)
    {
        // An unlit window takes one random number, a lit one two or three, so the odds here also
        // affect everything drawn later.
        var lit = r.NextDouble() < 0.34;
        if (lit)
        {
            d.Flat(Rect(x - 10, y - 10, 54, 68), p.Glow, 0.07);
        }

        d.Fill(Rect(x, y, 34, 48), lit ? p.Glow.Mix(wall, 0.3) : wall.Darker(0.4), 3);
        if (lit && r.NextDouble() < 0.4)
        {
            d.Flat(Rect(x + 1.5, y + 1.5, 31, 10 + r.Next(0, 22)), wall.Darker(0.2), 0.9);
        }

        d.Line($"M{Num.F(x + 17)} {Num.F(y)}L{Num.F(x + 17)} {Num.F(y + 48)}M{Num.F(x)} {Num.F(y + 22)}L{Num.F(x + 34)} {Num.F(y + 22)}", 2.4, lit ? p.Glow.Mix(Palette.Ink, 0.55) : wall.Darker(0.6));
        d.Fill(Rect(x - 4, y + 48, 42, 6), wall.Lighter(0.1), 2);
    }

    /// <summary>
    /// Stands on the given roof height: legs up to 40, the tank up to 100 and a pointed lid up to
    /// 126.
    /// </summary>
    private static void RoofTank(SvgDoc d, Rgb wall, double x, double roof)
    {
        d.Line($"M{Num.F(x - 20)} {Num.F(roof)}L{Num.F(x - 24)} {Num.F(roof - 40)}M{Num.F(x + 20)} {Num.F(roof)}L{Num.F(x + 24)} {Num.F(roof - 40)}", 5, wall.Darker(0.3));
        d.Fill($"M{Num.F(x - 34)} {Num.F(roof - 40)}L{Num.F(x - 34)} {Num.F(roof - 100)}L{Num.F(x + 34)} {Num.F(roof - 100)}L{Num.F(x + 34)} {Num.F(roof - 40)}Z", wall.Darker(0.15), 3);
        d.Fill($"M{Num.F(x - 40)} {Num.F(roof - 100)}L{Num.F(x)} {Num.F(roof - 126)}L{Num.F(x + 40)} {Num.F(roof - 100)}Z", wall.Darker(0.25), 3);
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
            // A faint beam that widens from 60 at the ceiling to 360 at the ground line.
            d.Flat($"M{x - 30} 0L{x + 30} 0L{x + 180} {Ground}L{x - 180} {Ground}Z", p.Glow, 0.05);
            d.Fill(Rect(x - 30, 0, 60, 16), p.Glow.Mix(Palette.Ink, 0.4), 2);
        }
    }
}
