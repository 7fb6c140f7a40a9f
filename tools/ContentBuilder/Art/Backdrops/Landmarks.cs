/*
 * Draws the large silhouettes that identify a place, appending shapes to an SVG document from back
 * to front, so a later shape covers an earlier one. Draw derives one base colour from the
 * district's palette and switches on its landmark; the towers hand their roof edge to Bulbs and
 * the manor ends with Fence. Gable is a separate entry point that roofs a single building whose
 * position the caller supplies. Colours and lit windows come from the caller's Random, so the
 * order and number of draws shape the result for a given seed.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>The landmark of each place, drawn on the middle layer in front of its buildings.</summary>
public static class Landmarks
{
    /// <summary>
    /// SVG y grows downwards, so G - 150 is a point 150 above the ground line, while bare y values
    /// such as 240 are measured from the top of the picture.
    /// </summary>
    private const double G = BackdropPainter.Ground;

    /// <summary>
    /// The cranes, stalls, towers and glass cases draw from r and the others leave it untouched;
    /// adding or removing a draw shifts whatever is taken from the same Random afterwards. Some
    /// spans use BackdropPainter.Width and others a literal 3200, so a change of width has to visit
    /// both.
    /// </summary>
    public static void Draw(SvgDoc d, District p, Random r)
    {
        // The base colour for the landmark: building tinted with horizon, then darkened to stand
        // out from the buildings behind. Stronger colours below are mixed with it to stay within
        // the place's palette.
        var c = p.Building.Mix(p.Horizon, 0.15).Darker(0.15);
        switch (p.Landmark)
        {
            case Landmark.Cranes:
                // Here x is the left leg. The jib reaches from x - 260 to x + 420, so the first
                // crane spans 40 to 720. Writing 300.0 makes the whole array double.
                foreach (var x in new[] { 300.0, 1300, 2400 })
                {
                    d.Line($"M{x} {G}L{x} 240M{x + 90} {G}L{x + 90} 240M{x} 400L{x + 90} 300M{x} 300L{x + 90} 400", 14, c);
                    d.Fill($"M{x - 260} 220L{x + 420} 220L{x + 420} 250L{x - 260} 250Z", c, 3);
                    // The cable runs from the jib's underside at 250 to 420, exactly where the
                    // load's top edge begins; move them together.
                    d.Line($"M{x + 300} 250L{x + 300} 420", 3, c.Lighter(0.2));
                    d.Fill(Rect(x + 270, 420, 60, 40), Palette.Loss.Mix(c, 0.6), 3);
                }

                for (double x = 0; x < BackdropPainter.Width; x += 190)
                {
                    // Columns go in groups of five with two filled and three left open: containers
                    // at 0 and 190, a gap at 380, 570 and 760, then containers again at 950.
                    // Skipped columns take no random number.
                    if ((int)(x / 190) % 5 >= 2)
                    {
                        continue;
                    }

                    // One pick colours both containers of the column; the bound 4 must match the
                    // number of colours.
                    var col = new[] { "#6a2a34", "#2a4a6a", "#5a5a2a", "#2a5a4a" }[r.Next(4)];
                    d.Fill(Rect(x, G - 120, 180, 60), Rgb.Parse(col).Mix(c, 0.55), 3);
                    d.Fill(Rect(x + 20, G - 60, 180, 60), Rgb.Parse(col).Mix(c, 0.4), 3);
                }

                break;
            case Landmark.Stalls:
                for (double x = 40; x < BackdropPainter.Width; x += 320)
                {
                    var awning = new[] { "#7a2a3a", "#2a5a5a", "#7a5a2a" }[r.Next(3)];
                    d.Fill(Rect(x, G - 150, 260, 150), c.Darker(0.2), 3);
                    // The awning's lower edge is 300 wide over a 260 wide stall, and stalls repeat
                    // every 320, which leaves 20 between neighbouring awnings.
                    d.Fill($"M{x - 20} {G - 150}L{x + 280} {G - 150}L{x + 260} {G - 210}L{x} {G - 210}Z", Rgb.Parse(awning).Mix(c, 0.35), 3);
                    for (var i = 0; i < 5; i++)
                    {
                        d.Fill(Circle(new(x + 30 + (i * 50), G - 110), 16), Rgb.Parse(new[] { "#c8602c", "#9fd13a", "#d8323f" }[r.Next(3)]).Mix(c, 0.5), 2);
                    }
                }

                // A quadratic curve passes halfway to its control point, so each 800 wide swag
                // dips to y 295, not 330.
                d.Line($"M0 260Q400 330 800 260Q1200 330 1600 260Q2000 330 2400 260Q2800 330 3200 260", 3, c.Lighter(0.2));
                for (double x = 40; x < BackdropPainter.Width; x += 80)
                {
                    d.Flat(Circle(new(x, 272 + (Math.Abs(Math.Sin(x / 400 * Math.PI)) * 28)), 7), p.Glow, 0.55);
                }

                break;
            case Landmark.Rails:
                d.Fill(Rect(2400, 260, 30, G - 260), c, 3);
                d.Fill(Rect(2480, 260, 30, G - 260), c, 3);
                // Filled after the two legs so that it hides their tops, which start at 260,
                // inside the tank.
                d.Fill("M2340 200L2580 200L2560 280L2360 280Z", c.Lighter(0.08), 3);
                d.Line("M0 340L3200 340", 6, c);
                for (double x = 100; x < 3200; x += 600)
                {
                    d.Line($"M{x} 340L{x} {G}", 10, c);
                    d.Fill(Circle(new(x + 20, 370), 8), Palette.Loss.Mix(c, 0.4), 2);
                }

                for (double x = 0; x < 3200; x += 420)
                {
                    // Leaves out the second slot of each three, at 420, 1680 and 2940, so the
                    // wagons stand in broken groups.
                    if ((int)(x / 420) % 3 == 1)
                    {
                        continue;
                    }

                    d.Fill(Rect(x + 10, G - 170, 390, 150), Rgb.Parse("#5a3a2a").Mix(c, 0.5), 3);
                    d.Line($"M{x + 60} {G - 170}L{x + 60} {G - 20}M{x + 350} {G - 170}L{x + 350} {G - 20}", 3, c.Darker(0.3));
                    // Wheels come after the body because they overlap its bottom edge: they reach
                    // up to G - 30 and the body ends at G - 20.
                    d.Fill(Circle(new(x + 80, G - 14), 16), Palette.Ink.Lighter(0.15), 3);
                    d.Fill(Circle(new(x + 330, G - 14), 16), Palette.Ink.Lighter(0.15), 3);
                }

                break;
            case Landmark.Towers:
                // Each tuple is left edge, width and height above ground. The decimals in the
                // first one make them doubles, so w / 2 is not cut to a whole number.
                foreach (var (x, w, h) in new[] { (500.0, 260.0, 620.0), (1500, 320, 700), (2500, 260, 580) })
                {
                    d.Fill(Rect(x, G - h, w, h), c, 3);
                    d.Fill($"M{x - 20} {G - h}Q{x + (w / 2)} {G - h - 160} {x + w + 20} {G - h}Z", c.Lighter(0.06), 3);
                    d.Line($"M{x + 30} {G - h + 80}L{x + w - 30} {G - h + 80}", 10, p.Glow.Mix(c, 0.6));
                    // Floors start 130 below the roof line and repeat every 60; the 620 high tower
                    // gets eight, from G - 490 to G - 70.
                    for (var y = G - h + 130; y < G - 60; y += 60)
                    {
                        d.Line($"M{x + 20} {y}L{x + w - 20} {y}", 4, p.Glow.Mix(c, 0.75));
                        for (var wx = x + 30; wx < x + w - 30; wx += 34)
                        {
                            // One draw per window position, lit or not: a 260 wide tower has six
                            // positions on each floor, of which about 45% light up.
                            if (r.NextDouble() < 0.45)
                            {
                                d.Flat(Rect(wx, y + 14, 20, 24), p.Glow, 0.35);
                            }
                        }
                    }

                    // The curve is given twice, as path text for the wire and as points for the
                    // bulbs. Both must match the dome edge above, or the bulbs leave the roof.
                    Bulbs(d, $"M{x - 20} {G - h}Q{x + (w / 2)} {G - h - 160} {x + w + 20} {G - h}", new Vec(x - 20, G - h), new Vec(x + (w / 2), G - h - 160), new Vec(x + w + 20, G - h), p.Neon);
                }

                break;
            case Landmark.Stacks:
                foreach (var x in new[] { 400.0, 560, 1600, 1760, 2700 })
                {
                    d.Fill($"M{x} {G}L{x + 20} 160L{x + 90} 160L{x + 110} {G}Z", c, 3);
                    d.Fill(Rect(x + 14, 190, 82, 16), Palette.Loss.Mix(c, 0.6), 2);
                    // The smoke is two translucent puffs, the higher one wider, fainter and
                    // shifted right, so it seems to drift and thin out.
                    d.Flat(Circle(new(x + 60, 120), 50), p.Horizon.Lighter(0.1), 0.35);
                    d.Flat(Circle(new(x + 100, 70), 70), p.Horizon.Lighter(0.1), 0.25);
                }

                d.Fill(Rect(900, G - 260, 560, 260), c.Darker(0.1), 3);
                d.Flat(Rect(960, G - 160, 440, 100), p.Glow, 0.3);
                break;
            case Landmark.Roofs:
                d.Fill(Rect(1500, 140, 160, G - 140), c.Lighter(0.05), 3);
                d.Fill("M1480 140L1580 40L1680 140Z", c.Lighter(0.1), 3);
                d.Fill(Circle(new(1580, 220), 50), p.Glow.Mix(c, 0.4), 3);
                // Both hands start at the centre of the face; one points straight up and the other
                // to the lower right, so the clock reads about four.
                d.Line("M1580 220L1580 190M1580 220L1604 232", 5);
                break;
            case Landmark.Glass:
                foreach (var (x, w, h) in new[] { (200.0, 300.0, 760.0), (700, 240, 640), (1300, 360, 860), (2000, 280, 700), (2600, 320, 800) })
                {
                    d.Fill(Rect(x, G - h, w, h), c, 3);
                    d.Flat(Rect(x + w - 40, G - h, 40, h), p.Glow, 0.08);
                    for (var gy = G - h + 30; gy < G - 20; gy += 36)
                    {
                        d.Line($"M{x} {gy}L{x + w} {gy}", 2, p.Glow.Mix(c, 0.85));
                        for (var gx = x + 10; gx < x + w - 30; gx += 40)
                        {
                            // A lit pane takes a second draw for its opacity, from 0.3 to just
                            // under 0.55, so the number of draws depends on how many panes light
                            // up.
                            if (r.NextDouble() < 0.22)
                            {
                                d.Flat(Rect(gx, gy + 4, 30, 28), p.Glow, 0.3 + (r.NextDouble() * 0.25));
                            }
                        }
                    }

                    // Uprights go over the panes and run one step further where the width allows:
                    // a 240 wide tower has five pane columns and six uprights.
                    for (var gx = x + 10; gx < x + w - 10; gx += 40)
                    {
                        d.Line($"M{gx} {G - h + 20}L{gx} {G}", 3, p.Glow.Mix(c, 0.82));
                    }

                    d.Fill($"M{x + (w / 2) - 4} {G - h - 80}L{x + (w / 2) + 4} {G - h - 80}L{x + (w / 2) + 4} {G - h}L{x + (w / 2) - 4} {G - h}Z", c, 2);
                    // A faint wide disc under a small strong one gives the beacon a glow without a
                    // blur filter.
                    d.Flat(Circle(new(x + (w / 2), G - h - 84), 14), Palette.Loss, 0.2);
                    d.Flat(Circle(new(x + (w / 2), G - h - 84), 6), Palette.Loss, 0.8);
                }

                break;
            case Landmark.Manor:
                d.Fill($"M0 {G}Q800 {G - 240} 1600 {G - 300}Q2400 {G - 240} 3200 {G}Z", p.Ground.Lighter(0.05), 3);
                d.Fill($"M1100 {G - 290}L1100 {G - 560}L2100 {G - 560}L2100 {G - 290}Z", c, 3);
                d.Fill($"M1060 {G - 560}L1600 {G - 720}L2140 {G - 560}Z", c.Lighter(0.06), 3);
                // Nine columns, the last from 2040 to 2090, just inside the wall's edge at 2100.
                for (double x = 1160; x < 2060; x += 110)
                {
                    d.Fill(Rect(x, G - 520, 50, 80), p.Glow.Mix(c, 0.55), 2);
                    d.Fill(Rect(x, G - 410, 50, 80), p.Glow.Mix(c, 0.7), 2);
                }

                foreach (var x in new[] { 300.0, 700, 2500, 2900 })
                {
                    d.Fill(Rect(x - 8, G - 220, 16, 200), c.Darker(0.3), 2);
                    // The crown reaches down to G - 170 and is drawn after the trunk to cover its
                    // top.
                    d.Fill(Circle(new(x, G - 260), 90), p.Building.Mix(Rgb.Parse("#2a4a3a"), 0.5), 3);
                }

                // Comes last so that the railings stand in front of the hill, house and trees.
                Fence(d, c, p);

                break;
            case Landmark.Crates:
                for (double x = 0; x < 3200; x += 500)
                {
                    d.Fill(Rect(x + 40, 180, 420, G - 180), c, 3);
                    for (var y = 260.0; y < G; y += 130)
                    {
                        d.Line($"M{x + 40} {y}L{x + 460} {y}", 6, c.Darker(0.3));
                        // Three crates to a shelf, the last ending at x + 430 inside the rack's
                        // edge at x + 460. Each stops 4 above the shelf's centre line, which
                        // clears the 6 thick stroke.
                        for (var bx = x + 60; bx < x + 440; bx += 130)
                        {
                            d.Fill(Rect(bx, y - 110, 110, 106), Rgb.Parse("#6b4a32").Mix(c, 0.55), 2.4);
                        }
                    }
                }

                break;
            case Landmark.Tunnel:
                for (double x = -200; x < 3400; x += 800)
                {
                    // The path follows the outer arch, then returns along the inner one, leaving a
                    // band 100 thick at the sides. The dark opening below repeats that inner
                    // curve, so change both together. Starting at -200 puts a part arch at the
                    // left edge.
                    d.Fill($"M{x} {G}L{x} 300Q{x + 400} -40 {x + 800} 300L{x + 800} {G}L{x + 700} {G}L{x + 700} 320Q{x + 400} 80 {x + 100} 320L{x + 100} {G}Z", c, 3);
                    d.Flat($"M{x + 100} {G}L{x + 100} 320Q{x + 400} 80 {x + 700} 320L{x + 700} {G}Z", Palette.Ink, 0.4);
                }

                d.Line("M0 200L3200 200", 12, c.Darker(0.2));
                d.Flat(Rect(0, G - 40, 3200, 40), p.Glow.Mix(p.Ground, 0.7), 0.6);
                break;
            case Landmark.Tanks:
                foreach (var x in new[] { 400.0, 1500, 2600 })
                {
                    d.Line($"M{x - 60} {G}L{x - 60} {G - 180}M{x + 60} {G}L{x + 60} {G - 180}", 10, c);
                    d.Fill($"M{x - 110} {G - 180}L{x - 110} {G - 380}L{x + 110} {G - 380}L{x + 110} {G - 180}Z", Rgb.Parse("#6b4a32").Mix(c, 0.5), 3);
                    d.Fill($"M{x - 130} {G - 380}L{x} {G - 450}L{x + 130} {G - 380}Z", c.Lighter(0.05), 3);
                }

                foreach (var x in new[] { 900.0, 2100, 3000 })
                {
                    d.Line($"M{x} {G}L{x} 200M{x - 40} 260L{x + 40} 260M{x - 30} 320L{x + 30} 320", 5, c);
                }

                // Drawn after the tanks and masts to hide the lowest 60 of their legs, as if they
                // stood behind a parapet.
                d.Fill(Rect(0, G - 60, 3200, 60), c.Darker(0.2), 3);
                break;
            // Platform is drawn here, and so is any landmark added to the enum without a case of
            // its own.
            default:
                d.Fill(Rect(0, G - 160, 3200, 160), c.Lighter(0.05), 3);
                for (double x = 0; x < 3200; x += 60)
                {
                    d.Line($"M{x} 120L{x} {G - 160}", 2, c.Lighter(0.1));
                }

                d.Fill(Rect(0, 380, 3200, 16), Palette.Gold.Mix(c, 0.5), 2);
                // Posters at 200, 1100, 2000 and 2900 get indexes 0 to 3, which wrap round the
                // sign colours: with amber and cyan they alternate.
                for (double x = 200; x < 3200; x += 900)
                {
                    // Faded posters: an advert's colour and shapes, no words, so they stay behind the fight.
                    var ad = p.Neon[(int)(x / 900) % p.Neon.Length].Mix(c, 0.6);
                    d.Fill(Rect(x, 180, 360, 120), ad, 4);
                    d.Flat(Circle(new(x + 80, 240), 40), Palette.Paper.Mix(ad, 0.5));
                    d.Line($"M{x + 150} 215L{x + 330} 215M{x + 150} 245L{x + 300} 245M{x + 150} 275L{x + 260} 275", 10, Palette.Paper.Mix(ad, 0.6));
                    d.Line(Rect(x + 8, 188, 344, 104), 3, Palette.Ink, 0.5);
                }

                break;
        }
    }

    /// <summary>Marquee bulbs along a quadratic curve, lit in turn in the place's sign colours.</summary>
    private static void Bulbs(SvgDoc d, string curve, Vec a, Vec control, Vec b, Rgb[] colours)
    {
        d.Line(curve, 3, Palette.Ink, 0.6);
        // The inclusive bound gives 17 bulbs, one on each end of the curve.
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16.0;
            // Interpolating twice gives the point on the quadratic curve. For the first tower at t
            // = 0.5, ends at G - 620 and a control at G - 780 give G - 700, the top of the dome.
            var at = a.Lerp(control, t).Lerp(control.Lerp(b, t), t);
            var colour = colours[i % colours.Length];
            d.Flat(Circle(at, 14), colour, 0.15);
            d.Fill(Circle(at, 6), colour.Lighter(0.4), 2);
        }
    }

    /// <summary>The estate's iron railings between stone gate posts, each post crowned with a lit lantern.</summary>
    private static void Fence(SvgDoc d, Rgb c, District p)
    {
        var iron = Palette.Ink.Lighter(0.08);
        // The bars and their spear tips are gathered into one path, so the railings become a
        // single stroked element instead of one for each bar.
        var bars = new System.Text.StringBuilder();
        for (double x = 0; x < BackdropPainter.Width; x += 26)
        {
            bars.Append($"M{x} {G}L{x} {G - 110}M{x - 6} {G - 104}L{x} {G - 120}L{x + 6} {G - 104}");
        }

        d.Line(bars.ToString(), 4, iron);
        d.Line($"M0 {G - 90}L{BackdropPainter.Width} {G - 90}M0 {G - 24}L{BackdropPainter.Width} {G - 24}", 5, iron);
        for (double x = 100; x < BackdropPainter.Width; x += 520)
        {
            d.Fill(Rect(x - 26, G - 170, 52, 170), c.Lighter(0.12), 3);
            d.Fill(Rect(x - 34, G - 182, 68, 16), c.Lighter(0.2), 3);
            // The halo goes under the lantern, and the posts follow the railings so that the stone
            // covers the iron.
            d.Flat(Circle(new(x, G - 204), 40), p.Glow, 0.15);
            d.Fill(Rect(x - 12, G - 220, 24, 34), p.Glow.Lighter(0.3), 3);
        }
    }

    /// <summary>A steep old-town gable with a round attic window on top of a building, and sometimes a chimney.</summary>
    public static void Gable(SvgDoc d, District p, Random r, double x, double w, double top)
    {
        var roof = p.Building.Darker(0.25);
        // The roof's height grows with the building's width: at w = 200 the peak lies 102 above
        // top.
        var peak = top - 12 - (w * 0.45);
        if (r.NextDouble() < 0.5)
        {
            // Drawn before the roof, whose slope then hides the chimney's lower part.
            d.Fill(Rect(x + (w * 0.7), peak + 30, 30, 80), roof.Lighter(0.1), 3);
        }

        d.Fill($"M{Num.F(x - 14)} {Num.F(top - 10)}L{Num.F(x + (w / 2))} {Num.F(peak)}L{Num.F(x + w + 14)} {Num.F(top - 10)}Z", roof, 3);
        d.Line($"M{Num.F(x + 20)} {Num.F(top - 24)}L{Num.F(x + (w / 2))} {Num.F(peak + 22)}L{Num.F(x + w - 20)} {Num.F(top - 24)}", 3, roof.Lighter(0.15));
        // Drawn whether or not there is a chimney, so each gable takes exactly two random numbers.
        var lit = r.NextDouble() < 0.5;
        d.Fill(Circle(new(x + (w / 2), top - 10 - (w * 0.18)), 18), lit ? p.Glow.Mix(roof, 0.3) : roof.Darker(0.4), 3);
    }
}
