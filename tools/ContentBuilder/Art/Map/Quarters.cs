/*
 * Paints the inside of one district, seen from above, onto the SvgDoc that CityMap supplies. Draw
 * picks a recipe by the district's landmark: usually a grid of roofs from Blocks with one feature
 * on top, but Towers or Hill alone for the last two cases. The methods paint past the region
 * freely and rely on the caller's clip to trim them. One Random is passed through a district's
 * steps in turn, so adding or removing a draw shifts everything random that follows it in that
 * district.
 */
using PortKelm.Tools.ContentBuilder.Art.Backdrops;
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Svg.Path;

namespace PortKelm.Tools.ContentBuilder.Art.Map;

/// <summary>
/// Each district's ground as seen from above: its street pattern, the shape of its buildings and its landmark,
/// so that the map reads as one city of different quarters rather than a grid of boxes.
/// </summary>
public static class Quarters
{
    private static readonly Rgb Leaf = Rgb.Parse("#2f5a44");

    public static void Draw(SvgDoc d, District p, Vec min, Vec max, Rgb ground)
    {
        // The seed is computed from the Id's characters, because string.GetHashCode differs
        // between runs on modern .NET. For "ab" it is 3 × 31 + 97 = 190, then 190 × 31 + 98 =
        // 5988. Renaming an Id therefore redraws its district.
        var r = new Random(p.Id.Aggregate(3, (h, c) => (h * 31) + c));
        // This is the middle of the bounding box, not the centre that CityMap writes to
        // Regions.json.
        var centre = min.Lerp(max, 0.5);
        switch (p.Landmark)
        {
            case Landmark.Cranes:
                Blocks(d, r, min, max, new(210, 150), new(170, 106), 0, ground.Lighter(0.12), 0.1);
                Yard(d, r, centre + new Vec(260, -140));
                break;
            case Landmark.Stalls:
                Blocks(d, r, min, max, new(96, 84), new(74, 62), -7, ground.Lighter(0.14), 0.06);
                Plaza(d, r, centre + new Vec(240, 220), p);
                break;
            case Landmark.Rails:
                Blocks(d, r, min, max, new(180, 140), new(150, 104), 4, ground.Lighter(0.1), 0.2);
                Tracks(d, centre + new Vec(0, 240), max.X - min.X);
                break;
            case Landmark.Towers:
                Blocks(d, r, min, max, new(150, 150), new(118, 118), 0, ground.Lighter(0.12), 0.05);
                Strip(d, p, centre, max.Y - min.Y);
                break;
            case Landmark.Stacks:
                Blocks(d, r, min, max, new(280, 200), new(240, 160), -3, ground.Lighter(0.08), 0.08, sawtooth: true);
                Chimneys(d, centre);
                break;
            case Landmark.Roofs:
                Blocks(d, r, min, max, new(88, 76), new(66, 56), 14, ground.Lighter(0.16), 0.15, jitter: 10);
                Trees(d, r, centre, 360, 22);
                ClockSquare(d, centre + new Vec(-200, 260), p);
                break;
            case Landmark.Glass:
                Towers(d, r, min, max, p);
                break;
            // Any landmark without a case of its own is drawn as the hill.
            default:
                Hill(d, r, centre + new Vec(0, -60), p);
                break;
        }
    }

    /// <summary>A street grid of roofs, turned by <paramref name="angle"/>; the gaps between them are the streets.</summary>
    private static void Blocks(SvgDoc d, Random r, Vec min, Vec max, Vec step, Vec size, double angle, Rgb roof, double gaps, double jitter = 0, bool sawtooth = false)
    {
        var centre = min.Lerp(max, 0.5);
        // Half the box's diagonal, so the grid still covers the corners whatever the angle. A box
        // of 800 by 600 has a diagonal of 1000 and a reach of 500.
        var reach = (max - min).Length / 2;
        d.At(centre, angle, () =>
        {
            // Coordinates here are relative to the box's centre. Both steps must be above zero or
            // the loops would not end, and they should exceed the roof size plus the jitter so
            // that streets stay open.
            for (var y = -reach; y < reach; y += step.Y)
            {
                for (var x = -reach; x < reach; x += step.X)
                {
                    // An empty lot uses up one random number and a built one uses more, so
                    // changing the gap share rearranges the whole district, not just its gaps.
                    if (r.NextDouble() < gaps)
                    {
                        continue;
                    }

                    // Takes up to a quarter off each side. For a size of 150 the bound is 37,
                    // which is exclusive, so the width runs from 114 to 150.
                    var w = size.X - r.Next(0, (int)(size.X * 0.25));
                    var h = size.Y - r.Next(0, (int)(size.Y * 0.25));
                    // The two numbers are drawn even when jitter is zero, so turning jitter on or
                    // off keeps the rest of the sequence. A jitter of 10 moves a roof by at most 5
                    // each way.
                    var at = new Vec(x + ((r.NextDouble() - 0.5) * jitter), y + ((r.NextDouble() - 0.5) * jitter));
                    var tint = roof.Mix(Palette.Ink, r.NextDouble() * 0.25);
                    // The shadow falls to the lower right and has to be painted before its roof.
                    d.Flat(Rect(at.X + 10, at.Y + 12, w, h), Palette.Ink, 0.45);
                    d.Fill(Rect(at.X, at.Y, w, h), tint, 3);
                    d.Flat(Rect(at.X, at.Y, w, h * 0.3), tint.Lighter(0.1), 0.8);
                    if (sawtooth)
                    {
                        // Ridges start 30 in, repeat every 40 and stop short of the last 10. A
                        // roof 240 wide gets five, from 30 to 190.
                        for (var sx = at.X + 30; sx < at.X + w - 10; sx += 40)
                        {
                            d.Line($"M{Num.F(sx)} {Num.F(at.Y + 8)}L{Num.F(sx)} {Num.F(at.Y + h - 8)}", 3, tint.Darker(0.4));
                        }
                    }
                }
            }
        });
    }

    private static void Yard(SvgDoc d, Random r, Vec at)
    {
        string[] boxes = ["#a8443c", "#3d7aa8", "#b8913a", "#3f8a6a", "#7a4aa0"];
        d.Fill(Rect(at.X - 220, at.Y - 150, 440, 300), Rgb.Parse("#3a3448"), 4);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Five columns 84 apart and 72 wide end at 208, and five rows 54 apart and 40 high
                // end at 126, both inside the yard's half size of 220 by 150.
                d.Fill(Rect(at.X - 200 + (col * 84), at.Y - 130 + (row * 54), 72, 40), Rgb.Parse(boxes[r.Next(boxes.Length)]).Mix(Palette.Ink, 0.2), 3);
            }
        }
    }

    private static void Plaza(SvgDoc d, Random r, Vec at, District p)
    {
        d.Fill(Circle(at, 190), Rgb.Parse("#4a3a5a"), 5);
        Rgb[] awnings = [Rgb.Parse("#c84a5a"), Rgb.Parse("#3f9a8a"), Rgb.Parse("#d8a040")];
        for (var i = 0; i < 18; i++)
        {
            // Eighteen stalls at 20 degrees close the circle, alternating between radius 120 and
            // 154. Each is turned to its own angle, so its long side lies along the radius and the
            // outer ones end at 174, within the plaza's 190.
            var spot = at + Vec.Polar(i * 20, 120 + ((i % 2) * 34));
            d.At(spot, i * 20, () => d.Fill(Rect(-20, -14, 40, 28), awnings[r.Next(awnings.Length)], 2.6));
        }

        d.Fill(Circle(at, 40), p.Glow, 4);
    }

    /// <summary>
    /// The length is the full width of the district but is used on both sides of the middle, so the
    /// tilted band still runs past both borders.
    /// </summary>
    private static void Tracks(SvgDoc d, Vec at, double length)
    {
        d.At(at, -6, () =>
        {
            d.Flat(Rect(-length, -150, length * 2, 300), Rgb.Parse("#2a2430"));
            for (var i = 0; i < 6; i++)
            {
                var y = -120 + (i * 48);
                d.Line($"M{Num.F(-length)} {y}L{Num.F(length)} {y}", 16, Rgb.Parse("#4a3a30"));
                d.Line($"M{Num.F(-length)} {y - 5}L{Num.F(length)} {y - 5}M{Num.F(-length)} {y + 5}L{Num.F(length)} {y + 5}", 3, Palette.Muted, 0.8);
            }

            foreach (var x in new[] { -300.0, 120, 420 })
            {
                d.Cel(Rect(x, -100 + (x % 3 * 10), 260, 34), Rgb.Parse("#8a4a32"), shadow: 4, ink: 4);
            }
        });
        // Drawn outside the turned group, so it stays level. The ends are 340 apart, twice the
        // radius of 170, which makes the arc an exact half circle.
        d.Cel($"M{Num.F(at.X - 500)} {Num.F(at.Y - 170)}A170 170 0 0 1 {Num.F(at.X - 160)} {Num.F(at.Y - 170)}Z", Rgb.Parse("#5a4a52"), shadow: 6, ink: 5);
    }

    /// <summary>
    /// The height is used both up and down from the centre, so the road runs past the top and
    /// bottom of the district and the clip cuts it.
    /// </summary>
    private static void Strip(SvgDoc d, District p, Vec centre, double height)
    {
        d.Flat(Rect(centre.X - 70, centre.Y - height, 140, height * 2), Rgb.Parse("#1a1230"));
        for (var y = centre.Y - height; y < centre.Y + height; y += 40)
        {
            d.Flat(Circle(new(centre.X - 56, y), 7), Neon.Pink, 0.8);
            // Set 20 lower than the pink light, half the spacing of 40, so the two sides
            // alternate.
            d.Flat(Circle(new(centre.X + 56, y + 20), 7), Neon.Cyan, 0.8);
        }

        foreach (var (dx, dy, colour) in new[] { (-260.0, -200.0, Neon.Pink), (200, 60, Neon.Violet), (-240, 300, Neon.Amber) })
        {
            var c = centre + new Vec(dx, dy);
            // A faint square 30 larger on each side goes under the roof and reads as the neon's
            // glow.
            d.Flat(Rect(c.X - 110, c.Y - 110, 220, 220), colour, 0.12);
            d.Cel(Rect(c.X - 80, c.Y - 80, 160, 160), Rgb.Parse("#3a2450"), () => d.Line(Rect(c.X - 60, c.Y - 60, 120, 120), 6, colour, 0.9), shadow: 8, ink: 5);
        }
    }

    private static void Chimneys(SvgDoc d, Vec centre)
    {
        foreach (var (dx, dy) in new[] { (-180.0, -120.0), (-60, -160), (160, 80), (260, 20) })
        {
            var c = centre + new Vec(dx, dy);
            // Two puffs drift to the upper right, the farther one larger and fainter. They come
            // before the stack, so the stack's rim stays clear.
            d.Flat(Ellipse(c + new Vec(120, -60), 140, 50), Palette.Muted, 0.18);
            d.Flat(Ellipse(c + new Vec(240, -110), 180, 60), Palette.Muted, 0.1);
            d.Cel(Circle(c, 34), Rgb.Parse("#6a3a30"), () => d.Fill(Circle(c, 16), Palette.Ink, 2), shadow: 5, ink: 4);
            d.Flat(Circle(c, 60), Rgb.Parse("#ff9a4a"), 0.12);
        }
    }

    private static void Trees(SvgDoc d, Random r, Vec centre, double spread, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Each tree lands within spread of the centre on both axes, so a spread of 360 fills a
            // square 720 wide, not a circle.
            var c = centre + new Vec((r.NextDouble() - 0.5) * spread * 2, (r.NextDouble() - 0.5) * spread * 2);
            // The radius runs from 18 to 31.
            Tree(d, c, 18 + r.Next(0, 14));
        }
    }

    private static void Tree(SvgDoc d, Vec c, double radius)
    {
        d.Fill(Circle(c, radius), Leaf, 3);
        // The highlight sits to the upper left, opposite the side where the roofs cast their
        // shadows.
        d.Flat(Circle(c + new Vec(-radius * 0.3, -radius * 0.3), radius * 0.5), Leaf.Lighter(0.2), 0.8);
    }

    private static void ClockSquare(SvgDoc d, Vec at, District p)
    {
        d.Fill(Circle(at, 150), Rgb.Parse("#4a4060"), 5);
        d.Line(Circle(at, 110), 4, Palette.Muted, 0.4);
        d.Cel(Rect(at.X - 44, at.Y - 44, 88, 88), Rgb.Parse("#5a4a70"), () => d.Fill(Circle(at, 26), p.Glow, 3), shadow: 6, ink: 5);
    }

    /// <summary>Close-set high-rises, each with the long shadow a tall building throws across the street.</summary>
    private static void Towers(SvgDoc d, Random r, Vec min, Vec max, District p)
    {
        // The lots are not turned, so starting 40 before the box is enough to cover its edges.
        // Rows run downward and columns to the right, and the shadows depend on that order.
        for (var y = min.Y - 40; y < max.Y; y += 140)
        {
            for (var x = min.X - 40; x < max.X; x += 140)
            {
                var w = r.Next(70, 110);
                var lift = r.Next(30, 80);
                // The outline is the tower's square swept diagonally by lift. With a width of 80
                // and a lift of 40 it reaches (x + 120, y + 120). Width and lift together can pass
                // the spacing of 140, but the lots to the right and below are painted later, so
                // their towers cover the shadow and it shows only between them.
                d.Flat(Poly(new(x, y), new(x + w, y), new(x + w + lift, y + lift), new(x + w + lift, y + w + lift), new(x + lift, y + w + lift), new(x, y + w)), Palette.Ink, 0.5);
                var glass = Rgb.Parse("#2f5a80").Mix(p.Glow, r.NextDouble() * 0.25);
                d.Fill(Rect(x, y, w, w), glass, 3);
                // The width is a whole number, so the division drops fractions: a tower 80 wide
                // has its bars at 26 and 53.
                d.Line($"M{Num.F(x + (w / 3))} {Num.F(y + 6)}L{Num.F(x + (w / 3))} {Num.F(y + w - 6)}M{Num.F(x + (w * 2 / 3))} {Num.F(y + 6)}L{Num.F(x + (w * 2 / 3))} {Num.F(y + w - 6)}", 2.4, p.Glow, 0.4);
                // About one tower in five gets a red roof light.
                if (r.NextDouble() < 0.2)
                {
                    d.Flat(Circle(new(x + (w / 2), y + (w / 2)), 6), Palette.Loss, 0.9);
                }
            }
        }
    }

    /// <summary>The hill: contour lines, gardens, a winding drive and the mansion at the top.</summary>
    private static void Hill(SvgDoc d, Random r, Vec top, District p)
    {
        // Counts down so that the largest ellipse is painted first and each smaller one stays
        // visible on top. The radii shrink from 750 by 500 to 270 by 180, while the ink share
        // grows from 0.2 to 0.44.
        for (var i = 5; i >= 1; i--)
        {
            d.Fill(Ellipse(top, 150 + (i * 120), 100 + (i * 80)), Leaf.Mix(Palette.Ink, 0.5 - (i * 0.06)), 3);
        }

        d.Line($"M{Num.F(top.X - 700)} {Num.F(top.Y + 560)}Q{Num.F(top.X + 300)} {Num.F(top.Y + 420)} {Num.F(top.X - 200)} {Num.F(top.Y + 220)}Q{Num.F(top.X - 500)} {Num.F(top.Y + 80)} {Num.F(top.X)} {Num.F(top.Y + 60)}", 30, Palette.Ink, 0.8);
        // The same path as above in a narrower stroke, leaving an ink edge of 6 on each side;
        // change both together.
        d.Line($"M{Num.F(top.X - 700)} {Num.F(top.Y + 560)}Q{Num.F(top.X + 300)} {Num.F(top.Y + 420)} {Num.F(top.X - 200)} {Num.F(top.Y + 220)}Q{Num.F(top.X - 500)} {Num.F(top.Y + 80)} {Num.F(top.X)} {Num.F(top.Y + 60)}", 18, Rgb.Parse("#b8a878").Mix(Palette.Ink, 0.3));
        // Planted after the drive and before the house and the pool, so trees can overhang the
        // drive but never cover the other two.
        Trees(d, r, top, 520, 30);
        // The middle part reaches down to 90 below the top, and so hides the drive's end at 60.
        d.Cel(Poly(new(top.X - 180, top.Y - 40), new(top.X + 180, top.Y - 40), new(top.X + 180, top.Y + 40), new(top.X + 60, top.Y + 40), new(top.X + 60, top.Y + 90), new(top.X - 60, top.Y + 90), new(top.X - 60, top.Y + 40), new(top.X - 180, top.Y + 40)), Rgb.Parse("#8a7a6a"), () =>
            d.Line($"M{Num.F(top.X - 170)} {Num.F(top.Y)}L{Num.F(top.X + 170)} {Num.F(top.Y)}", 4, p.Glow, 0.6), shadow: 8, ink: 5);
        d.Fill(Circle(top + new Vec(0, 150), 40), Rgb.Parse("#3d7aa8"), 4);
    }
}
